/*
 * Paints the grey vector art for every top, in shoe-frame coordinates where y grows downwards.
 * Drawings passes the painters to ShoePartDrawing.Numbered, which shifts each one into the part's
 * own rectangle. A painter works back to front: lining or rear straps, then the main shape, then
 * surface marks, with the sole strip over the lower edges. Outlines come from ShoeGeometry and
 * shading from PartPainter, while the small helpers at the end hold the steps that pumps and
 * strapped shoes share. Painters keep no state between them, so only the order of calls inside
 * each one matters.
 */
using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.PartPainter;
using static ShoeAtelier.Game.Content.Art.ShoeGeometry;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The nineteen tops (uppers). All of them end in the same sole strip, so any heel and platform
/// fits under any top; they differ in cut first and in surface second, so that each one reads
/// at a glance even before it is tinted.
/// </summary>
internal static class TopArt
{
    /// <summary>
    /// Position in this list is the item's number, counted from 1, so a painter inserted in the
    /// middle renumbers the ones after it. Numbered throws if the count differs from
    /// ShoeItems.Count for tops.
    /// </summary>
    public static IReadOnlyList<SpriteDrawing> Drawings() => ShoePartDrawing.Numbered(ShoePartKind.Top,
    [
        ClassicPump, PeepToe, MaryJane, AnkleStrap, Slingback, Mule, TStrap, StrappySandal, AnkleBootie,
        QuiltedPump, LaceUpBootie, Gladiator, CageSandal, CutOutBootie, HighBoot, ScallopedPump, RibbonWrap,
        SnakePump, HeartCutOut,
    ]);

    private static void ClassicPump(SKCanvas c)
    {
        PumpWith(c, null);
        Stitch(c, "M32,238 C72,224 120,206 164,190");
    }

    /// <summary>A peep-toe with a low, curved throat and a toe-cap seam.</summary>
    private static void PeepToe(SKCanvas c)
    {
        using var body = Path("M16,259 C0,256 0,236 22,229 C60,216 96,204 122,200 C170,204 230,150 330,78 C345,90 346,110 339,119 L272,121 C230,133 194,259 150,259 Z");
        // The oval starts at x -10, left of the toe, so subtracting it leaves a notch open at the
        // front, not a closed hole.
        using var peep = new SKPath();
        peep.AddOval(new SKRect(-10, 228, 38, 258));
        using var open = Minus(body, peep);
        // The crescent's second curve is the body's topline run backwards, and the stroke below
        // follows it too. Change the throat in all three paths together or a gap opens.
        Flat(c, "M122,200 C170,190 250,130 330,78 C230,150 170,204 122,200 Z", Deep);
        Shape(c, open);
        Stroke(c, "M122,200 C170,204 230,150 330,78", 3f, Outline);
        Stroke(c, "M40,232 C60,244 62,254 58,258", 1.5f, Detail);
        // Clipped to the uncut body, so the rim keeps its full width around the opening but does
        // not run out past the toe.
        Within(c, body, () => Stroke(c, peep, 1.5f, Outline));
        Sole(c);
    }

    private static void MaryJane(SKCanvas c)
    {
        PumpWith(c, null);
        // Drawn after the pump, so the strap's lower end covers the binding where it meets the
        // topline. The button sits on the upper end.
        Shape(c, "M232,150 L246,141 L208,98 L194,108 Z");
        Disc(c, 201, 104, 6, Grey(0xFA));
    }

    private static void AnkleStrap(SKCanvas c)
    {
        // The upright goes first, so the counter hides its lower end and the ankle strap its upper
        // one.
        Shape(c, "M322,64 L334,64 L338,112 L326,112 Z");
        Shape(c, Counter);
        Shape(c, Vamp);
        // Qualified because the method AnkleStrap in this class hides the constant imported under
        // the same name.
        Shape(c, ShoeGeometry.AnkleStrap);
        Buckle(c, 222, 72);
        Sole(c);
    }

