/*
 * Holds the colours and drawing helpers that the interface painters share. RoundRect, Circle and
 * Thicken build paths, and Fill, DropShadow, Gloss and Text put paint on the canvas the caller
 * passes in. The usual order for a shape is DropShadow, Fill, then Gloss, since each covers what
 * came before. Helpers that move or clip the canvas restore it before returning, so calls can
 * follow one another freely.
 */
using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>The interface colours and the few ways the interface paints them.</summary>
internal static class UiPainter
{
    /// <summary>
    /// Parse throws on a malformed hex string, and in a static initialiser that surfaces as a type
    /// initialisation error at the first use of this class.
    /// </summary>
    public static readonly SKColor Blush = SKColor.Parse(LookColours.BlushHex);
    public static readonly SKColor Lilac = SKColor.Parse(LookColours.LilacHex);
    public static readonly SKColor Raspberry = SKColor.Parse(LookColours.RaspberryHex);
    public static readonly SKColor Plum = SKColor.Parse(LookColours.PlumHex);
    public static readonly SKColor Gold = SKColor.Parse(LookColours.GoldHex);
    public static readonly SKColor Ink = SKColor.Parse(LookColours.InkHex);
    public static readonly SKColor PanelWhite = SKColors.White;
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below Plum.
    /// Alpha 64 of 255 is about a quarter opaque.
    /// </summary>
    public static readonly SKColor Shadow = Plum.WithAlpha(64);

    public const float Stroke = 2f;

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>
    /// A t of 0 gives a and 1 gives b. It is not clamped, so callers keep it in that range.
    /// Fractions are cut off: a channel of 100 lightened by 0.5 is 177.5 and becomes 177. Alpha is
    /// mixed as well, so lightening or darkening a translucent colour also makes it more opaque.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The outline goes over the fill and is centred on the path, so half its width lies outside.
    /// The default of 2 therefore needs 1 unit of clear space around the shape.
    /// </summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor colour, SKColor? outline = null, float outlineWidth = Stroke)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawPath(path, paint);
        if (outline is not { } line) return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = outlineWidth;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = line;
        c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, string svg, SKColor colour, SKColor? outline = null, float outlineWidth = Stroke)
    {
        using var path = PartPainter.Path(svg);
        Fill(c, path, colour, outline, outlineWidth);
    }

    /// <summary>A soft drop shadow of <paramref name="path"/>, 8 units down at full panel size.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float offset, float blur)
    {
        // The blur reaches past the path, so a picture needs clear margin for it, and more below
        // because of the offset.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Shadow,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        c.Save();
        c.Translate(0, offset);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>A light band over the upper part of a shape: the one highlight chrome gets.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float alpha = 0.35f)
    {
        var b = path.Bounds;
        // The gradient reaches zero alpha exactly where the rectangle ends, 55 percent of the way
        // down, so the band has no visible lower edge. For a button face 72 units high starting at
        // y = 4, an alpha of 0.3 begins at 76 and fades out at y = 43.6.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.55f),
                [SKColors.White.WithAlpha((byte)(255 * alpha)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        c.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.55f), paint);
        c.Restore();
    }

    /// <summary>
    /// The caller owns the returned path and disposes it, as with Circle and Thicken.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    /// <summary>The outline of a thick stroke as a fillable shape, so line icons get an outline too.</summary>
    public static SKPath Thicken(string svg, float width)
    {
        using var line = PartPainter.Path(svg);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var outline = new SKPath();
        // This turns the stroke into an area. The round caps carry it half the width past each end
        // of the line.
        paint.GetFillPath(line, outline);
        // The stroke's outline overlaps itself where the line turns; merging it keeps the icon's
        // own outline from being drawn inside it.
        return outline.Simplify() ?? throw new InvalidOperationException($"Skia could not simplify the outline of \"{svg}\"");
    }

    /// <summary>Centred text in the shipped bold font.</summary>
    public static void Text(SKCanvas c, SKTypeface face, string text, float cx, float baseline, float size, SKColor fill, SKColor? outline = null, float outlineWidth = 3f)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true };
        if (outline is { } line)
        {
            // The outline is drawn before the fill, the reverse of Fill, so the letters cover its
            // inner half and keep their full weight. An outline width of 10 shows as 5 around
            // them.
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = outlineWidth;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Color = line;
            c.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = fill;
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }
}
