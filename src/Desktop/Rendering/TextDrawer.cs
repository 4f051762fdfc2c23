using System.Numerics;
using System.Text;
using Raylib_cs;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Draws single lines of text glyph by glyph from a <see cref="FontAtlas"/>, as
/// quads through the <see cref="QuadDrawer"/>, so text scales and moves with its panel like any
/// other picture. It uses the advances the measurer gives layout, so text sits where layout put it.
/// </summary>
public sealed class TextDrawer(QuadDrawer quads)
{
    /// <summary>
    /// Draws one line with the top-left of its line box at <paramref name="origin"/>. The axes
    /// are the directions of one canvas unit along and down the line (rotated or scaled with the
    /// text's rectangle). Returns the advance in line units.
    /// </summary>
    public float Draw(FontAtlas atlas, ReadOnlySpan<char> text, Vector2 origin, Vector2 along, Vector2 down, float size, Color tint)
    {
        float scale = size / FontAtlas.PixelSize;
        var texture = atlas.Font.Texture;
        float invW = 1f / texture.Width, invH = 1f / texture.Height;
        float pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!atlas.TryGetAdvance(rune.Value, out var advance)) continue;
            if (!Rune.IsWhiteSpace(rune) && atlas.TryGetGlyph(rune.Value, out var source, out var offsetX, out var offsetY))
            {
                float x0 = pen + offsetX * scale, y0 = offsetY * scale;
                float x1 = x0 + source.Width * scale, y1 = y0 + source.Height * scale;
                quads.Quad(texture.Id,
                    origin + along * x0 + down * y0, origin + along * x0 + down * y1,
                    origin + along * x1 + down * y1, origin + along * x1 + down * y0,
                    new Vector2(source.X * invW, source.Y * invH),
                    new Vector2((source.X + source.Width) * invW, (source.Y + source.Height) * invH), tint);
            }
            pen += advance * scale;
        }
        return pen;
    }
}