    private static void Slingback(SKCanvas c)
    {
        // Painted before the vamp, which covers the strap's front end.
        Shape(c, "M164,188 C210,130 280,96 336,86 L339,96 C284,106 218,142 176,196 Z");
        Shape(c, Vamp);
        Buckle(c, 306, 96);
        Sole(c);
    }

    private static void Mule(SKCanvas c)
    {
        using var vamp = Path("M16,259 C0,256 0,236 22,229 C80,210 150,180 206,128 C218,152 216,180 206,202 C192,236 172,259 150,259 Z");
        Shape(c, vamp);
        Within(c, vamp, () => Stroke(c, "M40,232 C80,226 150,190 200,136 M60,244 C110,232 170,196 206,150", 1.4f, Detail));
        Sole(c);
    }

    private static void TStrap(SKCanvas c)
    {
        Shape(c, "M322,64 L334,64 L338,112 L326,112 Z");
        Shape(c, Counter);
        // The bar's ends are tucked under the ankle strap and the vamp, so both must be drawn
        // after it.
        Shape(c, "M90,212 C140,172 182,122 214,72 L224,80 C192,130 152,180 104,218 Z");
        Shape(c, ShoeGeometry.AnkleStrap);
        Shape(c, "M16,259 C0,256 0,236 22,229 C50,220 80,212 106,205 C116,224 116,246 108,259 Z");
        Disc(c, 218, 74, 5, Grey(0xFA));
        Sole(c);
    }

    private static void StrappySandal(SKCanvas c)
    {
        Shape(c, "M326,66 L336,66 L340,118 L330,118 Z");
        // The three front straps stop at y 258, within the sole strip's 256 to 264, so Sole hides
        // their cut ends.
        Shape(c, "M12,258 C0,250 4,234 22,230 C34,228 44,236 52,258 Z");
        Shape(c, "M70,258 L82,228 L150,180 L162,190 L96,236 L88,258 Z");
        Shape(c, "M112,258 L122,226 L194,138 L206,148 L136,232 L128,258 Z");
        Shape(c, ShoeGeometry.AnkleStrap);
        Buckle(c, 222, 72);
        Sole(c);
    }

    private static void AnkleBootie(SKCanvas c)
    {
        using var boot = Path(Bootie);
        Shape(c, boot);
        Shape(c, "M210,40 L328,40 L328,54 L211,54 Z");
        Stitch(c, "M318,58 C320,84 334,100 332,116");
        Shape(c, "M322,44 L334,44 L334,62 L322,62 Z", Grey(0xE0));
        Sole(c);
    }

    private static void QuiltedPump(SKCanvas c)
    {
        using var pump = Path(Pump);
        Lining(c);
        Shape(c, pump);
        Within(c, pump, () =>
        {
            // Two sets of 45-degree lines, 22 apart, make the diamonds. Starting at -240 lets
            // lines that begin left of the shoe still cross it: the first reaches x 0 at y 60.
            for (var x = -240; x < 360; x += 22)
                Stroke(c, $"M{x},300 L{x + 240},60 M{x + 240},300 L{x},60", 1.3f, Detail);
        });
        Binding(c);
        Sole(c);
    }

    private static void LaceUpBootie(SKCanvas c)
    {
        using var boot = Path(Bootie);
        Shape(c, boot);
        Flat(c, "M204,106 C214,86 218,62 218,40 L236,40 C236,70 230,100 214,126 Z", Shade);
        for (var i = 0; i < 5; i++)
        {
            var y = 50 + i * 16;
            // Each cross is 14 high on a pitch of 16 and drifts left with the instep. Some
            // coordinates are fractional, so the current culture must write a decimal point, as
            // ShoePicture.RenderPng arranges.
            Stroke(c, $"M{206 + i * 0.5f},{y} L{236 - i * 3},{y + 14} M{236 - i * 1.5f},{y} L{208 - i * 2},{y + 14}", 2f, Outline);
        }
        Stroke(c, "M224,40 C210,26 200,34 214,42 C228,30 238,30 226,42", 2f, Outline);
        Sole(c);
    }

