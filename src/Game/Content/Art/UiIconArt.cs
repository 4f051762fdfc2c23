/*
 * Supplies the icon, badge and wordmark pictures as SpriteDrawing records, made one by one as
 * Drawings is enumerated and painted when their Draw is called. Simple icons are path strings in a
 * 64-unit square: Glyph thickens an open line into a shape, and Filled paints a closed one.
 * Pictures with several colours or layers have a painter of their own built from UiPainter's fills
 * and DecoArt's stars. The typeface passed in is captured by the painters that write text, so it
 * has to stay undisposed until those have run.
 */
using System.Numerics;
using ShoeAtelier.Game.Core;
using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.UiPainter;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// Icons, badges, the tutorial hand and the wordmark. Filled shapes with a 2-unit outline, the
/// same stroke weight as the shoe parts; plum for glyphs, gold for coins and stars.
/// </summary>
internal static class UiIconArt
{
    /// <summary>
    /// Outline colours are the glyph colours taken 35 percent of the way to black, so they follow
    /// when the base colours change.
    /// </summary>
    private static readonly SKColor GlyphLine = Darken(Plum, 0.35f);
    private static readonly SKColor GoldLine = Darken(Gold, 0.35f);

    /// <summary>A high-heeled shoe in a 64-unit square.</summary>
    internal const string HeelGlyph =
        "M6,46 C6,40 14,38 22,38 C32,38 40,22 50,14 L58,14 L58,20 L54,24 L52,56 L48,56 L46,30 C40,40 34,50 24,52 L8,52 C6,52 6,50 6,46 Z";

    public static IEnumerable<SpriteDrawing> Drawings(SKTypeface bold)
    {
        yield return Logo(bold, GameName.English, 62);
        yield return new SpriteDrawing(UiSprites.GameIcon, GameIcon.WindowSize, GameIcon.WindowSize, GameIcon.PaintInto(GameIcon.WindowSize));
        yield return new SpriteDrawing(UiSprites.LockCoins, 72, 72, c => CoinBadge(c, bold));
        yield return new SpriteDrawing(UiSprites.LockVideo, 72, 72, VideoBadge);
        yield return new SpriteDrawing(UiSprites.Coin, 64, 64, c => Coin(c, 32, 32, 28));
        yield return new SpriteDrawing(UiSprites.Star, 64, 64, c => StarIcon(c, Gold, GoldLine));
        yield return new SpriteDrawing(UiSprites.StarEmpty, 64, 64, c => StarIcon(c, Mix(Lilac, Plum, 0.2f), Lighten(Plum, 0.3f)));
        yield return new SpriteDrawing(UiSprites.Sparkle, 48, 48, Sparkle);
        // The fingertip is the pivot, so placing the hand on a button puts the finger on it.
        yield return new SpriteDrawing(UiSprites.Hand, 96, 112, Hand) { Pivot = new Vector2(38f / 96, 1 - 6f / 112) };
        yield return Glyph(UiSprites.ArrowLeft, 64, "M42,12 L18,32 L42,52", Raspberry, 12);
        yield return Glyph(UiSprites.ArrowRight, 64, "M22,12 L46,32 L22,52", Raspberry, 12);
        yield return new SpriteDrawing(UiSprites.SoundOn, 64, 64, SoundOn);
        yield return new SpriteDrawing(UiSprites.SoundOffMark, 64, 64, SoundOffMark);
        yield return Filled(UiSprites.IconHome, "M10,30 L32,10 L54,30 L48,30 L48,54 L36,54 L36,40 L28,40 L28,54 L16,54 L16,30 Z");
        yield return Glyph(UiSprites.IconBack, 64, "M48,44 C48,26 36,22 20,22 M28,12 L16,22 L28,32", Plum, 8);
        yield return Glyph(UiSprites.IconClose, 64, "M18,18 L46,46 M46,18 L18,46", Plum, 9);
        yield return Glyph(UiSprites.IconCheck, 64, "M14,34 L27,47 L50,18", Plum, 9);
        yield return Glyph(UiSprites.IconRetry, 64, "M48,32 A16,16 0 1 1 40,18 M38,8 L42,19 L31,22", Plum, 7);
        yield return Glyph(UiSprites.IconUndo, 64, "M22,14 L10,26 L22,38 M10,26 L38,26 C48,26 54,32 54,40 C54,48 48,52 40,52 L30,52", Plum, 7);
        yield return Glyph(UiSprites.IconRedo, 64, "M42,14 L54,26 L42,38 M54,26 L26,26 C16,26 10,32 10,40 C10,48 16,52 24,52 L34,52", Plum, 7);
        yield return Filled(UiSprites.IconPlay, "M22,12 L52,32 L22,52 Z");
        yield return new SpriteDrawing(UiSprites.IconCalendar, 64, 64, Calendar);
        yield return new SpriteDrawing(UiSprites.IconPalette, 64, 64, PaletteIcon);
        yield return Filled(UiSprites.IconHeel, HeelGlyph);
        yield return Filled(UiSprites.IconTop, "M6,46 C4,40 10,36 18,34 C30,30 38,24 44,16 L58,12 L58,44 L50,44 C44,46 34,50 24,52 L10,52 C8,52 6,50 6,46 Z");
        yield return Filled(UiSprites.IconDeco, "M32,32 C22,16 8,16 8,32 C8,48 22,48 32,32 C42,16 56,16 56,32 C56,48 42,48 32,32 Z M28,32 A4,4 0 1 0 36,32 A4,4 0 1 0 28,32 Z");
        yield return Filled(UiSprites.IconSock, "M22,6 L44,6 L44,34 C44,42 40,46 34,50 L22,56 C14,60 6,56 6,48 C6,42 12,38 20,34 L22,32 Z");
    }

