using System.Globalization;
using System.Numerics;
using Raylib_cs;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using EngineColor = ShoeAtelier.Platform.Graphics.Color;
using EngineTexture = ShoeAtelier.Platform.Graphics.Texture;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Writes one frame of the running game as plain drawing commands and the pictures they use, so
/// that bench/BareRaylib can replay exactly this frame with raylib's own calls (the drawing floor
/// the game's frame is measured against). One command a line, in window pixels:
///   texture INDEX FILE.png | clip X Y W H | pic TEXTURE|-1 SX SY SW SH DX DY DW DH R G B A | text SIZE X Y R G B A CHARS
/// </summary>
public sealed class FrameDump(string folder, TextureCache textures) : IDrawTarget
{
    readonly Dictionary<EngineTexture, int> _indices = new(ReferenceEqualityComparer.Instance);
    readonly List<string> _pictures = [];
    readonly List<string> _commands = [];

    /// <summary>Writes the frame of <paramref name="list"/> as the window shows it; returns what went wrong, or null.</summary>
    public static string? Write(string folder, DrawList list, CanvasViewport viewport, TextureCache textures)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var dump = new FrameDump(folder, textures);
            DrawListRenderer.Render(list.Items, viewport, dump);
            File.WriteAllLines(Path.Combine(folder, "frame.txt"), [.. dump._pictures, .. dump._commands]);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"frame not dumped: {e.Message}";
        }
    }

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
    static string C(EngineColor c) => string.Create(CultureInfo.InvariantCulture, $"{(int)(c.R * 255 + 0.5f)} {(int)(c.G * 255 + 0.5f)} {(int)(c.B * 255 + 0.5f)} {(int)(c.A * 255 + 0.5f)}");

    public void SetClip(PixelRect clip) => _commands.Add(string.Create(CultureInfo.InvariantCulture, $"clip {clip.X} {clip.Y} {clip.Width} {clip.Height}"));

    public void Picture(EngineTexture? texture, Rect s, PixelArea d, EngineColor tint)
    {
        int index = texture == null ? -1 : Index(texture);
        if (index == -2) return;
        _commands.Add($"pic {index} {F(s.X)} {F(s.Y)} {F(s.Width)} {F(s.Height)} {F(d.X)} {F(d.Y)} {F(d.Width)} {F(d.Height)} {C(tint)}");
    }

    /// <summary>Written as "lighten", with the picture's fields; a replay that does not know it draws the frame without the hover.</summary>
    public void Lighten(EngineTexture texture, Rect s, PixelArea d, EngineColor amount)
    {
        int index = Index(texture);
        if (index == -2) return;
        _commands.Add($"lighten {index} {F(s.X)} {F(s.Y)} {F(s.Width)} {F(s.Height)} {F(d.X)} {F(d.Y)} {F(d.Width)} {F(d.Height)} {C(amount)}");
    }

    public void Text(FontHandle? font, FontStyle style, ReadOnlySpan<char> chars, Vector2 topLeft, float size, EngineColor tint) =>
        _commands.Add($"text {F(size)} {F(topLeft.X)} {F(topLeft.Y)} {C(tint)} {chars}");

    /// <summary>The picture's number, written from its GPU copy on first use; -2 for a texture not on the GPU (not drawn either).</summary>
    int Index(EngineTexture texture)
    {
        if (_indices.TryGetValue(texture, out var i)) return i;
        if (!textures.TryGet(texture, out var gpu)) return -2;
        i = _indices.Count;
        _indices[texture] = i;
        var file = $"texture{i}.png";
        var image = Raylib.LoadImageFromTexture(gpu);
        Raylib.ExportImage(image, Path.Combine(folder, file));
        Raylib.UnloadImage(image);
        _pictures.Add($"texture {i} {file}");
        return i;
    }
}
