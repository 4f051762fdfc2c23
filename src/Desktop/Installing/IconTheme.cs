using ShoeAtelier.Game.Content.Art;

namespace ShoeAtelier.Desktop.Installing;

/// <summary>The game's icon as a desktop icon theme holds it: one PNG a size, FOLDER/NxN/apps/NAME.png.</summary>
public static class IconTheme
{
    /// <summary>The icon's name, as the desktop entry refers to it.</summary>
    public const string IconName = "shoe-atelier";

    /// <summary>Writes every size into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        foreach (int size in GameIcon.ThemeSizes)
        {
            var apps = Path.Combine(folder, $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            var file = Path.Combine(apps, IconName + ".png");
            File.WriteAllBytes(file, GameIcon.RenderPng(size));
            written.Add(file);
        }
        return written;
    }
}
