using System.Numerics;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Converts between world points (canvas units) and screen points (window pixels, y up from the
/// window's bottom-left corner) through the current letter-box, for code that places things by
/// screen position, like the tutorial hand. z passes through unchanged.
/// </summary>
public sealed class Camera : Component
{
    private CanvasViewport Viewport => engine.Ui.Viewport;

    public float pixelWidth => Viewport.WindowWidth;
    public float pixelHeight => Viewport.WindowHeight;

    public Vector3 WorldToScreenPoint(Vector3 world) => new(Viewport.CanvasToScreen(new Vector2(world.X, world.Y)), world.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => new(Viewport.ScreenToCanvas(new Vector2(screen.X, screen.Y)), screen.Z);
}
