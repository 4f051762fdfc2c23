using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>A full-screen interstitial over the game: it closes by its close button or by itself after <see cref="ShowSeconds"/> of real time.</summary>
internal sealed class InterstitialAd : Behaviour
{
    public const float ShowSeconds = 5f;
    public const int DefaultCloseSize = 64;

    private HostArt _art = null!;
    private Text _title = null!;
    private Image _picture = null!;
    private RectTransform _close = null!;
    private float _left;
    private int _shown;

    public float SecondsLeft => _left;
    public string Title => _title.text;
    public float CloseSize => _close.sizeDelta.X;

    public static InterstitialAd Build(GameObject canvas, HostArt art)
    {
        var layer = HostUi.Layer(canvas, "Interstitial", HostUi.Veil);
        var card = HostUi.Box(layer, "Card", new Vector2(0.5f, 0.5f), new Vector2(460, 700));
        HostUi.Paint(card, HostUi.Panel, art.PanelFrame);
        var ad = layer.AddComponent<InterstitialAd>();
        ad._art = art;
        ad._title = HostUi.Label(HostUi.Rect(card.gameObject, "Title", new Vector2(0, 1), Vector2.One, new Vector2(24, -96), new Vector2(-80, -24)),
            art, "", 28, LookColours.Ink, TextAnchor.MiddleLeft);
        ad._picture = HostUi.Picture(HostUi.Rect(card.gameObject, "Picture", Vector2.Zero, Vector2.One, new Vector2(40, 150), new Vector2(-40, -120)), null);
        HostUi.Label(HostUi.Rect(card.gameObject, "Pitch", Vector2.Zero, new Vector2(1, 0), new Vector2(24, 40), new Vector2(-24, 140)),
            art, "Shoe Boutique: new heels every week", 22, LookColours.Plum);
        HostUi.Label(HostUi.Box(card.gameObject, "AdBadge", Vector2.Zero, new Vector2(48, 28), new Vector2(48, 36)), art, "Ad", 18, LookColours.Raspberry);
        ad._close = HostUi.Box(card.gameObject, "Close", Vector2.One, new Vector2(DefaultCloseSize, DefaultCloseSize), new Vector2(-40, -40));
        HostUi.Button(ad._close, art, "×", LookColours.Raspberry, ad.Close);
        return ad;
    }

    /// <summary>Shows an interstitial; one already up is replaced and its time starts over.</summary>
    public void Show(string title, int closeSize = DefaultCloseSize)
    {
        _title.text = title;
        HostUi.ShowPicture(_picture, _art.Picture(_shown), _shown);
        _shown++;
        // the size comes from the game; keep the button something a finger can hit and the card can hold
        float side = Math.Clamp(closeSize, 24, 160);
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
