using System.Numerics;
using System.Text;
using Raylib_cs;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Draws one line of text glyph by glyph from a <see cref="FontAtlas"/>, with the advances the
/// measurer gave layout, so each character lands where layout placed it.
/// </summary>
public static class TextDrawer
{
    /// <summary>How far an italic glyph leans: horizontal shift per unit of height.</summary>
    public const float ItalicSlant = 0.2f;

    /// <summary>
    /// Draws a line with the top-left of its line box at <paramref name="topLeft"/> (target
    /// pixels, y down), <paramref name="size"/> pixels high.
    /// </summary>
    public static void Draw(FontAtlas atlas, ReadOnlySpan<char> text, Vector2 topLeft, float size, bool italic, Color tint)
    {
        float scale = size / FontAtlas.PixelSize;
        // the slant pivots on the baseline, so an italic run keeps its place on the line
        var down = new Vector2(italic ? -ItalicSlant : 0f, 1f);
        float baseline = size * 0.8f;
        var texture = atlas.Texture;
        float invW = 1f / texture.Width, invH = 1f / texture.Height;
        float pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!atlas.TryGetAdvance(rune.Value, out var advance)) continue;
            if (!Rune.IsWhiteSpace(rune) && atlas.TryGetGlyph(rune.Value, out var source, out var offsetX, out var offsetY))
            {
                float x0 = pen + offsetX * scale, y0 = offsetY * scale;
                float x1 = x0 + source.Width * scale, y1 = y0 + source.Height * scale;
                var origin = topLeft + new Vector2(italic ? ItalicSlant * baseline : 0f, 0f);
                QuadDrawer.Quad(texture.Id,
                    origin + new Vector2(x0, 0) + down * y0, origin + new Vector2(x0, 0) + down * y1,
                    origin + new Vector2(x1, 0) + down * y1, origin + new Vector2(x1, 0) + down * y0,
                    new Vector2(source.X * invW, source.Y * invH),
                    new Vector2((source.X + source.Width) * invW, (source.Y + source.Height) * invH), tint);
            }
            pen += advance * scale;
        }
    }
}
