using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// What the host shows over the game, on a canvas in the engine's overlay, drawn above every
/// canvas of the game and out of the game's reach (its look-ups and scene loads never see it):
/// the banner strip, the native icon, interstitials, videos, the host's pages and dialogs, and
/// toasts on top of everything. It takes the back key before the game while it shows something closable.
/// </summary>
public sealed class HostScreen : Behaviour
{
    public const string ObjectName = "HostStandIn";

    /// <summary>Where the host stands among the takers of the back key: before any the game might add.</summary>
    public const int BackKeyOrder = int.MinValue;

    private StandInHost _host = null!;
    private Action _quitProgram = null!;
    private HostArt _art = null!;
    private AdShoe _bannerShoe = null!;
    private RectTransform _icon = null!;
    private AdShoe _iconShoe = null!;
    private int _quitFrame = -1;

    internal GameObject Banner { get; private set; } = null!;
    internal GameObject NativeIcon => _icon.gameObject;
    internal InterstitialAd Interstitial { get; private set; } = null!;
    internal VideoAd Video { get; private set; } = null!;
    internal HostDialog Page { get; private set; } = null!;
    internal HostDialog Dialog { get; private set; } = null!;
    internal ToastQueue Toasts { get; private set; } = null!;

    /// <summary>What the host says, in the language of the run's market.</summary>
    internal HostTexts Texts { get; private set; } = null!;

    internal static HostScreen Build(Engine engine, StandInHost host, HostArt art, Action quitProgram)
    {
        var root = engine.Scenes.overlayScene.CreateRoot(ObjectName);
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var screen = root.AddComponent<HostScreen>();
        screen._host = host;
        screen._art = art;
        screen._quitProgram = quitProgram;
        screen.Texts = HostTexts.For(host.Market);
        screen.BuildBanner();
        screen.BuildIcon();
        screen.Interstitial = InterstitialAd.Build(root, art, screen.Texts);
        screen.Video = VideoAd.Build(root, art, screen.Texts, host);
        screen.Page = HostDialog.Build(root, art, "Page", fullPage: true);
        screen.Dialog = HostDialog.Build(root, art, "Dialog", fullPage: false);
        screen.Toasts = ToastQueue.Build(root, art);
        root.SetActive(true);
        return screen;
    }

    protected override void OnEnable() => engine.Input.AddBackTaker(BackKeyOrder, DismissTop);

    protected override void OnDisable() => engine.Input.RemoveBackTaker(DismissTop);

    /// <summary>The back key closes what the host shows on top, and then the game does not hear it.</summary>
    private bool DismissTop()
    {
        if (Dialog.IsOpen) Dialog.Dismiss();
        else if (Page.IsOpen) Page.PressPrimary();
        else if (Video.Playing) Video.Back();
        else if (Interstitial.gameObject.activeSelf) Interstitial.Close();
        else return false;
        return true;
    }

    private void BuildBanner()
    {
        var strip = UiKit.Stretch(gameObject, "Banner", Vector2.Zero, UiKit.BottomRight, Vector2.Zero, new Vector2(0, AdLayout.BannerHeight));
        UiKit.Picture(strip, null, LookColours.Plum, raycastTarget: true);
        _bannerShoe = AdShoe.Build(UiKit.Stretch(strip, "Picture", Vector2.Zero, UiKit.TopLeft, new Vector2(8, 6), new Vector2(120, -6)), _art);
        UiKit.Label(UiKit.Stretch(strip, "Text", Vector2.Zero, Vector2.One, new Vector2(132, 0), new Vector2(-64, 0)),
            Texts.BannerLine, _art.Font, UiKit.BodySize, Platform.Graphics.Color.White, TextAnchor.MiddleLeft);
        UiKit.Label(UiKit.Box(strip, "AdBadge", UiKit.MiddleRight, new Vector2(-36, 0), new Vector2(48, 28)),
            Texts.AdBadge, _art.Font, UiKit.SmallSize, LookColours.Gold);
        Banner = strip;
        Banner.SetActive(false);
    }

