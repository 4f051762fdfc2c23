using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The outlines every part is fitted to, in shoe-frame coordinates. Tops sit on the sole strip,
/// heels hang from its seat (x 272..338, y 119), platforms fill the gap under the forefoot from
/// y 261 to the ground, and socks follow the foot inside any top.
/// </summary>
internal static class ShoeGeometry
{
    public const float Ground = ShoeLayout.GroundY;

    /// <summary>The top of every heel, hidden under the sole strip.</summary>
    public const float SeatY = 119;

    /// <summary>The top of every platform, hidden under the sole strip.</summary>
    public const float PlatformTopY = 261;

    /// <summary>The edge of the footbed: toe, forefoot, arch and heel seat.</summary>
    public const string SoleStrip =
        "M16,264 L150,264 C196,264 232,140 272,126 L340,122 L340,114 L270,118 C226,132 190,256 150,256 L16,256 C8,256 8,264 16,264 Z";

    /// <summary>
    /// A foot on tiptoe with its lower leg: what a sock covers and straps wrap around. The shin
    /// rises out of the instep in one curve; behind, the heel's bump, the hollow of the Achilles
    /// tendon and the start of the calf. It stays inside every boot's shaft.
    /// </summary>
    public const string Foot =
        "M12,254 C2,246 8,232 26,228 C84,212 150,170 196,120 C210,104 216,86 218,66 C220,44 219,20 217,-4 " +
        "L321,-4 C322,18 321,38 317,54 C314,68 322,84 336,96 C346,106 344,118 336,121 L272,122 C230,134 196,258 150,258 L18,258 Z";

    /// <summary>A closed pump: toe box, vamp up to the throat, topline back to the heel counter.</summary>
    public const string Pump =
        "M16,259 C0,256 0,236 22,229 C70,214 120,196 168,178 C220,166 292,112 330,78 C345,90 346,110 339,119 L272,121 C230,133 194,259 150,259 Z";

    /// <summary>The near topline of <see cref="Pump"/>, for bindings and scallops.</summary>
    public const string PumpTopline = "M168,178 C220,166 292,112 330,78";

    /// <summary>The inside of the far side, seen above the topline.</summary>
    public const string PumpLining = "M168,178 C214,154 286,100 330,78 C292,112 220,166 168,178 Z";

    /// <summary>An ankle bootie: the pump's toe with a shaft up to y 40.</summary>
    public const string Bootie =
        "M16,259 C0,256 0,236 22,229 C80,208 160,152 202,106 C210,86 212,62 212,40 L328,40 C328,72 346,98 339,119 L272,121 C230,133 194,259 150,259 Z";

    /// <summary>The front half of a shoe: toe box and vamp, open from the throat back.</summary>
    public const string Vamp =
        "M16,259 C0,256 0,236 22,229 C70,214 120,196 168,178 C184,192 196,204 198,212 C188,238 170,259 150,259 Z";

    /// <summary>A heel counter cupping the back of the foot.</summary>
    public const string Counter = "M339,119 C346,108 346,92 331,76 C316,92 300,106 284,121 Z";

    /// <summary>A band around the ankle.</summary>
    public const string AnkleStrap = "M214,66 C252,78 300,76 332,60 L334,72 C300,88 252,90 214,78 Z";

    /// <summary>The part of the foot at and below height <paramref name="top"/>, closed along the cut.</summary>
    public static SKPath FootBelow(float top)
    {
        using var foot = PartPainter.Path(Foot);
        return Band(foot, top, 320);
    }

    /// <summary><paramref name="shape"/> cut to the horizontal band between two heights.</summary>
    public static SKPath Band(SKPath shape, float top, float bottom)
    {
        using var band = new SKPath();
        band.AddRect(new SKRect(-20, top, 380, bottom));
        return Combine(shape, band, SKPathOp.Intersect);
    }

    public static SKPath Minus(SKPath shape, SKPath hole) => Combine(shape, hole, SKPathOp.Difference);

    public static SKPath Union(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Union);

    public static SKPath Intersect(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Intersect);

    private static SKPath Combine(SKPath a, SKPath b, SKPathOp op) =>
        a.Op(b, op) ?? throw new InvalidOperationException($"Skia could not {op} two shapes ({a.Bounds}, {b.Bounds})");
}
