using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// Finds the pixels a sprite actually paints. Shoe parts sit in their place in the shoe frame,
/// which leaves a heel in the corner of its picture; a view of the same texture cut down to its
/// ink centres it in a list cell without drawing anything again.
/// </summary>
internal static class InkBounds
{
    /// <summary>The smallest rectangle of <paramref name="rect"/> with any opacity; the whole rectangle when it paints nothing.</summary>
    public static Rect Frame(ReadOnlySpan<byte> pixels, int textureWidth, Rect rect)
    {
        int x0 = (int)rect.X, y0 = (int)rect.Y;
        int x1 = x0 + (int)rect.Width, y1 = y0 + (int)rect.Height;
        int left = x1, right = x0 - 1, top = y1, bottom = y0 - 1;
        for (var y = y0; y < y1; y++)
        {
            var row = y * textureWidth;
            for (var x = x0; x < x1; x++)
            {
                if (pixels[(row + x) * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        return right < left ? rect : new Rect(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>The ink frames of every sprite of a painted atlas, in sprite order.</summary>
    public static Rect[] Frames(ReadOnlySpan<byte> pixels, int textureWidth, IReadOnlyList<Sprite> sprites)
    {
        var frames = new Rect[sprites.Count];
        for (var i = 0; i < frames.Length; i++) frames[i] = Frame(pixels, textureWidth, sprites[i].TextureRect);
        return frames;
    }
}