    private static void Gladiator(SKCanvas c)
    {
        using var foot = Path(Foot);
        Shape(c, "M320,10 L332,10 L340,118 L328,118 Z");
        for (var y = 14; y < 130; y += 28)
        {
            // Cutting the strap from the foot gives it the leg's width at that height. The loop
            // yields five, with tops at y 14, 42, 70, 98 and 126.
            using var strap = Band(foot, y, y + 12);
            Shape(c, strap);
        }
        Shape(c, "M12,258 C0,250 4,234 22,230 C34,228 44,236 52,258 Z");
        Shape(c, "M84,258 L96,224 L160,178 L170,190 L110,232 L102,258 Z");
        Sole(c);
    }

    private static void CageSandal(SKCanvas c)
    {
        using var boot = Path(Bootie);
        using var lattice = new SKPath();
        for (var x = -260; x < 380; x += 34)
        {
            // Both bars of a pair list their corners in the same turning direction, so the path's
            // default winding fill keeps the crossings solid.
            lattice.AddPoly([new(x, 300), new(x + 8, 300), new(x + 268, 20), new(x + 260, 20)]);
            lattice.AddPoly([new(x + 260, 300), new(x + 268, 300), new(x + 8, 20), new(x, 20)]);
        }
        using var rim = Band(boot, 40, 50);
        using var cage = Intersect(boot, lattice);
        // Merging bars and rim into one shape makes Shape outline the cage as a whole, without
        // lines across the joints.
        using var whole = Union(cage, rim);
        Shape(c, whole);
        Sole(c);
    }

    private static void CutOutBootie(SKCanvas c)
    {
        using var boot = Path(Bootie);
        using var holes = new SKPath();
        holes.AddCircle(262, 80, 14);
        holes.AddCircle(290, 106, 10);
        holes.AddCircle(248, 122, 9);
        holes.AddOval(new SKRect(120, 200, 170, 222));
        // The holes are cut from the outline itself, so their edges get shading and an outline,
        // and whatever lies beneath the top shows through.
        using var cut = Minus(boot, holes);
        Shape(c, cut);
        Shape(c, "M210,40 L328,40 L328,52 L211,52 Z");
        Sole(c);
    }

    private static void HighBoot(SKCanvas c)
    {
        using var boot = Path("M16,259 C0,256 0,236 22,229 C80,208 160,152 202,106 C212,80 214,40 214,2 L324,2 C324,56 346,98 339,119 L272,121 C230,133 194,259 150,259 Z");
        Shape(c, boot);
        // The cuff is 4 units wider than the shaft on each side at the top, so it reads as folded
        // over.
        Shape(c, "M210,2 L328,2 L326,30 L212,30 Z");
        Stroke(c, "M312,34 C312,70 330,96 330,114", 2f, Detail);
        Stroke(c, "M306,40 L318,40", 3f, Outline);
        Sole(c);
    }

    private static void ScallopedPump(SKCanvas c)
    {
        using var pump = Path(Pump);
        using var edge = Path(PumpTopline);
        using var measure = new SKPathMeasure(edge);
        using var scallops = new SKPath();
        for (var d = 6f; d < measure.Length - 4; d += 15)
        {
            measure.GetPosition(d, out var p);
            // Where the topline runs down close to the sole, a scallop would hang below it.
            if (p.X is > 212 and < 300) continue;
            // Radius 8 at steps of 15 along the curve makes neighbours overlap slightly, leaving
            // no flat gap between them.
            scallops.AddCircle(p.X, p.Y, 8);
        }
        // The union swallows the inner half of each circle. Binding is not called here, as it
        // would draw the plain topline across the scallops.
        using var whole = Union(pump, scallops);
        Lining(c);
        Shape(c, whole);
        // A brogued toe cap: a scalloped seam with a row of punched holes behind it.
        Stroke(c, "M70,258 C66,246 74,236 70,224 C80,220 84,230 92,216 C100,214 104,222 110,210", 1.6f, Outline);
        // The holes climb from (84, 246) to (156, 210).
        for (var i = 0; i < 9; i++) Flat(c, Dot(84 + i * 9, 246 - i * 4.5f, 2.2f), Deep);
        Sole(c);
    }

