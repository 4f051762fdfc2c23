using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// A whole texture (or the part <see cref="uvRect"/> names, in 0..1 with v = 0 at the bottom)
/// stretched over the rectangle; without a texture, a plain rectangle of its colour.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
