/*
 * Supplies the decoration pictures that ContentDrawings packs into the decoration atlas. Drawings
 * pairs every painter with a transform from the 112-unit square to the decoration rectangle and
 * returns them unpainted; a painter runs only when AtlasBuilder paints the atlas, on a canvas made
 * for that one picture. Up to four pictures are painted at once on different threads, so the
 * painters keep no state between them and work only on the canvas they are given. Inside a painter
 * the order of calls is the stacking order, later shapes covering earlier ones.
 */
using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.PartPainter;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The twenty-eight decorations, each drawn centred on a 112-unit square and scaled into the
/// decoration rectangle, so that it sits on the vamp wherever the layout puts the image. Simple silhouettes first: they are
/// small on the shoe and smaller still in their list cells.
/// </summary>
internal static class DecoArt
{
    /// <summary>
    /// Centre of the drawing square on both axes, half of DrawnSize. The path strings spell the
    /// same centre out as 56, so changing either constant alone would pull discs and paths apart.
    /// </summary>
    private const float C = 56;
    private const float DrawnSize = 112;

    public static IReadOnlyList<SpriteDrawing> Drawings()
    {
        // The position in this list is all that ties a painter to its numbered sprite, so
        // inserting or reordering entries gives existing numbers a different picture.
        Action<SKCanvas>[] painters =
        [
            Bow, Flower, HeartDeco, StarDeco, Butterfly, SquareBuckle, RoundGem, Pearls, Daisy, Rose, Crown, Feather,
            Pompom, Cherries, Leaves, MoonAndStar, Studs, Tassel, Rosette, Diamond, Lightning, DoubleBow, CatFace, Sun,
            MusicNote, Clover, Drop, Wings,
        ];
        var rect = ShoeLayout.PartRect(ShoePartKind.Deco);
        var local = new Action<SKCanvas>[painters.Length];
        for (var i = 0; i < painters.Length; i++)
        {
            // Copied to a local because the lambda runs long after the loop. A for loop has one
            // shared i, which would by then equal painters.Length and index past the end.
            var paint = painters[i];
            local[i] = canvas =>
            {
                // Translate comes before Scale so that the offset stays in shoe-frame units: a
                // point x lands at rect.X + x * rect.Width / 112, and the centre 56 at the middle
                // of the rectangle. Swapped, the offset would be scaled as well. Nothing is
                // restored afterwards, since the canvas serves a single picture.
                canvas.Translate(rect.X, rect.Y);
                canvas.Scale(rect.Width / DrawnSize, rect.Height / DrawnSize);
                paint(canvas);
            };
        }
        return ShoePartDrawing.Numbered(ShoePartKind.Deco, local);
    }

    private static void Bow(SKCanvas c)
    {
        // Tails, then loops, then the knot, so that each layer hides the ends of the one below.
        // The right half mirrors the left by x to 112 - x, so an edit on one side needs its twin.
        Shape(c, "M52,60 L36,92 L46,90 L52,98 L58,66 Z");
        Shape(c, "M60,60 L76,92 L66,90 L60,98 L54,66 Z");
        Shape(c, "M56,56 C40,36 14,34 14,56 C14,78 40,76 56,56 Z");
        Shape(c, "M56,56 C72,36 98,34 98,56 C98,78 72,76 56,56 Z");
        Disc(c, C, 56, 9);
    }

