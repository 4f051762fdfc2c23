using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.PartPainter;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The twelve platforms under the forefoot, from y 261 to the ground, each running on as the
/// shank under the arch up to the heel seat, so platform, sole and heel read as one piece under
/// any top. Platform N carries the same surface marks and edge profile as heel N, so a pair
/// reads as one sole.
/// </summary>
internal static class PlatformArt
{
    /// <summary>
    /// From the back of the forefoot along the arch, hidden under the top's sole strip, to the heel
    /// seat (where the heel, drawn over it, takes over), then back down under the arch and the
    /// platform's curved back face to the ground.
    /// </summary>
    private const string ShankAndBack =
        "L150,261 C196,261 232,137 272,123 L296,120 L296,128 C280,134 266,140 258,148 C246,160 238,174 230,188 " +
        "C222,202 216,212 210,222 C202,236 196,246 192,254 C186,268 180,280 178,292";

    private const string Rounded = "M20,261 " + ShankAndBack + " L22,292 C10,292 4,284 4,276 C4,268 10,261 20,261 Z";
    private const string Square = "M12,261 " + ShankAndBack + " L8,292 L8,265 Z";
    private const string Slanted = "M10,261 " + ShankAndBack + " L26,292 Z";
    private const string FlaredFoot = "M20,261 " + ShankAndBack + " L6,292 C2,292 2,286 6,282 C12,276 12,266 20,261 Z";
    // The wedge heels fill the arch themselves, from this platform's back to the heel seat.
    private const string WedgeFront = "M16,261 L150,261 L170,292 L14,292 C6,292 4,286 4,278 C4,268 8,261 16,261 Z";

    public static IReadOnlyList<SpriteDrawing> Drawings() => ShoePartDrawing.Numbered(ShoePartKind.Platform,
    [
        Sleek, Blocky, Tapered, Welted, Spool, Wedge, Flared, Stacked, Balls, ArchWedge, Crystal, Sculpted,
    ]);

    private static void Sleek(SKCanvas c)
    {
        Shape(c, Rounded);
        Stroke(c, "M24,266 L150,266", 1.2f, SKColors.White);
    }

    private static void Blocky(SKCanvas c)
    {
        using var p = Path(Square);
        Shape(c, p);
        Within(c, p, () => Flat(c, "M0,272 L190,272 L190,282 L0,282 Z", Grey(0xBC)));
    }

    private static void Tapered(SKCanvas c) => Shape(c, Slanted);

    private static void Welted(SKCanvas c)
    {
        using var p = Path(Rounded);
        Shape(c, p);
        Within(c, p, () =>
        {
            Flat(c, "M0,280 L190,280 L190,300 L0,300 Z", Grey(0xBC));
            Stitch(c, "M8,270 L190,270");
        });
    }

    private static void Spool(SKCanvas c)
    {
        using var p = Path(Rounded);
        Shape(c, p);
        Within(c, p, () => Stroke(c, "M0,268 L190,268 M0,284 L190,284", 2f, Detail));
    }

    private static void Wedge(SKCanvas c)
    {
        using var p = Path(WedgeFront);
        Shape(c, p);
        Within(c, p, () => Stitch(c, "M10,284 L190,284"));
    }

    /// <summary>The flare's lip along the ground, as the flared heel spreads at its foot.</summary>
    private static void Flared(SKCanvas c)
    {
        using var p = Path(FlaredFoot);
        Shape(c, p);
        Within(c, p, () => Flat(c, "M0,286 L300,286 L300,300 L0,300 Z", Grey(0xBC)));
    }

    private static void Stacked(SKCanvas c)
    {
        using var p = Path(Square);
        Shape(c, p);
        Within(c, p, () =>
        {
            for (var y = 268; y < 292; y += 7) Stroke(c, $"M0,{y} L190,{y}", 1.4f, Detail);
        });
    }

    private static void Balls(SKCanvas c)
    {
        Shape(c, Rounded);
        for (var x = 22; x < 160; x += 22)
        {
            using var dot = new SKPath();
            dot.AddCircle(x, 277, 6);
            Shape(c, dot);
        }
    }

    private static void ArchWedge(SKCanvas c)
    {
        using var p = Path(WedgeFront);
        Shape(c, p);
        Within(c, p, () => Stroke(c, "M0,272 L190,272", 1.4f, Detail));
    }

    private static void Crystal(SKCanvas c)
    {
        using var p = Path(Square);
        Shape(c, p);
        Within(c, p, () => Stroke(c, "M8,292 L30,261 L52,292 L74,261 L96,292 L118,261 L140,292 L162,261", 1.4f, Detail));
        HeelArt.Sparkle(c, 40, 272, 5);
    }

    private static void Sculpted(SKCanvas c)
    {
        using var p = Path(FlaredFoot);
        Shape(c, p);
        Within(c, p, () =>
        {
            for (var x = 10; x < 190; x += 18) Stroke(c, $"M{x},292 C{x + 4},280 {x + 14},272 {x + 18},261", 1.4f, Detail);
        });
    }
}
