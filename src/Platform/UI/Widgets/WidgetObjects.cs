using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>The two widgets every scene builder adds most, set up in one call.</summary>
public static class WidgetObjects
{
    public static Image AddImage(this GameObject go, Sprite? sprite, Color color, bool raycastTarget)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A label; labels do not catch the pointer, so a tap on one reaches what lies under it.</summary>
    public static Text AddLabel(this GameObject go, string text, FontHandle? font, int size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.font = font;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }
}
