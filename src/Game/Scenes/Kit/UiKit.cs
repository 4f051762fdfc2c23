using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Art;
using ShoeAtelier.Game.Content.Fonts;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Kit;

/// <summary>
/// The one widget kit: the few shapes every screen is made of, with the look's sizes, so the
/// scene builders (and the desktop's host stand-in) read as outlines. Every maker takes the parent
/// first, then the new object's name, then where it sits (an anchor and an offset, y up, in canvas
/// units), then what it shows. Makers that dress an existing object take that object first.
/// Nothing catches the pointer unless it is asked to (<c>raycastTarget: true</c>), except a button's face.
/// </summary>
public static class UiKit
{
    /// <summary>The look's primary button, a 280 × 80 pill, with the margin its picture keeps for the shadow.</summary>
    public static readonly Vector2 PrimaryButtonSize = new Vector2(280f, 80f) + UiChromeArt.ButtonShadowMargin;
    public static readonly Vector2 IconButtonSize = new(80f, 80f);

    /// <summary>From an icon button's edge to its centre: where a corner button's centre sits inside the margin.</summary>
    public static readonly float HalfIconButton = IconButtonSize.X / 2f;

    /// <summary>The box the game's logo is shown in, on the splash and over the main menu.</summary>
    public static readonly Vector2 LogoBoxSize = new(440f, 150f);

    // The look's type sizes, by role. The look gives them in em units; a label's size counts its
    // whole line, the font's ascent to descent (see GameFonts.LinePerEm), so each is converted
    // here, once, and no scene types a size of its own.
    public static readonly int TitleSize = LineSize(48);
    public static readonly int PopUpHeaderSize = LineSize(34);
    public static readonly int ButtonTextSize = LineSize(28);
    public static readonly int BodySize = LineSize(22);
    public static readonly int SmallSize = LineSize(18);

    /// <summary>A type size of the look, in em units, as the line height our labels are sized by.</summary>
    private static int LineSize(float em) => (int)MathF.Round(em * GameFonts.LinePerEm);

    public const float Margin = 24f;

    /// <summary>The child of a panel that its animator moves and fades.</summary>
    public const string AnimationHolder = "AnimationHolder";

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    /// <summary>The centre of a corner icon button, inside the screen's margin, seen from that corner.</summary>
    public static Vector2 CornerButtonOffset(Vector2 corner) => new(
        corner.X < 0.5f ? Margin + HalfIconButton : -Margin - HalfIconButton,
        corner.Y < 0.5f ? Margin + HalfIconButton : -Margin - HalfIconButton);

    // --- placing ------------------------------------------------------------------------------------

    /// <summary>
    /// A root canvas covering the 540 × 960 screen. It carries a translator, so every label built
    /// under it shows in the market's language from the first frame on, hidden pop-ups included.
    /// </summary>
    public static GameObject Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var root = scene.CreateRoot(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        root.AddComponent<TranslateObject>();
        return root;
    }

