using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.PartPainter;
using static ShoeAtelier.Game.Content.Art.ShoeGeometry;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The seven socks. Each is the foot shape up to its cuff; the top is drawn over it, so the sock
/// shows above the topline and through straps and cut-outs. Lengths and patterns tell them apart.
/// </summary>
internal static class SockArt
{
    public static IReadOnlyList<SpriteDrawing> Drawings() => ShoePartDrawing.Numbered(ShoePartKind.Sock,
    [
        Ribbed, Frilled, Striped, Dotted, Fishnet, Hearts, Argyle,
    ]);

    private static void Ribbed(SKCanvas c)
    {
        using var sock = FootBelow(70);
        Shape(c, sock, SKColors.White);
        using var cuff = Band(sock, 70, 94);
        Shape(c, cuff, Grey(0xF0));
        Within(c, cuff, () =>
        {
            for (var x = 224; x < 340; x += 8) Stroke(c, $"M{x},70 L{x},96", 1.2f, Detail);
        });
    }

    private static void Frilled(SKCanvas c)
    {
        using var sock = FootBelow(80);
        Shape(c, sock, SKColors.White);
        using var frill = new SKPath();
        for (var x = 212; x <= 334; x += 11) frill.AddCircle(x, 74 + (x % 2) * 2, 11);
        Shape(c, frill, SKColors.White);
        for (var x = 212; x <= 334; x += 11) Flat(c, Dot(x, 70, 2f), Detail);
        Stitch(c, "M214,90 C250,98 300,96 332,88");
    }

    private static void Striped(SKCanvas c) => Patterned(c, 18, () =>
    {
        for (var y = 40; y < 280; y += 24) Flat(c, $"M0,{y + 40} L360,{y - 4} L360,{y + 8} L0,{y + 52} Z", Grey(0xB4));
    });

    private static void Dotted(SKCanvas c) => Patterned(c, 26, () =>
    {
        for (var row = 0; row < 16; row++)
            for (var x = row % 2 * 11; x < 350; x += 22)
                Flat(c, Dot(x, 44 + row * 15, 4.5f), Grey(0xAA));
    });

    private static void Fishnet(SKCanvas c)
    {
        using var sock = FootBelow(-4);
        Flat(c, sock, Grey(0xFF, 60));
        Within(c, sock, () =>
        {
            for (var x = -300; x < 400; x += 12)
            {
                Stroke(c, $"M{x},300 L{x + 300},0", 1.3f, Grey(0x80));
                Stroke(c, $"M{x},0 L{x + 300},300", 1.3f, Grey(0x80));
            }
        });
        Stroke(c, sock, 1.5f, Grey(0x80));
    }

    private static void Hearts(SKCanvas c) => Patterned(c, -4, () =>
    {
        for (var row = 0; row < 9; row++)
            for (var x = row % 2 * 20; x < 340; x += 40)
            {
                using var heart = TopArt.Heart(x, 14 + row * 32, 16);
                Flat(c, heart, Grey(0xB0));
            }
    });

    private static void Argyle(SKCanvas c) => Patterned(c, 14, () =>
    {
        for (var row = 0; row < 7; row++)
            for (var x = row % 2 * 22; x < 350; x += 44)
            {
                var y = 40 + row * 36;
                Flat(c, $"M{x},{y - 18} L{x + 22},{y} L{x},{y + 18} L{x - 22},{y} Z", Grey(0xC4));
            }
        for (var x = -200; x < 560; x += 44)
            Stroke(c, $"M{x},22 L{x + 252},274 M{x},22 L{x - 252},274", 1f, Grey(0x90), [4f, 3f]);
    });

    /// <summary>A white sock up to <paramref name="cuffTop"/> with a pattern on it and a plain cuff band.</summary>
    private static void Patterned(SKCanvas c, float cuffTop, Action pattern)
    {
        using var sock = FootBelow(cuffTop);
        Shape(c, sock, SKColors.White);
        Within(c, sock, pattern);
        using var cuff = Band(sock, cuffTop, cuffTop + 14);
        Shape(c, cuff, Grey(0xEC));
    }
}
