using System.Numerics;

namespace ShoeAtelier.Platform.Graphics;

/// <summary>
/// A named region of a texture. <see cref="TextureRect"/> is in texture pixels with its origin
/// at the texture's top-left corner; <see cref="Pivot"/> is normalised (0,0 bottom-left, 1,1 top-right).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture? texture, Rect textureRect, Vector2 pivot)
    {
        Name = name;
        Texture = texture;
        TextureRect = textureRect;
        Pivot = pivot;
    }

    public string Name { get; set; }
    public Texture? Texture { get; }
    public Rect TextureRect { get; }
    public Vector2 Pivot { get; }

    /// <summary>
    /// Nine-slice borders in pixels (left, bottom, right, top); zero means the sprite stretches whole.
    /// </summary>
    public Vector4 Border { get; init; }

    /// <summary>A sprite over a region of <paramref name="texture"/> with the given normalised pivot.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot) => new(texture.Name, texture, rect, pivot);

    public override string ToString() => $"Sprite({Name})";
}
