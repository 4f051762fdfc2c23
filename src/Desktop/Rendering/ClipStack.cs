namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Nested clip rectangles in whole target pixels. Each pushed rectangle is cut to the one around
/// it, so a scroll list inside a scrolled panel never draws outside either; popping restores the
/// outer one. The bottom of the stack is the canvas area, which keeps drawing off the letter-box bars.
/// </summary>
public sealed class ClipStack
{
    readonly List<PixelRect> stack = [];

    public readonly record struct PixelRect(int X, int Y, int Width, int Height)
    {
        public bool IsEmpty => Width <= 0 || Height <= 0;

        /// <summary>Covers every pixel the rectangle touches, so edges do not lose half-covered pixels.</summary>
        public static PixelRect Covering(float x, float y, float width, float height)
        {
            int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
            int x1 = (int)MathF.Ceiling(x + MathF.Max(0, width)), y1 = (int)MathF.Ceiling(y + MathF.Max(0, height));
            return new PixelRect(x0, y0, x1 - x0, y1 - y0);
        }

        public PixelRect Intersect(PixelRect o)
        {
            int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
            int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
            return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    public int Depth => stack.Count;
    public PixelRect Current => stack[^1];

    /// <summary>Starts a frame with only the base rectangle.</summary>
    public void Reset(PixelRect bounds)
    {
        stack.Clear();
        stack.Add(bounds);
    }

    public PixelRect Push(PixelRect rect)
    {
        var clipped = rect.Intersect(Current);
        stack.Add(clipped);
        return clipped;
    }

    /// <summary>Restores the outer rectangle. An unmatched pop keeps the base rather than failing the frame.</summary>
    public PixelRect Pop()
    {
        if (stack.Count > 1) stack.RemoveAt(stack.Count - 1);
        return Current;
    }
}
