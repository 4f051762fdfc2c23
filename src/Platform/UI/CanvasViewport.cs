using System.Numerics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Where the 540 × 960 canvas sits in the window: scaled uniformly to fit and centred, with bars
/// on the sides left over. Three spaces meet here: canvas units (y up, origin bottom-left),
/// screen points (window pixels, y up, origin at the window's bottom-left, as the original
/// engine counts them) and window pixels as a window system reports them (y down).
/// </summary>
public readonly record struct CanvasViewport(float WindowWidth, float WindowHeight, float Scale, float OffsetX, float OffsetY)
{
    public static CanvasViewport Fit(float windowWidth, float windowHeight)
    {
        var canvas = Canvas.ReferenceSize;
        if (!(windowWidth > 0) || !(windowHeight > 0)) return new CanvasViewport(canvas.X, canvas.Y, 1f, 0f, 0f);
        float scale = MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y);
        return new CanvasViewport(windowWidth, windowHeight, scale,
            (windowWidth - canvas.X * scale) * 0.5f, (windowHeight - canvas.Y * scale) * 0.5f);
    }

    public Vector2 CanvasToScreen(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) => new((screen.X - OffsetX) / Scale, (screen.Y - OffsetY) / Scale);

    /// <summary>A window pixel counted from the top (a mouse position) to canvas units.</summary>
    public Vector2 WindowToCanvas(Vector2 windowPixel) => ScreenToCanvas(new Vector2(windowPixel.X, WindowHeight - windowPixel.Y));

    public Vector2 CanvasToWindow(Vector2 canvas)
    {
        var s = CanvasToScreen(canvas);
        return new Vector2(s.X, WindowHeight - s.Y);
    }
}