    private void BuildIcon()
    {
        var icon = UiKit.Stretch(gameObject, "NativeIcon", UiKit.TopLeft, UiKit.TopLeft);
        _icon = UiKit.Rect(icon);
        _icon.pivot = UiKit.TopLeft;
        _art.Button(icon, "", Platform.Graphics.Color.White, () => ShowToast(Texts.OpeningAdvertiser));
        _iconShoe = AdShoe.Build(UiKit.Stretch(icon, "Picture", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6)), _art);
        UiKit.Label(UiKit.Box(icon, "AdBadge", UiKit.BottomCentre, new Vector2(0, -16), new Vector2(48, 28)), Texts.AdBadge, _art.Font, UiKit.SmallSize, LookColours.Raspberry);
        icon.SetActive(false);
    }

    // --- what the host methods do ---------------------------------------------------------------

    /// <summary>Shows the banner, or renews it with the next shoe when it is up already.</summary>
    public void ShowBanner()
    {
        _bannerShoe.ShowNext();
        Banner.SetActive(true);
    }

    public void HideBanner() => Banner.SetActive(false);

    public void ShowInterstitial(string title, int closeSize = InterstitialAd.DefaultCloseSize) => Interstitial.Show(title, closeSize);

    public void ShowFullScreenVideo() => Video.PlayFullScreen();

    public void ShowRewardedVideo()
    {
        if (_host.Settings.NoVideo) _host.Answer(HostProtocol.Callbacks.OnVideoFailed);
        else Video.PlayRewarded();
    }

    /// <summary><paramref name="x"/> and <paramref name="y"/> are canvas units from the top-left corner, as a phone measures its screen.</summary>
    public void ShowNativeIcon(int x, int y, int size)
    {
        int side = size > 0 ? size : AdLayout.NativeIconSide;
        _icon.anchoredPosition = new Vector2(x, -y);
        _icon.sizeDelta = new Vector2(side, side);
        _iconShoe.ShowNext();
        _icon.gameObject.SetActive(true);
    }

    public void HideNativeIcon() => _icon.gameObject.SetActive(false);

    /// <summary>The ad data a native slot draws itself, with pictures from the streaming-assets folder.</summary>
    public void AnswerNativeImage() => _host.Answer(HostProtocol.Callbacks.OnNativeReply, Texts.NativeAdReply);

    public void ShowToast(string text) => Toasts.Show(text);

    public void ShowGameCentre() =>
        Page.Open(Texts.GameCentreTitle, Texts.GameCentreBody, Texts.GameCentreButton, () => _host.Answer(HostProtocol.Callbacks.GameCenterVisited));

    public void ShowPrivacyPolicy() => Page.Open(Texts.PrivacyTitle, Texts.PrivacyBody, Texts.Back, null);

    public void ShowMoreGames() => Page.Open(Texts.MoreGamesTitle, Texts.MoreGamesBody, Texts.Back, null);

    public void ShowAgeReminder(int age, string? content) => Dialog.Open(Texts.AgeTitle(age), content ?? Texts.AgeDefaultBody, Texts.Ok, null);

    /// <summary>Confirming tells the game, and the program quits once the game has heard it.</summary>
    public void ShowExitConfirmation() => Dialog.Open(Texts.QuitTitle, Texts.QuitBody, Texts.Quit, ConfirmQuit, Texts.KeepPlaying, null);

    private void ConfirmQuit()
    {
        _host.Answer(HostProtocol.Callbacks.ExitConfirmed);
        _quitFrame = Time.frameCount + 1; // answers arrive at the start of the next frame
    }

    protected override void Update()
    {
        if (_quitFrame < 0 || Time.frameCount < _quitFrame) return;
        _quitFrame = -1;
        _quitProgram();
    }
}
