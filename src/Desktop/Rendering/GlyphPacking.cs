using Raylib_cs;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>Places glyph pictures in rows across an atlas about as wide as it is tall.</summary>
public static class GlyphPacking
{
    public const int MaxWidth = 4096;

    /// <summary>
    /// Fills <paramref name="layout"/> with each picture's place, keeping <paramref name="padding"/>
    /// empty pixels around every one, and returns the atlas size that holds them all.
    /// </summary>
    public static (int Width, int Height) Pack(ReadOnlySpan<(int Width, int Height)> sizes, int padding, Span<Rectangle> layout)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        int width = 64;
        while ((width < widest || (long)width * width < area * 2) && width < MaxWidth) width *= 2;
        int x = padding, y = padding, rowHeight = 0;
        for (int i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            if (x + w + padding > width && x > padding)
            {
                x = padding;
                y += rowHeight + 2 * padding;
                rowHeight = 0;
            }
            layout[i] = new Rectangle(x, y, w, h);
            x += w + 2 * padding;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (width, y + rowHeight + padding);
    }
}
