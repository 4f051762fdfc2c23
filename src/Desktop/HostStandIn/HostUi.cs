using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>Small makers for the stand-in's widgets, in the game's colours; canvas units, y up.</summary>
internal static class HostUi
{
    /// <summary>Opaque: the card sprite brings the look's slight translucency itself.</summary>
    public static readonly Color Panel = Color.White;
    public static readonly Color Veil = Color.FromHex("#1A0F1FB3");
    public static readonly Color VideoBlack = Color.FromHex("#120A16");

    /// <summary>A child rectangle hung from <paramref name="anchorMin"/>..<paramref name="anchorMax"/> of its parent, inset by the offsets.</summary>
    public static RectTransform Rect(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin = default, Vector2 offsetMax = default) =>
        parent.CreateRect(name, anchorMin, anchorMax, offsetMin, offsetMax);

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Full(GameObject parent, string name) => parent.CreateFill(name);

    /// <summary>A rectangle of a fixed size whose centre sits at <paramref name="centre"/> (0..1 of the parent).</summary>
    public static RectTransform Box(GameObject parent, string name, Vector2 centre, Vector2 size, Vector2 offset = default) =>
        parent.CreateBox(name, centre, offset, size);

    public static Image Paint(RectTransform rt, Color color, Sprite? sprite = null, bool catchesPointer = true) =>
        rt.gameObject.AddImage(sprite, color, catchesPointer);

    public static Image Picture(RectTransform rt, Sprite? sprite)
    {
        var image = Paint(rt, Color.White, null, catchesPointer: false);
        image.preserveAspect = true;
        ShowPicture(image, sprite);
        return image;
    }

    private static readonly Color[] PictureTints = [LookColours.Raspberry, LookColours.Plum, LookColours.Gold];

    /// <summary>
    /// The shoe parts are drawn pale so the player's palette can tint them; ads tint them in the
    /// game's own colours, a different one each time. Without a picture the frame stays a soft plum block.
    /// </summary>
    public static void ShowPicture(Image image, Sprite? sprite, int n = 0)
    {
        image.sprite = sprite;
        image.color = sprite is null ? LookColours.Plum.WithAlpha(0.25f) : PictureTints[(int)((uint)n % (uint)PictureTints.Length)];
    }

    public static Text Label(RectTransform rt, HostArt art, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        rt.gameObject.AddLabel(text, art.Font, size, color, alignment);

    public static Button Button(RectTransform rt, HostArt art, string text, Color fill, Action onClick, int fontSize = 28)
    {
        var background = Paint(rt, fill, art.ButtonFrame);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.onClick.AddListener(onClick);
        Label(Full(rt.gameObject, "Label"), art, text, fontSize, fill == Color.White ? LookColours.Ink : Color.White);
        return button;
    }

    /// <summary>A full-screen layer that starts hidden and swallows taps meant for the game below it.</summary>
    public static GameObject Layer(GameObject canvas, string name, Color veil)
    {
        var rt = Full(canvas, name);
        Paint(rt, veil);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
