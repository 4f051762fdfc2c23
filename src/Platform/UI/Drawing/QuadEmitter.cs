/*
 * Both entry points tint the colour, return early when nothing would show, and end in Add, which
 * alone takes a slot from the DrawList. An Image is fitted, then measured for its fill, then sent
 * through EmitPicture as one quad or as slices; a RawImage goes straight to Add. The fill travels
 * as a second rectangle that each quad is cut against, so a part-filled picture is cropped and not
 * squashed. Destination Y grows upward while source Y grows downward, hence the flips. Nothing is
 * kept between calls, and call order is draw order.
 */
using System.Numerics;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>Turns images and raw images into quads: fill, aspect fitting and nine-slicing happen here, so the renderer only copies rectangles.</summary>
internal static class QuadEmitter
{
    public static void EmitImage(DrawList list, Image image, Rect dest, float groupAlpha)
    {
        var color = image.color * image.transitionTint;
        color = color with { A = color.A * groupAlpha };
        // Past this point width and height are positive, which FitAspect relies on when it divides
        // by the height.
        if (color.A <= 0 || dest.Width <= 0 || dest.Height <= 0) return;
        var sprite = image.activeSprite;
        var texture = sprite?.Texture;
        var source = texture is null ? default : sprite!.TextureRect;
        // Fitting comes before the fill, so the fill is a share of the fitted picture and not of
        // the empty margins around it.
        if (image.preserveAspect && texture is not null && source.Width > 0 && source.Height > 0)
            dest = FitAspect(dest, source.Width / source.Height, image.rectTransform.pivot);
        var fill = FillRect(dest, image);
        if (fill.Width <= 0 || fill.Height <= 0) return;
        // under the pointer a plain rectangle lifts its own colour, a picture gets its own light added onto it
        float lift = image.hoverLift;
        // The white takes the colour's own alpha, so the lift brightens without changing opacity.
        if (texture is null && lift > 0) color = Color.Lerp(color, Color.White with { A = color.A }, lift);
        EmitPicture(list, DrawKind.Quad, image, sprite, texture, dest, fill, source, color);
        // Added second to lie on top, with the same rectangles so the light is cut exactly like
        // the picture.
        if (texture is not null && lift > 0)
            EmitPicture(list, DrawKind.Lighten, image, sprite, texture, dest, fill, source, new Color(lift, lift, lift, color.A));
    }

    private static void EmitPicture(DrawList list, DrawKind kind, Image image, Sprite? sprite, Texture? texture, Rect dest, Rect fill, Rect source, Color color)
    {
        var border = sprite?.Border ?? Vector4.Zero;
        // Preserving the aspect switches slicing off, even for a sprite with a border.
        if (texture is not null && border != Vector4.Zero && !image.preserveAspect)
            EmitSliced(list, kind, image, dest, fill, source, border, texture, color);
        else
            Add(list, kind, image, sprite, texture, dest, source, fill, color, image.fillAmount);
    }