    /// <summary>A child of <paramref name="size"/> whose centre sits <paramref name="offset"/> away from the anchor point.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rt = Stretch(parent, name, anchor, anchor).GetComponent<RectTransform>()!;
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return rt.gameObject;
    }

    public static GameObject Box(GameObject parent, string name, Place place) => Box(parent, name, place.Anchor, place.Offset, place.Size);

    /// <summary>A child spanning <paramref name="anchorMin"/>..<paramref name="anchorMax"/> of the parent, its corners moved by the offsets.</summary>
    public static GameObject Stretch(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        return rt.gameObject;
    }

    /// <summary>The rectangle of an object the kit made, for code that moves or resizes it later.</summary>
    public static RectTransform Rect(GameObject go) => (RectTransform)go.transform;

    /// <summary>A child that covers its parent exactly.</summary>
    public static GameObject Fill(GameObject parent, string name) => Stretch(parent, name, Vector2.Zero, Vector2.One);

    /// <summary>A child covering its parent that starts hidden; its veil takes the taps meant for what lies below.</summary>
    public static GameObject Layer(GameObject parent, string name, Color veil)
    {
        var layer = Fill(parent, name);
        Picture(layer, null, veil, raycastTarget: true);
        layer.SetActive(false);
        return layer;
    }

    // --- dressing -----------------------------------------------------------------------------------

    public static Image Picture(GameObject go, Sprite? sprite, Color? color = null, bool raycastTarget = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        image.raycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A label; labels never catch the pointer, so a tap on one reaches what lies under it.</summary>
    public static Text Label(GameObject go, string text, FontHandle? font, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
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

    /// <summary>
    /// Makes <paramref name="go"/> a button drawn with <paramref name="face"/>; <paramref name="onClick"/> is its scene binding, when it has one yet.
    /// A press gives the buttons' soft click unless it brings a sound of its own; <paramref name="clicks"/> false is for a
    /// button whose sound comes a moment later (a carousel's arrow, heard in the item it turns to).
    /// </summary>
    public static Button Button(GameObject go, Sprite? face, Action? onClick, Color? color = null, bool clicks = true)
    {
        Picture(go, face, color, raycastTarget: true);
        var button = go.AddComponent<Button>();
        // first, so the sound manager hears the ask before whatever sound the press itself brings
        if (clicks) button.onClick.AddListener(AskForClick);
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    private static void AskForClick() => SoundManager.Instance?.Ask_ButtonClick();

    // --- cards --------------------------------------------------------------------------------------

    /// <summary>The one veil colour: what lies under a card is dimmed, never ghosted through the card.</summary>
    public static readonly Color VeilColour = Color.Black.WithAlpha(0.45f);

    /// <summary>A veil reaches past its parent, so it still covers the screen while its panel grows in from 85 % or rises into place.</summary>
    public static readonly Vector2 VeilOverhang = new(120f, 120f);

    /// <summary>Every veil's name, in the pop-ups, the dream mode's cards and the sampler alike.</summary>
    public const string VeilName = "Veil";

    /// <summary>A veil over <paramref name="parent"/> and past its edges: it dims what lies below and takes the taps meant for it.</summary>
    public static GameObject Veil(GameObject parent)
    {
        var veil = Stretch(parent, VeilName, Vector2.Zero, Vector2.One, -VeilOverhang, VeilOverhang);
        Picture(veil, null, VeilColour, raycastTarget: true);
        return veil;
    }

    /// <summary>
    /// Makes <paramref name="go"/> a card drawn with <paramref name="frame"/>, tinted <paramref name="tint"/>
    /// at full opacity whatever tint is asked for: the card pictures are solid inside their rim, so
    /// at rest nothing behind a card shows through it (a panel fading in is see-through only while
    /// it fades). A card takes the taps that land on it.
    /// </summary>
    public static Image Card(GameObject go, Sprite? frame, Color? tint = null) =>
        Picture(go, frame, (tint ?? Color.White) with { A = 1f }, raycastTarget: true);

    /// <summary>A veil over <paramref name="parent"/>, then the card "<paramref name="cardName"/>" on it.</summary>
    public static GameObject VeiledCard(GameObject parent, string cardName, Place place, Sprite? frame)
    {
        Veil(parent);
        var card = Box(parent, cardName, place);
        Card(card, frame);
        return card;
    }

    /// <summary>A button with a label "Text" across its face, at the button text size unless told otherwise.</summary>
    public static Button TextButton(GameObject go, Sprite? face, Action? onClick, string text, FontHandle? font,
        int? size = null, Color? textColor = null, Color? color = null)
    {
        var button = Button(go, face, onClick, color);
        Label(Fill(go, TextName), text, font, size ?? ButtonTextSize, textColor ?? Color.White);
        return button;
    }

    /// <summary>The label child of a <see cref="TextButton"/>.</summary>
    public const string TextName = "Text";
}
