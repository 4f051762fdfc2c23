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

    /// <summary>Level 0 (<paramref name="pixels"/>) followed by every smaller level, each side halved and at least 1.</summary>
    public static byte[] Chain(byte[] pixels, int width, int height)
    {
        int levels = LevelCount(width, height);
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * BytesPerPixel;
        var chain = new byte[total];
        pixels.CopyTo(chain, 0);
        int from = 0, at = pixels.Length;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(from, w * h * BytesPerPixel), w, h, chain.AsSpan(at, nw * nh * BytesPerPixel), nw, nh);
            from = at;
            at += nw * nh * BytesPerPixel;
            (w, h) = (nw, nh);
        }
        return chain;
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