    public static void EmitRawImage(DrawList list, RawImage raw, Rect dest, float groupAlpha)
    {
        var color = raw.color * raw.transitionTint;
        color = color with { A = color.A * groupAlpha };
        if (color.A <= 0 || dest.Width <= 0 || dest.Height <= 0) return;
        var texture = raw.texture;
        var source = default(Rect);
        if (texture is not null)
        {
            var uv = raw.uvRect;
            // The uv rectangle counts from the bottom, so its upper edge gives the first row: Y
            // 0.5 and height 0.5 on a 100-row texture give rows 0 to 50.
            source = new Rect(uv.X * texture.Width, (1f - uv.YMax) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        }
        Add(list, DrawKind.RawImage, raw, null, texture, dest, source, dest, color, 1f);
    }

    private static Rect FitAspect(Rect dest, float spriteAspect, Vector2 pivot)
    {
        float rectAspect = dest.Width / dest.Height;
        // A sprite of aspect 2 in a 100 by 100 rectangle keeps the width and becomes 50 high;
        // pivot Y 0.5 then puts 25 below it.
        if (spriteAspect > rectAspect)
        {
            float h = dest.Width / spriteAspect;
            return new Rect(dest.X, dest.Y + (dest.Height - h) * pivot.Y, dest.Width, h);
        }
        float w = dest.Height * spriteAspect;
        return new Rect(dest.X + (dest.Width - w) * pivot.X, dest.Y, w, dest.Height);
    }

    /// <summary>The part of <paramref name="dest"/> the fill leaves visible.</summary>
    private static Rect FillRect(Rect dest, Image image)
    {
        float f = image.fillAmount;
        // Zero or less gives an empty rectangle, which EmitImage drops.
        if (f >= 1f) return dest;
        if (image.fillMethod == FillMethod.Horizontal)
        {
            float w = dest.Width * f;
            // Origin 1 fills from the far edge: 0.25 of a width of 200 is 50, starting at X + 150.
            return image.fillOrigin == 1 ? new Rect(dest.XMax - w, dest.Y, w, dest.Height) : new Rect(dest.X, dest.Y, w, dest.Height);
        }
        float h = dest.Height * f;
        return image.fillOrigin == 1 ? new Rect(dest.X, dest.YMax - h, dest.Width, h) : new Rect(dest.X, dest.Y, dest.Width, h);
    }

    /// <summary>Nine quads: the corners keep the border's size (shrunk if the rectangle is smaller), edges and middle stretch.</summary>
    private static void EmitSliced(DrawList list, DrawKind kind, Image image, Rect dest, Rect fill, Rect source, Vector4 border, Texture texture, Color color)
    {
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        // Borders of 30 and 30 in a width of 40 scale by 2/3 to 20 each, leaving no middle. The
        // source cuts below stay unscaled, so corners are squeezed whole.
        float shrinkX = left + right > dest.Width ? dest.Width / (left + right) : 1f;
        float shrinkY = bottom + top > dest.Height ? dest.Height / (bottom + top) : 1f;
        Span<float> xs = stackalloc float[] { dest.X, dest.X + left * shrinkX, dest.XMax - right * shrinkX, dest.XMax };
        Span<float> ys = stackalloc float[] { dest.Y, dest.Y + bottom * shrinkY, dest.YMax - top * shrinkY, dest.YMax };
        Span<float> us = stackalloc float[] { source.X, source.X + left, source.XMax - right, source.XMax };
        // texture rows run top down, so the bottom slice of the picture is at the source's far end
        Span<float> vs = stackalloc float[] { source.YMax, source.YMax - bottom, source.Y + top, source.Y };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var d = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (d.Width <= 0 || d.Height <= 0) continue;
                // The next entry of vs is the smaller one, so it is the slice's top row and the
                // height comes out positive.
                var s = new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                Add(list, kind, image, image.activeSprite, texture, d, s, fill, color, image.fillAmount);
            }
    }

    /// <summary>Adds a quad cut to <paramref name="visible"/>, with its source cut by the same fractions.</summary>
    private static void Add(DrawList list, DrawKind kind, Graphic graphic, Sprite? sprite, Texture? texture, Rect dest, Rect source, Rect visible, Color color, float fill)
    {
        var cut = dest.Intersect(visible);
        if (cut.Width <= 0 || cut.Height <= 0) return;
        if (texture is not null && cut != dest)
        {
            float sx = source.Width / dest.Width, sy = source.Height / dest.Height;
            // Keeping the bottom 25 of a 100-high quad over 200 source rows skips (100 - 25) * 2 =
            // 150 rows and takes the last 50.
            source = new Rect(
                source.X + (cut.X - dest.X) * sx,
                source.Y + (dest.YMax - cut.YMax) * sy,
                cut.Width * sx, cut.Height * sy);
        }
        // Fill the slot before the next Add on the list: growing replaces the array, and this
        // reference would still point into the old one.
        ref var item = ref list.Add();
        item.Kind = kind;
        item.Rect = cut;
        item.Source = source;
        item.Texture = texture;
        item.Color = color;
        item.Fill = fill;
        item.Sprite = sprite;
        item.Graphic = graphic;
    }
}
