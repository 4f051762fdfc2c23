using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The house style of shoe parts: a near-white fill, one shade along the lower right, one soft
/// highlight along the upper left and a light outline in a darker tone of the fill. Parts stay
/// grey so that the palette tint, multiplied in by the image colour, carries the colour.
/// </summary>
internal static class PartPainter
{
    public static readonly SKColor Base = Grey(0xF4);
    public static readonly SKColor Shade = Grey(0xC9);
    public static readonly SKColor Outline = Grey(0x8C);
    public static readonly SKColor Detail = Grey(0xAE);
    public static readonly SKColor Deep = Grey(0x9A);
    public static readonly SKColor Highlight = SKColors.White;

    public const float OutlineWidth = 2f;

    public static SKColor Grey(byte v, byte alpha = 255) => new(v, v, v, alpha);

    public static SKPath Path(string svg) =>
        SKPath.ParseSvgPathData(svg) ?? throw new ArgumentException($"bad path data: {svg}", nameof(svg));

    /// <summary>Fill, shade, highlight and outline one closed shape.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor? fill = null)
    {
        var baseColour = fill ?? Base;
        var bounds = path.Bounds;
        var depth = Math.Clamp(MathF.Min(bounds.Width, bounds.Height) * 0.12f, 1.5f, 5f);

        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = Darken(baseColour, 0.82f) };
        canvas.DrawPath(path, paint);

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        canvas.Save();
        canvas.Translate(-depth * 0.8f, -depth);
        paint.Color = baseColour;
        canvas.DrawPath(path, paint);
        canvas.Restore();

        canvas.Translate(depth * 0.5f, depth * 0.6f);
        using var shine = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = MathF.Max(1.5f, depth * 0.8f),
            StrokeCap = SKStrokeCap.Round,
            Color = Highlight.WithAlpha(220),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.6f, depth * 0.3f)),
        };
        canvas.DrawPath(path, shine);
        canvas.Restore();

        Stroke(canvas, path, OutlineWidth, Darken(baseColour, 0.58f));
    }

    public static void Shape(SKCanvas canvas, string svg, SKColor? fill = null)
    {
        using var path = Path(svg);
        Shape(canvas, path, fill);
    }

    /// <summary>A shaded round shape: a ball, a button, a pearl.</summary>
    public static void Disc(SKCanvas canvas, float x, float y, float r, SKColor? fill = null)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, r);
        Shape(canvas, p, fill);
    }

    /// <summary>Path data of a small circle, for pattern dots.</summary>
    public static string Dot(float x, float y, float r) =>
        $"M{x - r},{y} A{r},{r} 0 1 0 {x + r},{y} A{r},{r} 0 1 0 {x - r},{y} Z";

    /// <summary>A flat fill without shading, for insides and cut-out depths.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = colour };
        canvas.DrawPath(path, paint);
    }

    public static void Flat(SKCanvas canvas, string svg, SKColor colour)
    {
        using var path = Path(svg);
        Flat(canvas, path, colour);
    }

    /// <summary>A stroked line such as a seam, a lace or a pattern mark.</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor colour, float[]? dashes = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = colour,
        };
        if (dashes != null) paint.PathEffect = SKPathEffect.CreateDash(dashes, 0);
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, string svg, float width, SKColor colour, float[]? dashes = null)
    {
        using var path = Path(svg);
        Stroke(canvas, path, width, colour, dashes);
    }

    /// <summary>A dashed stitch line a little inside an edge, the cheapest way to say "sewn".</summary>
    public static void Stitch(SKCanvas canvas, string svg) => Stroke(canvas, svg, 1.2f, Detail, [3f, 3f]);

    /// <summary>Draws <paramref name="inside"/> clipped to <paramref name="clip"/>.</summary>
    public static void Within(SKCanvas canvas, SKPath clip, Action inside)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        inside();
        canvas.Restore();
    }

    public static SKColor Darken(SKColor c, float factor) =>
        new((byte)(c.Red * factor), (byte)(c.Green * factor), (byte)(c.Blue * factor), c.Alpha);
}
