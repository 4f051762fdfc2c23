using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>A full-screen interstitial over the game: it closes by its close button or by itself after <see cref="ShowSeconds"/> of real time.</summary>
internal sealed class InterstitialAd : Behaviour
{
    public const float ShowSeconds = 5f;
    public const int DefaultCloseSize = 64;

    /// <summary>The look's smallest touch target: a close button a finger can always hit.</summary>
    public const int MinCloseSize = 64;

    /// <summary>The largest that fits the card's title band beside the title.</summary>
    public const int MaxCloseSize = 96;

    /// <summary>From the card's top and right edges to the close button's, so the × stays on the card.</summary>
    public const float CloseInset = 24;

    private Text _title = null!;
    private AdShoe _shoe = null!;
    private RectTransform _close = null!;
    private float _left;

    public float SecondsLeft => _left;
    public string Title => _title.text;
    public float CloseSize => _close.sizeDelta.X;
    public GameObject? Shoe => _shoe.Shoe;

    public static InterstitialAd Build(GameObject canvas, HostArt art, HostTexts texts)
    {
        var layer = UiKit.Layer(canvas, "Interstitial", HostArt.Veil);
        var card = UiKit.Box(layer, "Card", UiKit.Centre, Vector2.Zero, AdLayout.InterstitialSize);
        UiKit.Card(card, art.PanelFrame, HostArt.Panel);
        var ad = layer.AddComponent<InterstitialAd>();
        ad._title = UiKit.Label(UiKit.Stretch(card, "Title", UiKit.TopLeft, Vector2.One, new Vector2(24, -96), new Vector2(-CloseInset - MaxCloseSize - 8, -24)),
            "", art.Font, UiKit.ButtonTextSize, LookColours.Ink, TextAnchor.MiddleLeft);
        ad._shoe = AdShoe.Build(UiKit.Stretch(card, "Picture", Vector2.Zero, Vector2.One, new Vector2(40, 150), new Vector2(-40, -120)), art);
        UiKit.Label(UiKit.Stretch(card, "Pitch", Vector2.Zero, UiKit.BottomRight, new Vector2(24, 40), new Vector2(-24, 140)),
            texts.InterstitialPitch, art.Font, UiKit.BodySize, LookColours.Plum);
        UiKit.Label(UiKit.Box(card, "AdBadge", Vector2.Zero, new Vector2(48, 36), new Vector2(48, 28)), texts.AdBadge, art.Font, UiKit.SmallSize, LookColours.Raspberry);
        var close = UiKit.Box(card, "Close", Vector2.One, new Vector2(-CloseInset, -CloseInset), new Vector2(DefaultCloseSize, DefaultCloseSize));
        art.Button(close, "×", LookColours.Raspberry, ad.Close);
        ad._close = UiKit.Rect(close);
        // held by its top-right corner, it grows into the card, never off it
        ad._close.pivot = Vector2.One;
        return ad;
    }

    /// <summary>Shows an interstitial; one already up is replaced and its time starts over.</summary>
    public void Show(string title, int closeSize = DefaultCloseSize)
    {
        _title.text = title;
        _shoe.ShowNext();
        // the size comes from the game; keep the button something a finger can hit and the card can hold
        float side = Math.Clamp(closeSize, MinCloseSize, MaxCloseSize);
        _close.sizeDelta = new Vector2(side, side);
        _left = ShowSeconds;
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);

    protected override void Update()
    {
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0) Close();
    }
}
