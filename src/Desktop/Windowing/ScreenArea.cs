namespace ShoeAtelier.Desktop.Windowing;

/// <summary>A rectangle of the desktop in screen pixels, y down: a monitor, a work area, a window.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>The part both share; empty (zero size) when they do not meet.</summary>
    public ScreenArea Intersect(ScreenArea other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return x1 > x0 && y1 > y0 ? new ScreenArea(x0, y0, x1 - x0, y1 - y0) : new ScreenArea(x0, y0, 0, 0);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
