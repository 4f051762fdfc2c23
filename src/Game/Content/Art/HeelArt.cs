/*
 * Supplies the heel pictures that ContentDrawings packs into the heel atlas. The painters write
 * shoe-frame coordinates straight into their paths, with no transform added here, so a heel's
 * numbers also fix where it sits on the shoe. Most bodies stop at y 286 to 288 and leave the
 * ground line at 292 to TipCap; the two wedges and Sculpted reach 292 with their own outline.
 * DecoArt borrows Sparkle for its own highlights.
 */
using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.PartPainter;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The twelve heels. Each hangs from the seat at y 119 and stands on the ground; the surface
/// marks (layers, facets, twists) are repeated on the platform of the same number.
/// </summary>
internal static class HeelArt
{
    /// <summary>
    /// List order decides which number a heel gets, and with it the platform whose surface marks it
    /// shares, so keep both lists in step.
    /// </summary>
    public static IReadOnlyList<SpriteDrawing> Drawings() => ShoePartDrawing.Numbered(ShoePartKind.Heel,
    [
        Stiletto, Block, Cone, Louis, Spool, Wedge, Flared, Stacked, Balls, ArchWedge, Crystal, Sculpted,
    ]);

    private static void Stiletto(SKCanvas c)
    {
        Shape(c, "M288,119 L339,119 C338,156 328,206 326,286 L316,286 C314,214 302,160 288,119 Z");
        // The cap starts at y 284, above the body's end at 286, so the two overlap without a seam,
        // and it stands 2 units proud on each side. Its left and right values follow the foot of
        // the outline and must change with it.
        TipCap(c, 314, 328);
    }

    private static void Block(SKCanvas c)
    {
        using var heel = Path("M280,119 L339,119 L336,288 L290,288 Z");
        Shape(c, heel);
        // The band is deliberately wider than the heel; Within holds it to the tapering sides.
        Within(c, heel, () => Flat(c, "M270,150 L350,150 L350,166 L270,166 Z", Grey(0xBC)));
        TipCap(c, 289, 337);
    }

    private static void Cone(SKCanvas c)
    {
        Shape(c, "M276,119 L339,119 C338,182 332,240 328,287 L310,287 C304,240 292,182 276,119 Z");
        TipCap(c, 308, 330);
    }

    private static void Louis(SKCanvas c)
    {
        Shape(c, "M266,121 L339,119 C342,172 318,222 334,288 L298,288 C312,232 300,172 266,121 Z");
        Stroke(c, "M292,150 C318,170 312,230 312,280", 1.5f, Detail);
        TipCap(c, 297, 335);
    }

    private static void Spool(SKCanvas c)
    {
        Shape(c, "M282,119 L339,119 C332,168 320,190 320,205 C320,222 332,252 338,288 L288,288 C294,252 306,222 306,205 C306,190 294,168 282,119 Z");
        Stroke(c, "M286,134 L337,134 M290,274 L336,274", 2f, Detail);
        TipCap(c, 287, 339);
    }

    private static void Wedge(SKCanvas c)
    {
        using var wedge = Path(WedgeOutline);
        Shape(c, wedge);
        Stitch(c, "M178,284 L330,284");
    }

    private static void Flared(SKCanvas c)
    {
        Shape(c, "M290,119 L337,119 C328,180 318,232 340,288 L294,288 C308,232 304,180 290,119 Z");
        TipCap(c, 293, 341);
    }

    private static void Stacked(SKCanvas c)
    {
        using var heel = Path("M278,119 L339,119 L337,288 L288,288 Z");
        Shape(c, heel);
        Within(c, heel, () =>
        {
            // Eleven layer lines, y 134 to 274 in steps of 14, each dropping one unit to the right
            // and overrunning the heel on both sides.
            for (var y = 134; y < 288; y += 14) Stroke(c, $"M270,{y} L344,{y + 1}", 1.4f, Detail);
        });
        TipCap(c, 287, 338);
    }

    private static void Balls(SKCanvas c)
    {
        Shape(c, "M312,200 L324,200 L322,288 L314,288 Z");
        Shape(c, "M288,119 L339,119 C338,130 330,136 314,138 C300,136 292,130 288,119 Z");
        Disc(c, 316, 160, 22);
        Disc(c, 318, 212, 17);
        Disc(c, 319, 254, 13);
        TipCap(c, 311, 326);
    }

    private static void ArchWedge(SKCanvas c)
    {
        using var wedge = Path(WedgeOutline);
        // The arch runs down to y 300, past the wedge's base at 292, so the cut is open at the
        // ground. Feet about 26 and 31 units wide remain in front and behind.
        using var arch = Path("M196,300 C196,238 232,204 262,204 C292,204 306,238 306,300 Z");
        using var cut = ShoeGeometry.Minus(wedge, arch);
        Shape(c, cut);
        Stroke(c, "M200,288 C202,242 234,212 262,212 C290,212 302,242 302,288", 1.4f, Detail);
    }

    private static void Crystal(SKCanvas c)
    {
        using var heel = Path("M282,119 L339,119 L334,210 L326,288 L302,288 L292,210 Z");
        Shape(c, heel);
        Within(c, heel, () =>
        {
            Stroke(c, "M292,210 L334,210 M310,119 L314,210 L314,288 M282,119 L314,170 L339,119 M292,210 L314,250 L334,210",
                1.4f, Detail);
        });
        Sparkle(c, 300, 140, 6);
        TipCap(c, 301, 327);
    }

    private static void Sculpted(SKCanvas c)
    {
        Shape(c, "M274,119 L339,119 C352,170 302,196 302,238 C302,264 320,276 332,292 L302,292 C282,272 276,246 290,216 C302,190 300,160 274,119 Z");
        Stroke(c, "M318,132 C326,170 296,192 294,226", 1.5f, Detail);
    }

    /// <summary>
    /// Shared by Wedge and ArchWedge: a new base line or width also changes the feet left beside
    /// the arch.
    /// </summary>
    internal const string WedgeOutline =
        "M148,262 C196,262 232,138 272,122 L339,119 C339,180 337,240 337,292 L170,292 Z";

    /// <summary>The rubber tip every heel ends in, so they all meet the ground the same way.</summary>
    private static void TipCap(SKCanvas c, float left, float right) =>
        Shape(c, $"M{left},284 L{right},284 L{right},292 L{left},292 Z", Grey(0x9E));

    /// <summary>
    /// Four tips at distance r, with waists at 0.3 r on both axes between them: for (300, 140, 6)
    /// the top tip is (300,134) and the next corner (301.8,138.2). The fractions need the invariant
    /// culture that AtlasBuilder.Paint sets. The size is in the caller's units, so it scales with
    /// the canvas in DecoArt.
    /// </summary>
    internal static void Sparkle(SKCanvas c, float x, float y, float r) =>
        Flat(c, $"M{x},{y - r} L{x + r * 0.3f},{y - r * 0.3f} L{x + r},{y} L{x + r * 0.3f},{y + r * 0.3f} L{x},{y + r} " +
                $"L{x - r * 0.3f},{y + r * 0.3f} L{x - r},{y} L{x - r * 0.3f},{y - r * 0.3f} Z", SKColors.White);
}
