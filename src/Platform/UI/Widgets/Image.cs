using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// A sprite drawn in the rectangle, tinted by <see cref="Graphic.color"/>. Without a sprite (or
/// with a sprite that has no texture) it is a plain rectangle of its colour, which is how veils
/// and backgrounds are made. A sprite with a border is drawn nine-sliced: the corners keep their
/// size and the edges stretch. <see cref="fillAmount"/> below 1 shows only that part of the
/// picture, from <see cref="fillOrigin"/> (0: left or bottom, 1: right or top) along
/// <see cref="fillMethod"/>; a progress bar is an image whose fill grows.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Shown instead of <see cref="sprite"/> when set; a button's sprite swap uses it.</summary>
    public Sprite? overrideSprite { get; set; }

    /// <summary>The sprite actually drawn.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public int fillOrigin { get; set; }

    /// <summary>Fit the sprite inside the rectangle at its own aspect ratio instead of stretching it.</summary>
    public bool preserveAspect { get; set; }
}
