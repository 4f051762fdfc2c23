using System.Numerics;
using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// One picture to be drawn into an atlas: its sprite name, its size in pixels, its pivot and
/// nine-slice border as the engine's <see cref="Platform.Graphics.Sprite"/> wants them, and the
/// code that paints it into a canvas whose origin is the picture's top-left corner.
/// </summary>
internal sealed record SpriteDrawing(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top).</summary>
    public Vector4 Border { get; init; }
}