    private static void Flower(SKCanvas c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Save and Restore make each turn start from the upright canvas. Without them the
            // turns would add up to 0, 72, 216, 432 and 720 degrees, and the five petals would
            // fall on only three places.
            c.Save();
            c.RotateDegrees(i * 72, C, C);
            Shape(c, "M56,56 C38,40 40,14 56,12 C72,14 74,40 56,56 Z");
            c.Restore();
        }
        Disc(c, C, C, 11, Grey(0xD8));
    }

    private static void HeartDeco(SKCanvas c)
    {
        using var heart = TopArt.Heart(C, 58, 74);
        Shape(c, heart);
    }

    private static void StarDeco(SKCanvas c)
    {
        using var star = Star(C, 58, 44, 19, 5);
        Shape(c, star);
    }

    private static void Butterfly(SKCanvas c)
    {
        Shape(c, "M54,54 C40,20 8,18 12,44 C14,60 36,62 54,58 Z");
        Shape(c, "M58,54 C72,20 104,18 100,44 C98,60 76,62 58,58 Z");
        Shape(c, "M54,60 C36,62 20,80 30,92 C40,100 52,80 54,64 Z");
        Shape(c, "M58,60 C76,62 92,80 82,92 C72,100 60,80 58,64 Z");
        Shape(c, "M52,40 C52,34 60,34 60,40 L59,86 C59,92 53,92 53,86 Z", Grey(0xD0));
        Stroke(c, "M54,38 C50,28 44,24 40,22 M58,38 C62,28 68,24 72,22", 1.6f, Outline);
    }

    private static void SquareBuckle(SKCanvas c)
    {
        using var outer = new SKPath();
        outer.AddRoundRect(new SKRect(22, 26, 90, 86), 8, 8);
        using var inner = new SKPath();
        inner.AddRoundRect(new SKRect(36, 40, 76, 72), 4, 4);
        // Both rectangles share a centre and differ by 14 units on every side, which leaves a
        // hollow band of that width. The bar drawn next runs from y 30 to 82, so both its ends lie
        // on the band.
        using var frame = ShoeGeometry.Minus(outer, inner);
        Shape(c, frame, SKColors.White);
        Shape(c, "M53,30 L59,30 L59,82 L53,82 Z", Grey(0xDC));
    }

    private static void RoundGem(SKCanvas c)
    {
        Disc(c, C, C, 34, Grey(0xE8));
        // The radii are nested: the 30-unit tips leave a 4-unit rim of the 34-unit disc, and the
        // 12-unit centre fits inside the inner corners at 16.
        using var facet = Star(C, C, 30, 16, 8);
        Shape(c, facet);
        Disc(c, C, C, 12, SKColors.White);
        HeelArt.Sparkle(c, 42, 40, 8);
    }

    private static void Pearls(SKCanvas c)
    {
        // The string goes first so that the outer pearls cover its two ends.
        Stroke(c, "M20,50 C36,70 76,70 92,50", 1.6f, Outline);
        Disc(c, 26, 56, 12, SKColors.White);
        Disc(c, 86, 56, 12, SKColors.White);
        Disc(c, C, 66, 16, SKColors.White);
    }

    private static void Daisy(SKCanvas c)
    {
        for (var i = 0; i < 12; i++)
        {
            c.Save();
            c.RotateDegrees(i * 30, C, C);
            Shape(c, "M56,56 C50,40 50,14 56,12 C62,14 62,40 56,56 Z", SKColors.White);
            c.Restore();
        }
        Disc(c, C, C, 13, Grey(0xC4));
    }

    private static void Rose(SKCanvas c)
    {
        Shape(c, "M26,78 C10,70 12,56 24,52 C36,58 40,70 34,82 Z", Grey(0xD8));
        Shape(c, "M86,78 C102,70 100,56 88,52 C76,58 72,70 78,82 Z", Grey(0xD8));
        Disc(c, C, 54, 30);
        Stroke(c, "M56,54 C62,50 64,58 58,62 C48,66 42,54 48,46 C56,36 72,42 72,56 C72,72 52,78 42,70 C32,62 32,44 44,34",
            2f, Outline);
    }

    private static void Crown(SKCanvas c)
    {
        Shape(c, "M16,82 L12,36 L34,58 L56,24 L78,58 L100,36 L96,82 Z", SKColors.White);
        Shape(c, "M16,82 L96,82 L96,94 L16,94 Z", Grey(0xE2));
        // The three small balls sit exactly on the peaks of the outline above, at (12,36), (56,24)
        // and (100,36); move them together.
        Disc(c, 12, 36, 5, SKColors.White);
        Disc(c, 56, 24, 6, SKColors.White);
        Disc(c, 100, 36, 5, SKColors.White);
        Disc(c, 56, 70, 7, Grey(0xC8));
    }

    private static void Feather(SKCanvas c)
    {
        using var vane = Path("M30,96 C20,60 40,20 84,10 C92,40 76,80 30,96 Z");
        Shape(c, vane);
        Within(c, vane, () =>
        {
            // The barbs overrun the vane, hence Within. Steps of 5.5 give fractions such as 39.5
            // at i = 1, which read correctly only because AtlasBuilder.Paint sets the invariant
            // culture; a decimal comma would split the number in two.
            for (var i = 0; i < 9; i++)
                Stroke(c, $"M{34 + i * 5.5f},{90 - i * 9} L{22 + i * 3},{70 - i * 8} M{34 + i * 5.5f},{90 - i * 9} L{60 + i * 4},{88 - i * 10}", 1.1f, Detail);
        });
        Stroke(c, "M24,104 C40,80 60,40 82,14", 2f, Outline);
    }

    private static void Pompom(SKCanvas c)
    {
        Disc(c, C, C, 34);
        using var fluff = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees. Neighbouring centres are about 12.5 units apart, less
            // than the 16-unit diameter, so the tufts overlap into a closed ring. They reach
            // inward to radius 24, and the last disc, at 27, covers those inner edges.
            var a = i * MathF.PI / 8;
            fluff.AddCircle(C + MathF.Cos(a) * 32, C + MathF.Sin(a) * 32, 8);
        }
        Shape(c, fluff);
        Disc(c, C, C, 27);
    }

    private static void Cherries(SKCanvas c)
    {
        Stroke(c, "M36,70 C40,46 52,26 70,14 M78,74 C76,50 74,30 70,14", 2.4f, Outline);
        Shape(c, "M70,14 C80,4 98,8 100,18 C88,24 78,22 70,14 Z", Grey(0xD0));
        Disc(c, 34, 78, 17);
        Disc(c, 78, 80, 17);
    }

    private static void Leaves(SKCanvas c)
    {
        Shape(c, "M56,90 C20,86 8,50 20,20 C48,28 64,60 56,90 Z");
        Shape(c, "M56,90 C92,86 104,50 92,20 C64,28 48,60 56,90 Z");
        Stroke(c, "M56,88 C44,66 34,46 22,24 M56,88 C68,66 78,46 90,24", 1.4f, Detail);
    }

    private static void MoonAndStar(SKCanvas c)
    {
        using var disc = new SKPath();
        disc.AddCircle(50, 58, 36);
        using var bite = new SKPath();
        bite.AddCircle(66, 46, 30);
        // The bite's centre is 20 units from the disc's, and 20 + 30 exceeds 36, so it breaks
        // through the rim and leaves a crescent 26 units thick at its widest. An offset of less
        // than 6 would leave a closed ring instead.
        using var moon = ShoeGeometry.Minus(disc, bite);
        Shape(c, moon);
        using var star = Star(80, 74, 16, 7, 5);
        Shape(c, star, SKColors.White);
    }

    private static void Studs(SKCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            // The row climbs from (20,74) to (92,38). Each stud is 22 wide on a 24-unit step,
            // which leaves 2 units between neighbours.
            var x = 20 + i * 24;
            var y = 74 - i * 12;
            Shape(c, $"M{x - 11},{y + 8} L{x},{y - 16} L{x + 11},{y + 8} Z", SKColors.White);
        }
    }

    private static void Tassel(SKCanvas c)
    {
        Stroke(c, "M56,6 L56,28", 2f, Outline);
        Disc(c, C, 30, 9, Grey(0xE0));
        using var fringe = Path("M44,40 L68,40 L80,100 L32,100 Z");
        Shape(c, fringe);
        Within(c, fringe, () =>
        {
            // Eight threads, x 34 to 76, fan out from one point at y 42. The band drawn afterwards
            // covers that point and the top edge of the fringe.
            for (var x = 34; x < 80; x += 6) Stroke(c, $"M56,42 L{x},100", 1.2f, Detail);
        });
        Shape(c, "M42,38 L70,38 L70,48 L42,48 Z", Grey(0xD8));
    }

    private static void Rosette(SKCanvas c)
    {
        Shape(c, "M44,60 L30,104 L42,98 L50,108 L58,64 Z");
        Shape(c, "M68,60 L82,104 L70,98 L62,108 L54,64 Z");
        using var ruffle = Star(C, 46, 36, 28, 14);
        Shape(c, ruffle);
        Disc(c, C, 46, 20, SKColors.White);
        Disc(c, C, 46, 9, Grey(0xD4));
    }

    private static void Diamond(SKCanvas c)
    {
        Shape(c, "M24,42 L40,22 L72,22 L88,42 L56,96 Z", SKColors.White);
        // The facet lines end on the corners of the outline above, so a changed corner must be
        // changed here too.
        Stroke(c, "M24,42 L88,42 M40,22 L48,42 L56,96 L64,42 L72,22 M48,42 L56,22 L64,42", 1.4f, Detail);
        HeelArt.Sparkle(c, 84, 20, 9);
    }

    private static void Lightning(SKCanvas c) => Shape(c, "M64,6 L26,62 L50,62 L40,106 L86,42 L60,42 L76,6 Z");

    private static void DoubleBow(SKCanvas c)
    {
        Shape(c, "M56,56 C36,24 2,22 4,56 C6,88 36,86 56,56 Z");
        Shape(c, "M56,56 C76,24 110,22 108,56 C106,88 76,86 56,56 Z");
        Shape(c, "M56,56 C44,40 24,42 26,56 C28,70 44,70 56,56 Z", SKColors.White);
        Shape(c, "M56,56 C68,40 88,42 86,56 C84,70 68,70 56,56 Z", SKColors.White);
        Disc(c, C, C, 10);
    }

    private static void CatFace(SKCanvas c)
    {
        Shape(c, "M20,52 L18,14 L44,32 C52,30 60,30 68,32 L94,14 L92,52 C96,82 80,96 56,96 C32,96 16,82 20,52 Z");
        Disc(c, 40, 58, 6, Grey(0x70));
        Disc(c, 72, 58, 6, Grey(0x70));
        Shape(c, "M50,70 L62,70 L56,78 Z", Grey(0xB0));
        Stroke(c, "M56,78 C52,86 46,86 44,82 M56,78 C60,86 66,86 68,82 M10,68 L32,72 M10,80 L32,78 M102,68 L80,72 M102,80 L80,78",
            1.4f, Outline);
    }

    private static void Sun(SKCanvas c)
    {
        // The inner corners at 30 stay just outside the 28-unit disc, so the rays show at full
        // length.
        using var rays = Star(C, C, 50, 30, 12);
        Shape(c, rays, Grey(0xE6));
        Disc(c, C, C, 28, SKColors.White);
    }

    private static void MusicNote(SKCanvas c)
    {
        Shape(c, "M44,22 L92,10 L92,74 L84,74 L84,30 L52,38 L52,84 L44,84 Z");
        Disc(c, 36, 86, 14);
        Disc(c, 78, 76, 14);
    }

    private static void Clover(SKCanvas c)
    {
        Stroke(c, "M56,60 C62,80 70,94 82,104", 3f, Outline);
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // The extra 45 degrees puts the leaves on the diagonals. The stem is already down, so
            // leaves and centre cover its upper end.
            c.RotateDegrees(45 + i * 90, C, 52);
            using var leaf = TopArt.Heart(C, 32, 40);
            Shape(c, leaf);
            c.Restore();
        }
        Disc(c, C, 52, 5, Grey(0xD0));
    }

    private static void Drop(SKCanvas c)
    {
        Disc(c, C, 22, 12, SKColors.White);
        Stroke(c, "M56,34 L56,42", 2f, Outline);
        Shape(c, "M56,42 C74,64 80,78 80,86 C80,100 68,108 56,108 C44,108 32,100 32,86 C32,78 38,64 56,42 Z");
        Stroke(c, "M56,50 L56,106 M40,80 L72,80", 1.3f, Detail);
        HeelArt.Sparkle(c, 46, 76, 7);
    }

    private static void Wings(SKCanvas c)
    {
        Shape(c, "M54,50 C40,24 16,14 4,22 C8,36 14,44 22,48 C14,52 8,60 10,68 C20,72 30,70 36,66 C34,76 38,84 46,88 C54,80 56,66 54,50 Z");
        Shape(c, "M58,50 C72,24 96,14 108,22 C104,36 98,44 90,48 C98,52 104,60 102,68 C92,72 82,70 76,66 C78,76 74,84 66,88 C58,80 56,66 58,50 Z");
        Stroke(c, "M22,48 C32,50 42,52 52,52 M36,66 C42,62 48,58 54,56 M90,48 C80,50 70,52 60,52 M76,66 C70,62 64,58 58,56",
            1.4f, Detail);
    }

    /// <summary>
    /// Builds a closed star of points * 2 corners, alternating between the outer and inner radius.
    /// The angle starts at -90 degrees, which is up because y grows downwards, and advances by 180
    /// / points degrees. Star(56, 58, 44, 19, 5) starts at (56,14) and goes on to about
    /// (67.2,42.6). The caller owns the path and must dispose it.
    /// </summary>
    internal static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }
}