    /// <summary>The Chinese wordmark that replaces <see cref="UiSprites.Logo"/> in a Chinese display.</summary>
    public static SpriteDrawing ChineseLogo(SKTypeface bold) => Logo(bold, GameName.Chinese, 66);

    /// <summary>
    /// Both languages use the same sprite name, so either wordmark answers to UiSprites.Logo. The
    /// canvas is fixed at 440 by 150, and a longer wordmark or a larger size has to be fitted by
    /// hand.
    /// </summary>
    private static SpriteDrawing Logo(SKTypeface bold, string wordmark, float size) => new(UiSprites.Logo, 440, 150, c =>
    {
        // The text is centred at 188 rather than 220 to leave the right-hand side for the shoe.
        Text(c, bold, wordmark, 188, 90, size, Raspberry, SKColors.White, 10);
        using var underline = Thicken("M50,116 C126,130 256,130 330,112", 6);
        Fill(c, underline, Gold, GoldLine);
        using var heel = PartPainter.Path(HeelGlyph);
        c.Save();
        // At 1.15 scale the glyph's right edge, x = 58, lands at 362 + 66.7 = 428.7, just inside
        // the picture. The outline width is scaled too, from 2.5 to about 2.9.
        c.Translate(362, 36);
        c.Scale(1.15f);
        Fill(c, heel, Plum, SKColors.White, 2.5f);
        // The restore brings back the picture's own coordinates, which the sparkles below are
        // placed in.
        c.Restore();
        Sparkles(c, 22, 36, 10);
        Sparkles(c, 426, 118, 8);
    });

    private static void Sparkles(SKCanvas c, float x, float y, float r)
    {
        using var star = DecoArt.Star(x, y, r, r * 0.3f, 4);
        Fill(c, star, Gold, GoldLine, 1.5f);
    }

    private static void CoinBadge(SKCanvas c, SKTypeface bold)
    {
        // The star is left off so that the figure has a plain face behind it. The figure is fixed
        // in the picture and is not read from any setting.
        Coin(c, 36, 36, 30, emblem: false);
        Text(c, bold, "30", 36, 46, 28, SKColors.White, GoldLine, 4);
    }

    private static void VideoBadge(SKCanvas c)
    {
        using var disc = Circle(36, 36, 30);
        DropShadow(c, disc, 3, 2);
        Fill(c, disc, Raspberry, SKColors.White, 3);
        Gloss(c, disc, 0.3f);
        // The triangle is painted after the gloss so that it stays pure white. Its corners average
        // x = 35.3, close to the disc's centre at 36, which makes it look centred although its box
        // is not.
        Fill(c, "M28,22 L50,36 L28,50 Z", SKColors.White);
    }

    private static void Coin(SKCanvas c, float x, float y, float r, bool emblem = true)
    {
        using var rim = Circle(x, y, r);
        Fill(c, rim, Darken(Gold, 0.1f), GoldLine);
        using var face = Circle(x, y, r * 0.78f);
        Fill(c, face, Gold, Darken(Gold, 0.2f), 1.5f);
        // The gloss is clipped to the rim, so one highlight crosses rim and face together, and the
        // star painted afterwards is not washed out by it. For r = 28 the face has a radius of
        // 21.84.
        Gloss(c, rim, 0.4f);
        if (!emblem) return;
        using var star = DecoArt.Star(x, y + 1, r * 0.45f, r * 0.2f, 5);
        Fill(c, star, Lighten(Gold, 0.5f), Darken(Gold, 0.2f), 1.2f);
    }

    /// <summary>
    /// The full and the empty star share this geometry, so swapping one for the other changes the
    /// colours and not the position.
    /// </summary>
    private static void StarIcon(SKCanvas c, SKColor fill, SKColor line)
    {
        using var star = DecoArt.Star(32, 34, 29, 13, 5);
        Fill(c, star, fill, line, 2);
        Gloss(c, star, 0.35f);
    }

    private static void Sparkle(SKCanvas c)
    {
        // The blurred disc goes under the star and gives it a soft halo.
        using var glow = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawCircle(24, 24, 10, glow);
        using var star = DecoArt.Star(24, 24, 20, 4, 4);
        Fill(c, star, SKColors.White);
    }

