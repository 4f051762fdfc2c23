using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>How a button shows its state on its target graphic.</summary>
public enum Transition { None, ColorTint, SpriteSwap }

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// Tints of the colour transition, multiplied with the graphic's own colour. By default a pressed
/// button keeps its colours (its dip to 95 % is the press the player sees), and so does one under
/// the pointer, which is drawn lighter instead (<see cref="Button.HoverLift"/>).
/// </summary>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor, float colorMultiplier = 1f)
{
    public static readonly ColorBlock defaultColorBlock = new(
        Color.White, Color.White, Color.White, new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>Sprites of the sprite-swap transition; a state without one shows the image's own sprite.</summary>
public record struct SpriteState(Sprite? highlightedSprite, Sprite? pressedSprite, Sprite? disabledSprite);
