using System.Globalization;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// Keeps what the game cannot use at one of its paths (a damaged file, a folder, a pipe) beside it
/// under "NAME.damaged-yyyyMMdd-HHmmss.EXT" (with a counter when that is taken), never deleting or
/// overwriting anything, so whatever it holds can still be recovered by hand.
/// </summary>
public static class AsideFile
{
    /// <summary>Moves what stands at <paramref name="path"/> aside (a link itself, never what it leads to); returns where it went.</summary>
    /// <exception cref="IOException">It could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string Move(string path, DateTime now)
    {
        var (folder, stem, extension) = NameFor(path, now);
        return NewFile.MoveTo(path, folder, stem, extension);
    }

    /// <summary>Writes <paramref name="content"/>, the file at <paramref name="path"/> as it was read, aside; returns where it went.</summary>
    public static string Copy(string path, ReadOnlySpan<byte> content, DateTime now)
    {
        var (folder, stem, extension) = NameFor(path, now);
        return NewFile.Write(folder, stem, extension, content);
    }

    private static (string Folder, string Stem, string Extension) NameFor(string path, DateTime now)
    {
        var full = Path.GetFullPath(path);
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return (Path.GetDirectoryName(full)!, $"{Path.GetFileNameWithoutExtension(full)}.damaged-{stamp}", Path.GetExtension(full));
    }
}
