namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// The mipmap chain of a glyph atlas (grey-alpha, two bytes a pixel), made on the CPU by
/// averaging each 2 × 2 block, down to a single pixel, in the one buffer raylib uploads levels
/// from. Asking the GL to make them instead stalls the first frame with text for about 90 ms
/// while the software renderer compiles its mipmap shaders.
/// </summary>
public static class GlyphMipmaps
{
    const int BytesPerPixel = 2;

    /// <summary>How many levels a full chain of a <paramref name="width"/> × <paramref name="height"/> picture has.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of the whole chain of a <paramref name="width"/> × <paramref name="height"/> picture.</summary>
    public static int ChainLength(int width, int height)
    {
        long total = 0;
        for (int i = 0, w = width, h = height; i < LevelCount(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * BytesPerPixel;
        return checked((int)total);
    }

    /// <summary>
    /// Makes every level below level 0, which <paramref name="chain"/> (<see cref="ChainLength"/>
    /// bytes) begins with, each side halved and at least 1, each level right after the one above.
    /// </summary>
    public static void FillLevels(Span<byte> chain, int width, int height)
    {
        if (chain.Length != ChainLength(width, height)) throw new ArgumentException($"{chain.Length} bytes for the chain of {width}x{height}", nameof(chain));
        int from = 0, at = width * height * BytesPerPixel;
        for (int i = 1, w = width, h = height; i < LevelCount(width, height); i++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.Slice(from, w * h * BytesPerPixel), w, h, chain.Slice(at, nw * nh * BytesPerPixel), nw, nh);
            from = at;
            at += nw * nh * BytesPerPixel;
            (w, h) = (nw, nh);
        }
    }

    static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < BytesPerPixel; c++)
                {
                    int sum = src[(y0 * w + x0) * BytesPerPixel + c] + src[(y0 * w + x1) * BytesPerPixel + c]
                            + src[(y1 * w + x0) * BytesPerPixel + c] + src[(y1 * w + x1) * BytesPerPixel + c];
                    dst[(y * nw + x) * BytesPerPixel + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
