/*
 * Helpers that add interface pieces to a parent and can be chained. Place and Fill create a child
 * and return its RectTransform, on which Picture or Label then puts one visible component.
 * LabelledButton combines them all into a finished button.
 */
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Sampler;

/// <summary>Small builders that place widgets by the rectangle they cover inside their parent.</summary>
public static class SamplerWidgets
{
    public static readonly Color Ink = Color.FromHex("#3A2540");

    /// <summary>A child covering <paramref name="area"/>, given from the parent's bottom-left corner (y up).</summary>
    public static RectTransform Place(this GameObject parent, string name, Rect area)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        // Both anchors sit in the parent's bottom-left corner, so the position is measured from
        // there and sizeDelta is the plain size. SamplerLayout.TapButton (24, 128, 240, 80)
        // becomes a 240 by 80 box positioned at (144, 168). This relies on the pivot being in the
        // middle, its default.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = new Vector2(area.Width, area.Height);
        rt.anchoredPosition = area.Center();
        return rt;
    }

    /// <summary>A child that fills its parent.</summary>
    public static RectTransform Fill(this GameObject parent, string name)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With the anchors on opposite corners, sizeDelta is the difference from the parent's
        // size, so zero makes the child match it and follow its resizing.
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    public static Image Picture(this RectTransform rt, Sprite? sprite, Color? tint = null)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        // Without a tint the image keeps its default colour.
        if (tint is { } c) image.color = c;
        return image;
    }

    public static Text Label(this RectTransform rt, FontHandle font, string text, int size, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.font = font;
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A button with its picture and a centred label filling it.</summary>
    public static (Button Button, Text Label) LabelledButton(this GameObject parent, string name, Rect area, Sprite picture,
        FontHandle font, string text, Action onClick)
    {
        var rt = parent.Place(name, area);
        rt.Picture(picture);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // The text gets a child of its own that fills the button, so it stays centred whatever the
        // area's size.
        var label = rt.gameObject.Fill("Label").Label(font, text, 28, Color.White);
        return (button, label);
    }
}