    /// <summary>
    /// The finger's curve peaks at x = 38, y = 7, and the pivot set in Drawings is taken at (38,
    /// 6). Moving the finger in this path means moving that pivot as well, whose height is counted
    /// from the bottom, hence the 1 minus.
    /// </summary>
    private static void Hand(SKCanvas c)
    {
        const string palm =
            "M30,54 L30,16 C30,4 46,4 46,16 L46,46 C50,40 62,42 62,50 C66,44 78,46 78,56 C84,52 92,56 92,66 " +
            "L92,82 C92,100 78,110 60,110 L50,110 C40,110 32,104 26,96 L10,74 C4,66 14,56 22,62 L30,70 Z";
        using var hand = PartPainter.Path(palm);
        DropShadow(c, hand, 4, 3);
        Fill(c, hand, SKColors.White, Ink, 3);
        using var knuckles = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, StrokeCap = SKStrokeCap.Round, Color = Lighten(Ink, 0.45f) };
        // The three lines start where neighbouring fingers meet on the outline, at x = 46, 62 and
        // 78, and carry the gaps down into the palm.
        c.DrawLine(46, 46, 46, 60, knuckles);
        c.DrawLine(62, 50, 62, 62, knuckles);
        c.DrawLine(78, 56, 78, 66, knuckles);
        // The cuff is painted last to cover the lower end of the palm, which stops at y = 110.
        using var cuff = RoundRect(44, 100, 40, 12, 4);
        Fill(c, cuff, Raspberry, Darken(Raspberry, 0.3f));
    }

    private static void SoundOn(SKCanvas c)
    {
        Fill(c, "M10,24 L22,24 L36,12 L36,52 L22,40 L10,40 Z", Plum, GlyphLine);
        using var waves = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = Plum };
        // Sweeping 100 degrees from -50 centres each arc on the rightward direction. Both arcs are
        // centred at y = 32, the middle of the speaker, and the second is taller and reaches
        // further right.
        c.DrawArc(new SKRect(30, 22, 50, 42), -50, 100, false, waves);
        c.DrawArc(new SKRect(28, 12, 60, 52), -50, 100, false, waves);
    }

    /// <summary>
    /// The picture holds the slash alone on a clear ground. It uses the same 64-unit square as
    /// SoundOn, so it lines up when laid over the speaker.
    /// </summary>
    private static void SoundOffMark(SKCanvas c)
    {
        using var slash = Thicken("M12,12 L52,52", 8);
        Fill(c, slash, Raspberry, SKColors.White, 3);
    }

    private static void Calendar(SKCanvas c)
    {
        using var page = RoundRect(8, 12, 48, 44, 8);
        Fill(c, page, SKColors.White, GlyphLine);
        // The header covers the page from y = 12 to 26. The two tabs come after it because they
        // straddle the top edge, and the star sits in the white area left below.
        using var top = RoundRect(8, 12, 48, 14, 6);
        Fill(c, top, Raspberry, GlyphLine);
        Fill(c, "M18,6 L24,6 L24,18 L18,18 Z", Plum, GlyphLine, 1.5f);
        Fill(c, "M40,6 L46,6 L46,18 L40,18 Z", Plum, GlyphLine, 1.5f);
        using var star = DecoArt.Star(32, 42, 10, 4.5f, 5);
        Fill(c, star, Gold, GoldLine, 1.5f);
    }

    private static void PaletteIcon(SKCanvas c)
    {
        using var board = PartPainter.Path("M32,6 C50,6 60,18 60,30 C60,40 52,42 46,40 C40,38 36,42 38,48 C40,54 36,58 30,58 C16,58 4,46 4,32 C4,16 16,6 32,6 Z");
        Fill(c, board, SKColors.White, GlyphLine);
        using var dot1 = Circle(20, 22, 5);
        Fill(c, dot1, Raspberry);
        using var dot2 = Circle(34, 16, 5);
        Fill(c, dot2, Gold);
        using var dot3 = Circle(48, 24, 5);
        Fill(c, dot3, Plum);
        using var dot4 = Circle(16, 38, 5);
        Fill(c, dot4, Lighten(Plum, 0.4f));
    }

    /// <summary>
    /// The outline is centred on the thickened shape's edge and adds 1 unit on each side, so a line
    /// of width 9 ends up 11 wide. Paths need that much room inside the square, plus the round
    /// caps.
    /// </summary>
    private static SpriteDrawing Glyph(string name, int size, string svg, SKColor colour, float width) => new(name, size, size, c =>
    {
        using var shape = Thicken(svg, width);
        Fill(c, shape, colour, Darken(colour, 0.35f));
    });

    private static SpriteDrawing Filled(string name, string svg) => new(name, 64, 64, c =>
    {
        using var shape = PartPainter.Path(svg);
        // Even-odd filling leaves the knot of the IconDeco bow clear where its small circle
        // overlaps the loops. With non-zero winding the left overlap would fill in, because the
        // circle runs the same way round as the left loop.
        shape.FillType = SKPathFillType.EvenOdd;
        Fill(c, shape, Plum, GlyphLine);
    });

}
