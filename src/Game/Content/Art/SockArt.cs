using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.PartPainter;
using static ShoeAtelier.Game.Content.Art.ShoeGeometry;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The seven socks. Each is the foot and leg up to a cuff, a short tube of fabric whose round
/// opening shows at the top; the top is drawn over it, so the sock shows above the topline and
/// through straps and cut-outs. Lengths, cuffs and patterns tell them apart.
/// </summary>
internal static class SockArt
{
    /// <summary>How far a cuff stands out from the leg on either side.</summary>
    private const float CuffFlare = 2.5f;

    /// <summary>Half the height of the cuff's opening as seen from a little above.</summary>
    private const float RimDepth = 4f;

    public static IReadOnlyList<SpriteDrawing> Drawings() => ShoePartDrawing.Numbered(ShoePartKind.Sock,
    [
        Ribbed, Frilled, Striped, Dotted, Fishnet, Hearts, Argyle,
    ]);

    private static void Ribbed(SKCanvas c)
    {
        using var sock = new CuffedSock(cuffTop: 62, cuffHeight: 24);
        Shape(c, sock.Body, SKColors.White);
        sock.DrawCuff(c, Grey(0xF0), () =>
        {
            for (var x = 214; x < 344; x += 8) Stroke(c, $"M{x},50 L{x},100", 1.2f, Detail);
        });
    }

    private static void Frilled(SKCanvas c)
    {
        const float cuffHeight = 8;
        using var sock = new CuffedSock(cuffTop: 74, cuffHeight);
        Shape(c, sock.Body, SKColors.White);
        sock.DrawCuff(c, SKColors.White);
        // the ruffle hangs from the cuff's lower edge over the leg, one scalloped band
        using var scallops = new SKPath();
        var (left, right) = sock.Span;
        for (var x = left + 6; x <= right - 6; x += 9) scallops.AddCircle(x, sock.RimY(x) + cuffHeight + 1, 6);
        using var ruffle = scallops.Simplify() ?? throw new InvalidOperationException("Skia could not merge the ruffle");
        Shape(c, ruffle, SKColors.White);
        Stitch(c, $"M{left + 4},{sock.RimY(left + 4) + cuffHeight} Q{(left + right) / 2},{sock.RimY((left + right) / 2) + cuffHeight + 5} {right - 4},{sock.RimY(right - 4) + cuffHeight}");
    }

    private static void Striped(SKCanvas c) => Patterned(c, 18, () =>
    {
        for (var y = 40; y < 280; y += 24) Flat(c, $"M0,{y + 40} L360,{y - 4} L360,{y + 8} L0,{y + 52} Z", Grey(0xB4));
    });

    private static void Dotted(SKCanvas c) => Patterned(c, 30, () =>
    {
        for (var row = 0; row < 16; row++)
            for (var x = row % 2 * 11; x < 350; x += 22)
                Flat(c, Dot(x, 44 + row * 15, 4.5f), Grey(0xAA));
    });

    private static void Fishnet(SKCanvas c)
    {
        using var sock = new CuffedSock(cuffTop: 6, cuffHeight: 10);
        Flat(c, sock.Body, Grey(0xFF, 60));
        Within(c, sock.Body, () =>
        {
            for (var x = -300; x < 400; x += 12)
            {
                Stroke(c, $"M{x},300 L{x + 300},0", 1.3f, Grey(0x80));
                Stroke(c, $"M{x},0 L{x + 300},300", 1.3f, Grey(0x80));
            }
        });
        Stroke(c, sock.Body, 1.5f, Grey(0x80));
        // a lace top: the band with a scalloped lower edge
        using var scallops = new SKPath();
        var (left, right) = sock.Span;
        for (var x = left + 5; x <= right - 5; x += 10) scallops.AddCircle(x, sock.RimY(x) + 12, 5);
        Shape(c, scallops, Grey(0xE6));
        sock.DrawCuff(c, Grey(0xE6), () =>
        {
            for (var x = left + 5; x <= right - 5; x += 10) Flat(c, Dot(x, sock.RimY(x) + 7, 1.6f), Grey(0xA0));
        });
    }

    private static void Hearts(SKCanvas c) => Patterned(c, 8, () =>
    {
        for (var row = 0; row < 9; row++)
            for (var x = row % 2 * 20; x < 340; x += 40)
            {
                using var heart = TopArt.Heart(x, 26 + row * 32, 16);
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

    /// <summary>A white sock up to <paramref name="cuffTop"/> with a pattern on it and a plain cuff.</summary>
    private static void Patterned(SKCanvas c, float cuffTop, Action pattern)
    {
        using var sock = new CuffedSock(cuffTop, cuffHeight: 14);
        Shape(c, sock.Body, SKColors.White);
        Within(c, sock.Body, pattern);
        sock.DrawCuff(c, Grey(0xEC));
    }

    /// <summary>
    /// The shapes of a sock whose cuff starts at <c>cuffTop</c>: the foot and leg up into the cuff,
    /// the cuff as a short tube a little wider than the leg, and the opening at its top.
    /// </summary>
    private sealed class CuffedSock : IDisposable
    {
        private readonly float _cuffTop;
        private readonly float _centre;
        private readonly float _halfWidth;

        public CuffedSock(float cuffTop, float cuffHeight)
        {
            _cuffTop = cuffTop;
            var cuffBottom = cuffTop + cuffHeight;
            using var foot = Path(Foot);
            using var leg = Band(foot, cuffTop, cuffBottom);
            var bounds = leg.Bounds;
            _centre = bounds.MidX;
            _halfWidth = bounds.Width / 2 + CuffFlare;
            // the leg is cut straight inside the cuff, which covers the cut
            Body = Band(foot, cuffTop + cuffHeight / 2, 320);
            using var tube = new SKPath();
            tube.AddRect(new SKRect(_centre - _halfWidth, cuffTop, _centre + _halfWidth, cuffBottom));
            using var upperRim = Rim(cuffTop, 0);
            using var lowerRim = Rim(cuffBottom, 0);
            using var withTop = Union(tube, upperRim);
            Cuff = Union(withTop, lowerRim);
            Opening = Rim(cuffTop, 2f);
        }

        public SKPath Body { get; }
        public SKPath Cuff { get; }
        public SKPath Opening { get; }

        /// <summary>The cuff's left and right edges.</summary>
        public (float Left, float Right) Span => (_centre - _halfWidth, _centre + _halfWidth);

        /// <summary>The height of the near edge of the opening at <paramref name="x"/>.</summary>
        public float RimY(float x)
        {
            var u = Math.Clamp((x - _centre) / _halfWidth, -1f, 1f);
            return _cuffTop + RimDepth * MathF.Sqrt(1 - u * u);
        }

        /// <summary>The cuff in <paramref name="fill"/>, its marks, and the shaded inside of the opening.</summary>
        public void DrawCuff(SKCanvas c, SKColor fill, Action? marks = null)
        {
            Shape(c, Cuff, fill);
            if (marks != null) Within(c, Cuff, marks);
            Flat(c, Opening, Deep);
            Stroke(c, Opening, 1.2f, Outline);
        }

        private SKPath Rim(float y, float inset)
        {
            var rim = new SKPath();
            rim.AddOval(new SKRect(_centre - _halfWidth + inset, y - RimDepth + inset / 2, _centre + _halfWidth - inset, y + RimDepth - inset / 2));
            return rim;
        }

        public void Dispose()
        {
            Body.Dispose();
            Cuff.Dispose();
            Opening.Dispose();
        }
    }
}
