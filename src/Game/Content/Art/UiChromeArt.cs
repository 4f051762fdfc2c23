/*
 * Supplies the stretchable interface pictures as SpriteDrawing records. Drawings is an iterator,
 * so a record is made only as the caller enumerates, and the canvas work waits until that record's
 * Draw is called. Button, Card, Cell, Pill and DayCard each pair a painter with a size and a
 * border for a family of pictures, while shapes, shadows and colours come from UiPainter. Painters
 * work from back to front, with shadow before body and highlight or badge last. Sizes, coordinates
 * and borders depend on one another, so a change to one means checking the rest.
 */
using System.Numerics;
using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.UiPainter;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// Buttons, panels, frames, cells, bars and the background: the stretchable parts of the
/// interface. Each carries a nine-slice border wide enough for its rounded corners and shadow.
/// </summary>
internal static class UiChromeArt
{
    public static IEnumerable<SpriteDrawing> Drawings()
    {
        // Sixteen pixels of width are enough because the gradient runs only downwards. The size
        // given here has to match the rectangle and the gradient's end point in Background.
        yield return new SpriteDrawing(UiSprites.Background, 16, 512, Background);
        yield return Button(UiSprites.ButtonPrimary, Raspberry);
        yield return Button(UiSprites.ButtonSecondary, Plum);
        yield return new SpriteDrawing(UiSprites.ButtonRound, 100, 104, RoundButton);
        yield return Card(UiSprites.Panel, 112, PanelWhite, null);
        yield return Card(UiSprites.PopupFrame, 128, PanelWhite, Lighten(Raspberry, 0.55f));
        yield return new SpriteDrawing(UiSprites.HeaderRibbon, 240, 76, HeaderRibbon) { Border = new Vector4(64, 24, 64, 24) };
        // Lilac, not white: the parts are drawn near-white so that the palette tint reads.
        yield return Cell(UiSprites.ItemCell, c => Fill(c, Inset(2, 2), Mix(Lilac, Plum, 0.1f), Lighten(Plum, 0.45f), 2));
        yield return Cell(UiSprites.ItemCellSelected, c =>
        {
            // The stroke is centred on this path, so 3 units in with a width of 6 puts its outer
            // edge on the picture's edge and its inner edge 6 units in. The middle stays clear.
            using var ring = RoundRect(3, 3, 90, 90, 15);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Raspberry };
            c.DrawPath(ring, paint);
        });
        // 4 units wide, its inner edge 4 units out from a cell's radius-16 corner
        yield return new SpriteDrawing(UiSprites.FocusRing, 64, 64, c =>
        {
            // The centre line has radius 22 and the stroke adds 2 either way, giving an outer
            // radius of 24 and an inner one of 20. The 26-pixel border therefore holds each whole
            // corner.
            using var ring = RoundRect(2, 2, 60, 60, 22);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Raspberry };
            c.DrawPath(ring, paint);
        }) { Border = new Vector4(26, 26, 26, 26) };
        yield return new SpriteDrawing(UiSprites.FocusRingRound, 128, 128, c =>
        {
            // Radius 62 plus half the stroke reaches 64, the picture's edge. The borders meet in
            // the middle (64 + 64 = 128), so each corner slice holds a quarter of the ring and no
            // middle is left to stretch.
            using var ring = Circle(64, 64, 62);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Raspberry };
            c.DrawPath(ring, paint);
        }) { Border = new Vector4(64, 64, 64, 64) };
        yield return Cell(UiSprites.LockVeil, c => Fill(c, Inset(0, 0), Ink.WithAlpha(140)));
        yield return new SpriteDrawing(UiSprites.Swatch, 64, 64, Swatch);
        yield return new SpriteDrawing(UiSprites.SwatchRing, 80, 80, c =>
        {
            // The ring's inner edge is at 35 - 2.5 = 32.5 units, while Swatch reaches 27 + 1 = 28,
            // so a gap of 4.5 shows when both are centred at the same scale.
            using var ring = Circle(40, 40, 35);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Raspberry };
            c.DrawPath(ring, paint);
        });
        yield return Pill(UiSprites.ProgressBack, Mix(Lilac, Plum, 0.18f), inset: true);
        yield return Pill(UiSprites.ProgressFill, Raspberry, inset: false);
        yield return DayCard(UiSprites.DayCell, PanelWhite, Lighten(Plum, 0.65f), 2, false);
        yield return DayCard(UiSprites.DayCellToday, Blush, Gold, 5, false);
        yield return DayCard(UiSprites.DayCellCollected, Mix(Lilac, SKColors.White, 0.3f), Lighten(Plum, 0.5f), 2, true);
    }

    private static void Background(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 512), [Blush, Lilac], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, 0, 16, 512), paint);
    }

    /// <summary>
    /// The clear margin a button picture keeps around its pill for the drop shadow: 6 units on
    /// either side, 4 above and 10 below. A button's rectangle is its pill plus this margin.
    /// </summary>
    internal static readonly System.Numerics.Vector2 ButtonShadowMargin = new(12, 14);

    private static SpriteDrawing Button(string name, SKColor colour) => new(name, 128, 92, c =>
    {
        // The darker body is 78 units high and the face laid over it from the same top is 72, so 6
        // units of body show below as the button's thick lower edge.
        using var body = RoundRect(6, 4, 116, 78, 30);
        DropShadow(c, body, 5, 3);
        Fill(c, body, Darken(colour, 0.18f));
        using var face = RoundRect(6, 4, 116, 72, 30);
        Fill(c, face, colour);
        Gloss(c, face, 0.3f);
    }) { Border = new Vector4(40, 44, 40, 40) };

    /// <summary>
    /// This picture has no border, unlike the pill buttons, because a disc has no straight run to
    /// stretch. With its outline the disc ends at y = 92, leaving 12 units below for the shadow.
    /// </summary>
    private static void RoundButton(SKCanvas c)
    {
        using var disc = Circle(50, 48, 42);
        DropShadow(c, disc, 5, 3);
        Fill(c, disc, SKColors.White, Lighten(Raspberry, 0.35f), 4);
        Gloss(c, disc, 0.15f);
    }

    private static SpriteDrawing Card(string name, int size, SKColor fill, SKColor? rim) => new(name, size, size, c =>
    {
        // The margins are 12 at the sides, 8 above and 16 below, where the shadow falls. Adding
        // the corner radius of 24 gives 36, 32 and 40, all inside the 44, 44 and 52 pixel borders.
        using var card = RoundRect(12, 8, size - 24, size - 24, 24);
        DropShadow(c, card, 8, 6);
        Fill(c, card, fill);
        if (rim is not { } line) return;
        // The rim line runs 6 units inside the card's edge, with a smaller radius to follow the
        // corner.
        using var inner = RoundRect(18, 14, size - 36, size - 36, 19);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = line };
        c.DrawPath(inner, paint);
    }) { Border = new Vector4(44, 52, 44, 44) };

    private static void HeaderRibbon(SKCanvas c)
    {
        // The tails go down first so that the band, which starts at x = 24, covers their inner
        // ends at x = 40. They reach y = 66 against the band's 62, so they look as if they hang
        // behind it.
        Fill(c, "M0,22 L40,22 L40,66 L0,66 L14,44 Z", Darken(Raspberry, 0.25f));
        Fill(c, "M240,22 L200,22 L200,66 L240,66 L226,44 Z", Darken(Raspberry, 0.25f));
        using var band = RoundRect(24, 6, 192, 56, 12);
        DropShadow(c, band, 4, 3);
        Fill(c, band, Raspberry);
        Gloss(c, band, 0.3f);
    }

    /// <summary>
    /// The margin comes off both sides of the 96-unit square that Cell uses, so the two sizes have
    /// to change together.
    /// </summary>
    private static SKPath Inset(float x, float y) => RoundRect(x, y, 96 - 2 * x, 96 - 2 * y, 16);

    private static SpriteDrawing Cell(string name, Action<SKCanvas> paint) =>
        new(name, 96, 96, paint) { Border = new Vector4(24, 24, 24, 24) };

    private static void Swatch(SKCanvas c)
    {
        // Drawn white so that the palette colour, set as the image colour, is the colour seen.
        using var disc = Circle(32, 32, 27);
        Fill(c, disc, SKColors.White, new SKColor(0xB8, 0xB8, 0xB8), 2);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xD6, 0xD6, 0xD6) };
        // Angles run clockwise from the right, so 20 to 140 degrees follows the bottom of the
        // disc. Being greyer than the white disc, the arc reads as a darker shade once tinted.
        c.DrawArc(new SKRect(11, 11, 53, 53), 20, 120, false, shine);
    }

    private static SpriteDrawing Pill(string name, SKColor colour, bool inset) => new(name, 64, 32, c =>
    {
        using var pill = RoundRect(2, 2, 60, 28, 14);
        Fill(c, pill, colour, inset ? Darken(colour, 0.12f) : null, 2);
        if (inset)
        {
            using var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Darken(colour, 0.1f) };
            c.Save();
            // The clip is set before the shift, so it stays on the unshifted pill. The moved
            // stroke then covers about y = 2.5 to 5.5 at the top, while its lower run starts at
            // 30.5, past the pill's end at 30, and is cut off. That leaves shade under the upper
            // edge alone.
            c.ClipPath(pill, SKClipOperation.Intersect, true);
            c.Translate(0, 2);
            c.DrawPath(pill, shade);
            c.Restore();
        }
        else
        {
            Gloss(c, pill, 0.45f);
        }
    }) { Border = new Vector4(15, 15, 15, 15) };

    private static SpriteDrawing DayCard(string name, SKColor fill, SKColor rim, float rimWidth, bool collected) => new(name, 112, 136, c =>
    {
        using var card = RoundRect(8, 6, 96, 118, 18);
        DropShadow(c, card, 5, 4);
        Fill(c, card, fill, rim, rimWidth);
        if (!collected) return;
        // With its outline the badge spans x 68 to 100 and y 12 to 44. The right border of 44
        // starts at x = 68 and the top border of 48 ends at y = 48, so the badge sits in one
        // corner slice and keeps its shape when the card stretches.
        using var badge = Circle(84, 28, 15);
        Fill(c, badge, Plum, SKColors.White, 2);
        using var tick = Thicken("M77,28 L82,33 L92,22", 4);
        Fill(c, tick, SKColors.White);
    }) { Border = new Vector4(32, 36, 44, 48) };
}
