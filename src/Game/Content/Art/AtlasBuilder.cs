using System.Globalization;
using System.Runtime.InteropServices;
using ShoeAtelier.Platform.Graphics;
using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>A texture and the sprites cut from it.</summary>
internal sealed record Atlas(Texture Texture, IReadOnlyList<Sprite> Sprites);

/// <summary>An atlas packed but not yet painted: where each drawing goes.</summary>
internal sealed record AtlasLayout(Texture Texture, IReadOnlyList<Sprite> Sprites, IReadOnlyList<SpriteDrawing> Drawings, SKPointI[] Slots);

/// <summary>
/// Packs pictures into one texture and paints them with SkiaSharp. Pictures keep a two-pixel
/// gap between them, filled with copies of their own edges, so that bilinear filtering never
/// bleeds a neighbour or the background into a sprite.
/// </summary>
internal static class AtlasBuilder
{
    private const int Gap = 2;

    // Every picture in flight holds a canvas and a copy of its pixels; a few painters at a time
    // keep the start-up peak of memory flat on machines with many cores, and are as fast.
    private static readonly ParallelOptions Painters = new() { MaxDegreeOfParallelism = 4 };

    /// <summary>Packs and paints the pictures: the texture holds its pixels.</summary>
    public static Atlas Build(string atlasName, IReadOnlyList<SpriteDrawing> drawings)
    {
        var layout = Layout(atlasName, drawings);
        layout.Texture.SetPixels(Paint(layout));
        return new Atlas(layout.Texture, layout.Sprites);
    }

    /// <summary>
    /// Packs the pictures without painting them: a texture of the right size with no pixels yet,
    /// and its sprites. Packing only looks at sizes, so the same drawings always give the same layout.
    /// </summary>
    public static AtlasLayout Layout(string atlasName, IReadOnlyList<SpriteDrawing> drawings)
    {
        if (drawings.Count == 0) throw new ArgumentException($"atlas \"{atlasName}\" has no pictures", nameof(drawings));
        var slots = Pack(drawings, out var width, out var height);
        var texture = new Texture(atlasName, width, height) { Permanent = true };
        var sprites = new Sprite[drawings.Count];
        for (var i = 0; i < drawings.Count; i++)
        {
            var d = drawings[i];
            sprites[i] = new Sprite(d.Name, texture, new Rect(slots[i].X, slots[i].Y, d.Width, d.Height), d.Pivot) { Border = d.Border };
        }
        return new AtlasLayout(texture, sprites, drawings, slots);
    }

    /// <summary>Paints a laid-out atlas: RGBA8 pixels, straight alpha, top row first.</summary>
    public static byte[] Paint(AtlasLayout layout)
    {
        // Path data is written with string interpolation; a decimal comma would break it. The
        // culture flows into the parallel painters with the execution context.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return PaintAll(layout);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static byte[] PaintAll(AtlasLayout layout)
    {
        var (drawings, slots, width) = (layout.Drawings, layout.Slots, layout.Texture.Width);
        // Each picture is painted on its own small canvas, side by side, then copied into place.
        var pixels = new byte[width * layout.Texture.Height * 4];
        Parallel.For(0, drawings.Count, Painters, i =>
        {
            var d = drawings[i];
            var picture = PaintOne(d);
            var rowBytes = d.Width * 4;
            for (var y = 0; y < d.Height; y++)
                Buffer.BlockCopy(picture, y * rowBytes, pixels, ((slots[i].Y + y) * width + slots[i].X) * 4, rowBytes);
        });
        for (var i = 0; i < drawings.Count; i++) Extrude(pixels, width, slots[i], drawings[i].Width, drawings[i].Height);
        return pixels;
    }

    /// <summary>
    /// Repeats a picture's outermost pixels into the gap around it. A stretched sprite samples
    /// half a texel beyond its edge; without this the gap's transparency would fade its rim
    /// (a 16-pixel gradient stretched over the screen would get dark sides).
    /// </summary>
    private static void Extrude(byte[] pixels, int width, SKPointI at, int w, int h)
    {
        for (var y = at.Y; y < at.Y + h; y++)
        {
            CopyPixel(pixels, width, at.X, y, at.X - 1, y);
            CopyPixel(pixels, width, at.X + w - 1, y, at.X + w, y);
        }
        var rowBytes = (w + 2) * 4;
        Buffer.BlockCopy(pixels, (at.Y * width + at.X - 1) * 4, pixels, ((at.Y - 1) * width + at.X - 1) * 4, rowBytes);
        Buffer.BlockCopy(pixels, ((at.Y + h - 1) * width + at.X - 1) * 4, pixels, ((at.Y + h) * width + at.X - 1) * 4, rowBytes);
    }

    private static void CopyPixel(byte[] pixels, int width, int fromX, int fromY, int toX, int toY) =>
        Buffer.BlockCopy(pixels, (fromY * width + fromX) * 4, pixels, (toY * width + toX) * 4, 4);

    private static byte[] PaintOne(SpriteDrawing d)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(d.Width, d.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            d.Draw(canvas);
        }
        return ReadStraightAlpha(bitmap);
    }

    /// <summary>
    /// Skyline packing, tallest first, tried at each power-of-two width that holds the widest
    /// picture; the smallest texture wins. Returns each picture's top-left corner.
    /// </summary>
    private static SKPointI[] Pack(IReadOnlyList<SpriteDrawing> drawings, out int width, out int height)
    {
        var order = new int[drawings.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => drawings[b].Height != drawings[a].Height
            ? drawings[b].Height.CompareTo(drawings[a].Height)
            : a.CompareTo(b));

        var widest = 0;
        long area = 0;
        foreach (var d in drawings)
        {
            widest = Math.Max(widest, d.Width + 2 * Gap);
            area += (long)(d.Width + Gap) * (d.Height + Gap);
        }
        SKPointI[]? best = null;
        width = height = 0;
        for (var candidate = 64; candidate <= 4096; candidate *= 2)
        {
            if (candidate < widest || (long)candidate * candidate * 4 < area) continue;
            var slots = Skyline(drawings, order, candidate, out var used);
            if (best == null || (long)candidate * used < (long)width * height)
            {
                best = slots;
                width = candidate;
                height = used;
            }
        }
        return best ?? throw new InvalidOperationException("pictures too large for a 4096-pixel atlas");
    }

    private static SKPointI[] Skyline(IReadOnlyList<SpriteDrawing> drawings, int[] order, int width, out int height)
    {
        const int step = 4;
        var sky = new int[width / step];
        var slots = new SKPointI[drawings.Count];
        height = 0;
        foreach (var i in order)
        {
            var d = drawings[i];
            var span = (d.Width + 2 * Gap + step - 1) / step;
            int bestColumn = 0, bestTop = int.MaxValue;
            for (var column = 0; column + span <= sky.Length; column++)
            {
                var top = 0;
                for (var k = column; k < column + span && top < bestTop; k++) top = Math.Max(top, sky[k]);
                if (top < bestTop)
                {
                    bestTop = top;
                    bestColumn = column;
                }
            }
            slots[i] = new SKPointI(bestColumn * step + Gap, bestTop + Gap);
            for (var k = bestColumn; k < bestColumn + span; k++) sky[k] = bestTop + d.Height + Gap;
            height = Math.Max(height, bestTop + d.Height + 2 * Gap);
        }
        height = (height + 3) & ~3;
        return slots;
    }

    private static byte[] ReadStraightAlpha(SKBitmap bitmap)
    {
        var pixels = new byte[bitmap.Width * bitmap.Height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("could not read back the atlas pixels");
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }
}
