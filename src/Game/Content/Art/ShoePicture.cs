using System.Globalization;
using ShoeAtelier.Platform.Graphics;
using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>One part of a shoe to be pictured: the item of <see cref="Kind"/> numbered <see cref="Number"/>, in <see cref="Tint"/>.</summary>
public readonly record struct ShoePicturePart(ShoePartKind Kind, int Number, Color Tint);

/// <summary>
/// A picture of a designed shoe: the parts painted from their vector art at the picture's own
/// size (so it stays sharp however large), tinted as the image colours tint them on screen, back
/// to front on a plain blush ground, encoded as PNG. Safe to run on any thread.
/// </summary>
public static class ShoePicture
{
    public const int Height = 1024;
    public const int Width = 1280;

    /// <summary>The shoe frame is drawn at this many pixels per unit, centred.</summary>
    public const float Scale = 2.8f;

    public static byte[] RenderPng(IReadOnlyList<ShoePicturePart> parts)
    {
        // Path data is written with string interpolation; a decimal comma would break it.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            canvas.Clear(SKColor.Parse(LookColours.BlushHex));
            canvas.Translate((Width - ShoeLayout.FrameWidth * Scale) / 2f, (Height - ShoeLayout.FrameHeight * Scale) / 2f);
            canvas.Scale(Scale);
            foreach (var part in parts) Paint(canvas, part);
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static void Paint(SKCanvas canvas, ShoePicturePart part)
    {
        var drawings = ContentDrawings.PartDrawings(part.Kind);
        if (part.Number < 1 || part.Number > drawings.Count) return;
        var rect = ShoeLayout.PartRect(part.Kind);
        var tint = new SKColor(Byte(part.Tint.R), Byte(part.Tint.G), Byte(part.Tint.B), Byte(part.Tint.A));
        // The tint multiplies the part's colours and its opacity, as an image's colour does on screen.
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Save();
        canvas.Translate(rect.X, rect.Y);
        canvas.SaveLayer(new SKRect(0, 0, rect.Width, rect.Height), paint);
        drawings[part.Number - 1].Draw(canvas);
        canvas.Restore();
        canvas.Restore();
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);
}
