using System.Numerics;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// Cuts a sprite down to the pixels it actually paints. Shoe parts sit in their place in the shoe
/// frame, which leaves a heel in the corner of its picture; the trimmed view of the same texture
/// centres it in a list cell without drawing anything again.
/// </summary>
internal static class InkBounds
{
    public static Sprite Trim(Sprite sprite)
    {
        var texture = sprite.Texture ?? throw new ArgumentException($"{sprite} has no texture", nameof(sprite));
        var pixels = texture.Pixels ?? throw new ArgumentException($"{texture} holds no pixels", nameof(sprite));
        int x0 = (int)sprite.TextureRect.X, y0 = (int)sprite.TextureRect.Y;
        int x1 = x0 + (int)sprite.TextureRect.Width, y1 = y0 + (int)sprite.TextureRect.Height;
        int left = x1, right = x0 - 1, top = y1, bottom = y0 - 1;
        for (var y = y0; y < y1; y++)
        {
            var row = y * texture.Width;
            for (var x = x0; x < x1; x++)
            {
                if (pixels[(row + x) * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        if (right < left) return sprite;
        var rect = new Rect(left, top, right - left + 1, bottom - top + 1);
        return new Sprite(sprite.Name, texture, rect, new Vector2(0.5f, 0.5f));
    }
}
