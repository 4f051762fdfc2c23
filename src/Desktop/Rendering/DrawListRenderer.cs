using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Replays the UI's draw list onto a target through the letter-box. The list's clips are already
/// nested (each push is cut to the clip around it, each pop names the clip to return to); outside
/// any clip the canvas itself is the clip, so nothing spills onto the bars.
/// </summary>
public static class DrawListRenderer
{
    public static void Render(ReadOnlySpan<DrawItem> items, CanvasViewport viewport, IDrawTarget target)
    {
        var canvasArea = PixelRect.Covering(ToPixels(new Rect(0, 0, Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y), viewport));
        target.SetClip(canvasArea);
        foreach (ref readonly var item in items)
        {
            switch (item.Kind)
            {
                case DrawKind.Quad:
                case DrawKind.RawImage:
                    target.Picture(item.Texture, item.Source, ToPixels(item.Rect, viewport), item.Color);
                    break;
                case DrawKind.Lighten when item.Texture is { } texture:
                    target.Lighten(texture, item.Source, ToPixels(item.Rect, viewport), item.Color);
                    break;
                case DrawKind.Text:
                    var topLeft = viewport.CanvasToWindow(new Vector2(item.Rect.X, item.Rect.YMax));
                    target.Text(item.Font, item.Style, item.Chars, topLeft, item.FontSize * viewport.Scale, item.Color);
                    break;
                case DrawKind.PushClip:
                    target.SetClip(Clip(item.Rect, viewport, canvasArea));
                    break;
                case DrawKind.PopClip:
                    target.SetClip(item.HasClip ? Clip(item.Rect, viewport, canvasArea) : canvasArea);
                    break;
            }
        }
    }

    /// <summary>A canvas rectangle (y up) as target pixels (y down).</summary>
    public static PixelArea ToPixels(Rect canvas, CanvasViewport viewport)
    {
        var topLeft = viewport.CanvasToWindow(new Vector2(canvas.X, canvas.YMax));
        return new PixelArea(topLeft.X, topLeft.Y, canvas.Width * viewport.Scale, canvas.Height * viewport.Scale);
    }

    static PixelRect Clip(Rect canvas, CanvasViewport viewport, PixelRect canvasArea)
    {
        var r = PixelRect.Covering(ToPixels(canvas, viewport));
        int x0 = Math.Max(r.X, canvasArea.X), y0 = Math.Max(r.Y, canvasArea.Y);
        int x1 = Math.Min(r.X + r.Width, canvasArea.X + canvasArea.Width), y1 = Math.Min(r.Y + r.Height, canvasArea.Y + canvasArea.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