    private static void RibbonWrap(SKCanvas c)
    {
        using var foot = Path(Foot);
        using var ribbons = new SKPath();
        for (var i = 0; i < 4; i++)
        {
            var y = 10 + i * 30;
            ribbons.AddPoly([new(200, y + 30), new(200, y + 40), new(340, y + 10), new(340, y)]);
            ribbons.AddPoly([new(200, y), new(200, y + 10), new(340, y + 40), new(340, y + 30)]);
        }
        using var wrap = Intersect(foot, ribbons);
        // Ribbons reach down to y 140, so this cut at 110 keeps them on the ankle. The pump,
        // painted later, covers what overlaps it.
        using var band = Band(wrap, -10, 110);
        Shape(c, band);
        Lining(c);
        Shape(c, Pump);
        Binding(c);
        Sole(c);
    }

    private static void SnakePump(SKCanvas c)
    {
        using var pump = Path(Pump);
        Lining(c);
        Shape(c, pump);
        Within(c, pump, () =>
        {
            for (var row = 0; row < 24; row++)
            {
                var y = 70 + row * 8;
                // Odd rows move by half of the 12-unit scale width, so the scales interlock like
                // bricks.
                var shift = row % 2 * 6;
                for (var x = -6 + shift; x < 350; x += 12)
                    Stroke(c, $"M{x},{y} Q{x + 6},{y + 7} {x + 12},{y}", 1.1f, Detail);
            }
        });
        Binding(c);
        Sole(c);
    }

    private static void HeartCutOut(SKCanvas c)
    {
        using var pump = Path(Pump);
        using var heart = Heart(112, 226, 34);
        using var cut = Minus(pump, heart);
        Lining(c);
        Shape(c, cut);
        Stroke(c, heart, 1.5f, Outline);
        Binding(c);
        Sole(c);
    }

    /// <summary>
    /// The order matters: the lining lies behind, and the binding follows the optional extra shape
    /// so that the topline stays unbroken. A null extra is skipped.
    /// </summary>
    private static void PumpWith(SKCanvas c, SKPath? extra)
    {
        Lining(c);
        Shape(c, Pump);
        if (extra != null) Shape(c, extra);
        Binding(c);
        Sole(c);
    }

    private static void Lining(SKCanvas c) => Flat(c, PumpLining, Deep);

    /// <summary>
    /// PumpLining's lower edge is this same curve, so the stroke, 1.5 to either side, hides the
    /// seam between lining and pump.
    /// </summary>
    private static void Binding(SKCanvas c) => Stroke(c, PumpTopline, 3f, Outline);

    private static void Sole(SKCanvas c) => Shape(c, SoleStrip, Grey(0xE4));

    /// <summary>
    /// Draw the strap first: the middle is cut out, so the strap shows through. At (222, 72) the
    /// frame spans x 215 to 229 and the hole 218.5 to 225.5.
    /// </summary>
    private static void Buckle(SKCanvas c, float x, float y)
    {
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(x - 7, y - 7, x + 7, y + 7), 2, 2);
        using var inner = new SKPath();
        inner.AddRect(new SKRect(x - 3.5f, y - 3.5f, x + 3.5f, y + 3.5f));
        using var ring = Minus(frame, inner);
        Shape(c, ring, SKColors.White);
    }

    /// <summary>
    /// The caller must dispose the path. The point (cx, cy) lies between notch and tip: for (112,
    /// 226) and size 34, s is 17, the notch is at y 218.35 and the tip at 244.7.
    /// </summary>
    internal static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2;
        return Path($"M{cx},{cy + s * 1.1f} C{cx - s * 1.6f},{cy} {cx - s * 1.1f},{cy - s * 1.2f} {cx},{cy - s * 0.45f} " +
                    $"C{cx + s * 1.1f},{cy - s * 1.2f} {cx + s * 1.6f},{cy} {cx},{cy + s * 1.1f} Z");
    }
}
