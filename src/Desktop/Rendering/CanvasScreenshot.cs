using Raylib_cs;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// A PNG of the canvas at its own 540 × 960 units, whatever the window's size: the frame is drawn
/// once more into an off-screen target at scale 1. raylib's own screenshot drops folder names and
/// follows the screen's density, so it is not used.
/// </summary>
public static class CanvasScreenshot
{
    /// <summary>Writes the picture; returns null on success, otherwise what went wrong.</summary>
    public static string? Write(string path, Action<CanvasViewport> drawFrame)
    {
        var full = Path.GetFullPath(path);
        var target = Raylib.LoadRenderTexture((int)Canvas.ReferenceSize.X, (int)Canvas.ReferenceSize.Y);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            drawFrame(CanvasViewport.Fit(Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // Blending writes coverage into the target's alpha too, so everything translucent drawn
            // over the opaque background would leave the picture itself see-through, ghosting what
            // lies under a card in any viewer. The window shows no such alpha: neither does the PNG.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool written = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            return written ? null : $"screenshot not written: could not write {LogText.QuoteIfNeeded(full)}";
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
