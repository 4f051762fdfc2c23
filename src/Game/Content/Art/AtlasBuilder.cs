using System.Globalization;
using System.Runtime.InteropServices;
using ShoeAtelier.Platform.Graphics;
using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>A texture and the sprites cut from it.</summary>
public sealed record Atlas(Texture Texture, IReadOnlyList<Sprite> Sprites);

/// <summary>
/// Packs pictures into one texture with shelf packing and paints them with SkiaSharp.
/// Pictures keep a transparent gap between them so bilinear filtering never bleeds a neighbour in.
/// </summary>
internal static class AtlasBuilder
{
    private const int Gap = 2;

    public static Atlas Build(string atlasName, IReadOnlyList<SpriteDrawing> drawings)
    {
        if (drawings.Count == 0) throw new ArgumentException($"atlas \"{atlasName}\" has no pictures", nameof(drawings));
        var slots = Pack(drawings, out var width, out var height);

        // Path data is written with string interpolation; a decimal comma would break it.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return Paint(atlasName, drawings, slots, width, height);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static Atlas Paint(string atlasName, IReadOnlyList<SpriteDrawing> drawings, SKPointI[] slots, int width, int height)
    {

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < drawings.Count; i++)
            {
                var d = drawings[i];
                canvas.Save();
                canvas.Translate(slots[i].X, slots[i].Y);
                canvas.ClipRect(new SKRect(0, 0, d.Width, d.Height));
                d.Draw(canvas);
                canvas.Restore();
            }
        }

        var texture = new Texture(atlasName, width, height, ReadStraightAlpha(bitmap));
        var sprites = new Sprite[drawings.Count];
        for (var i = 0; i < drawings.Count; i++)
        {
            var d = drawings[i];
            sprites[i] = new Sprite(d.Name, texture, new Rect(slots[i].X, slots[i].Y, d.Width, d.Height), d.Pivot) { Border = d.Border };
        }
        return new Atlas(texture, sprites);
    }

    /// <summary>
    /// Shelves sorted tallest first, in a width that is the smallest power of two holding the
    /// widest picture and about a square's worth of area. Returns each picture's top-left corner.
    /// </summary>
    private static SKPointI[] Pack(IReadOnlyList<SpriteDrawing> drawings, out int width, out int height)
    {
        long area = 0;
        var widest = 0;
        foreach (var d in drawings)
        {
            area += (long)(d.Width + Gap) * (d.Height + Gap);
            widest = Math.Max(widest, d.Width + 2 * Gap);
        }
        width = 64;
        while (width < widest || (long)width * width < area) width *= 2;

        var order = new int[drawings.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => drawings[b].Height != drawings[a].Height
            ? drawings[b].Height.CompareTo(drawings[a].Height)
            : a.CompareTo(b));

        var slots = new SKPointI[drawings.Count];
        int x = Gap, y = Gap, shelfHeight = 0;
        foreach (var i in order)
        {
            var d = drawings[i];
            if (x + d.Width + Gap > width)
            {
                x = Gap;
                y += shelfHeight + Gap;
                shelfHeight = 0;
            }
            slots[i] = new SKPointI(x, y);
            x += d.Width + Gap;
            shelfHeight = Math.Max(shelfHeight, d.Height);
        }
        height = (y + shelfHeight + Gap + 3) & ~3;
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
