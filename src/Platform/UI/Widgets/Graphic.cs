using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Something drawn in a rectangle: an image, a raw image or a text. One per object. It is drawn
/// while it is enabled and its object is active; the pointer can hit it when
/// <see cref="raycastTarget"/> is set, whatever its opacity (a clear image is a tap blocker).
/// </summary>
public abstract class Graphic : Behaviour
{
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The colour set by the scene or an animator; a button's tint multiplies it when drawn.</summary>
    public Color color { get; set; } = Color.White;

    public bool raycastTarget { get; set; } = true;

    /// <summary>The button transition's colour, kept apart so animating <see cref="color"/> and tinting do not fight.</summary>
    internal Color transitionTint = Color.White;

    /// <summary>How much lighter the button under the pointer draws this graphic (0 when none is).</summary>
    internal float hoverLift;

    protected internal override void OnAttached() => UiElement.EnsureRect(gameObject).graphic = this;
}
