using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.UiPainter;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The game's icon for the window's title bar (a sprite of the splash's atlas) and the desktop's
/// menu (PNGs at the theme's sizes): the wordmark's heel on a
/// raspberry tile with the wordmark's gold sparkle, painted from the vector art at any size so
/// each size is sharp. Safe to run on any thread.
/// </summary>
public static class GameIcon
{
    /// <summary>The size painted into the interface atlas for the window's title bar; the window system scales it.</summary>
    public const int WindowSize = 128;

    /// <summary>The sizes a desktop's icon theme asks for.</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static byte[] RenderPng(int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static SKBitmap Render(int size)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is at least one pixel");
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        PaintInto(size)(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Paints the icon <paramref name="size"/> pixels square at the canvas's origin.</summary>
    internal static Action<SKCanvas> PaintInto(int size) => c =>
    {
        c.Save();
        c.Scale(size / 64f);
        Paint(c);
        c.Restore();
    };

    /// <summary>The icon in a 64-unit square.</summary>
    static void Paint(SKCanvas c)
    {
        using var tile = RoundRect(2, 2, 60, 60, 14);
        using var ground = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 62),
                [Lighten(Raspberry, 0.15f), Darken(Raspberry, 0.1f)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(tile, ground);
        Gloss(c, tile, 0.25f);
        using var heel = PartPainter.Path(UiIconArt.HeelGlyph);
        c.Save();
        c.Translate(4, 2);
        c.Scale(0.88f);
        Fill(c, heel, SKColors.White, Darken(Raspberry, 0.35f), 2.5f);
        c.Restore();
        using var star = DecoArt.Star(15, 17, 8, 2.4f, 4);
        Fill(c, star, Gold, Darken(Gold, 0.35f), 1.2f);
    }
}
