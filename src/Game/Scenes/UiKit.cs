using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// The few shapes every screen is made of, with the look's sizes and colours, so the scene
/// builders read as outlines. Positions are canvas units from the anchor, y up.
/// </summary>
internal static class UiKit
{
    public static readonly Vector2 PrimaryButtonSize = new(280f, 80f);
    public static readonly Vector2 IconButtonSize = new(80f, 80f);
    public const int TitleSize = 48;
    public const int ButtonTextSize = 28;
    public const int BodySize = 22;
    public const float Margin = 24f;

    /// <summary>The child of a panel that its animator moves and fades.</summary>
    public const string AnimationHolder = "AnimationHolder";

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A root canvas covering the 540 × 960 screen.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var root = scene.CreateRoot(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    /// <summary>A child rectangle of <paramref name="size"/>, its centre at <paramref name="position"/> from the anchor.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.CreateBox(name, anchor, position, size).gameObject;

    /// <summary>A child that covers its parent exactly.</summary>
    public static GameObject Fill(GameObject parent, string name) => parent.CreateFill(name).gameObject;

    public static Image Picture(GameObject go, Sprite? sprite, Color? color = null, bool catchesTaps = false) =>
        go.AddImage(sprite, color ?? Color.White, catchesTaps);

    public static Text Label(GameObject go, string text, FontHandle font, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        go.AddLabel(text, font, size, color, alignment);

    /// <summary>A button drawn with <paramref name="face"/>; <paramref name="onClick"/> is its scene binding, when it has one yet.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite face, Action? onClick)
    {
        var go = Box(parent, name, anchor, position, size);
        Picture(go, face, catchesTaps: true);
        var button = go.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A primary button: raspberry face, white label.</summary>
    public static Button TextButton(GameObject parent, string name, Vector2 anchor, Vector2 position, string text, Sprite face, FontHandle font, Action onClick)
    {
        var button = Button(parent, name, anchor, position, PrimaryButtonSize, face, onClick);
        Label(Fill(button.gameObject, "Text"), text, font, ButtonTextSize, Color.White);
        return button;
    }
}
