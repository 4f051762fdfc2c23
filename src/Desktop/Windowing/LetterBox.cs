using System.Numerics;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// How the fixed-size canvas sits in a window of any size: scaled uniformly to fit, centred, with
/// bars on the two sides that are left over. Pointer input goes window → canvas, drawing and the
/// end-to-end tests go canvas → window; both directions come from this one place. Window pixels
/// have y down from the top-left corner; canvas units have y up from the bottom-left, as the UI does.
/// </summary>
public readonly record struct LetterBox(float Scale, float OffsetX, float OffsetY)
{
    public const float CanvasWidth = 540f;
    public const float CanvasHeight = 960f;

    public static LetterBox Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new LetterBox(1f, 0f, 0f);
        float scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        return new LetterBox(scale, (windowWidth - CanvasWidth * scale) * 0.5f, (windowHeight - CanvasHeight * scale) * 0.5f);
    }

    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, CanvasHeight - (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.X * Scale + OffsetX, (CanvasHeight - canvas.Y) * Scale + OffsetY);

    /// <summary>The canvas's area in window pixels.</summary>
    public (float X, float Y, float Width, float Height) CanvasArea => (OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);
}
