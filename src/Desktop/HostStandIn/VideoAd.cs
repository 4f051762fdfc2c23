using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// A full-screen video, played as a strip of pictures with a progress bar. A rewarded video
/// counts down visibly: watched to the end it reports completion, closed early it reports the
/// close. A full-screen video interstitial just plays and may be skipped after a moment.
/// </summary>
internal sealed class VideoAd : Behaviour
{
    public const float RewardedSeconds = 5f;
    public const float FullScreenSeconds = 6f;
    public const float SkippableAfter = 2f;

    private StandInHost _host = null!;
    private HostTexts _texts = null!;
    private Text _caption = null!;
    private AdShoe _shoe = null!;
    private Image _progress = null!;
    private GameObject _close = null!;
    private float _length, _left;
    private int _shownSecond = -1;

    public bool Rewarded { get; private set; }
    public bool Playing => gameObject.activeSelf;
    public string Caption => _caption.text;
    public bool CanClose => _close.activeSelf;
    public GameObject? Shoe => _shoe.Shoe;

    public static VideoAd Build(GameObject canvas, HostArt art, HostTexts texts, StandInHost host)
    {
        var layer = UiKit.Layer(canvas, "Video", HostArt.VideoBlack);
        var video = layer.AddComponent<VideoAd>();
        video._host = host;
        video._texts = texts;
        video._shoe = AdShoe.Build(UiKit.Stretch(layer, "Frame", new Vector2(0, 0.25f), new Vector2(1, 0.8f), new Vector2(40, 0), new Vector2(-40, 0)), art);
        video._caption = UiKit.Label(UiKit.Stretch(layer, "Caption", UiKit.TopLeft, Vector2.One, new Vector2(24, -120), new Vector2(-120, -40)),
            "", art.Font, UiKit.ButtonTextSize, LookColours.Gold, TextAnchor.MiddleLeft);
        var bar = UiKit.Stretch(layer, "Progress", new Vector2(0, 0.21f), new Vector2(1, 0.21f), new Vector2(40, -6), new Vector2(-40, 6));
        UiKit.Picture(bar, null, LookColours.Plum);
        video._progress = UiKit.Picture(UiKit.Fill(bar, "Fill"), null, LookColours.Raspberry);
        video._progress.fillAmount = 0;
        var close = UiKit.Box(layer, "Close", Vector2.One, new Vector2(-60, -80), new Vector2(72, 72));
        art.Button(close, "×", LookColours.Raspberry, video.CloseEarly);
        video._close = close;
        return video;
    }

    /// <summary>A rewarded video; one already playing goes on, and the game hears only of that one.</summary>
    public void PlayRewarded()
    {
        if (Playing) return;
        Rewarded = true;
        Begin(RewardedSeconds, closable: true);
        _host.Answer(HostProtocol.Callbacks.OnVideoShow);
    }

    public void PlayFullScreen()
    {
        if (Playing) return;
        Rewarded = false;
        Begin(FullScreenSeconds, closable: false);
    }

    private void Begin(float seconds, bool closable)
    {
        _length = _left = seconds;
        _shownSecond = -1;
        _shoe.ShowNext();
        _close.SetActive(closable);
        gameObject.SetActive(true);
        ShowTime();
    }

    /// <summary>The close button: before the end of a rewarded video that forfeits the reward.</summary>
    public void CloseEarly()
    {
        if (!Playing) return;
        gameObject.SetActive(false);
        if (Rewarded) _host.Answer(HostProtocol.Callbacks.OnVideoClose);
    }

    /// <summary>The back key closes the video where its close button would, and is swallowed before that.</summary>
    public void Back()
    {
        if (CanClose) CloseEarly();
    }

    protected override void Update()
    {
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0)
        {
            gameObject.SetActive(false);
            if (Rewarded) _host.Answer(HostProtocol.Callbacks.OnVideoComplete);
            return;
        }
        if (!Rewarded && !_close.activeSelf && _length - _left >= SkippableAfter) _close.SetActive(true);
        ShowTime();
    }

    private void ShowTime()
    {
        _progress.fillAmount = 1 - _left / _length;
        int second = (int)MathF.Ceiling(_left);
        if (second == _shownSecond) return;
        _shownSecond = second;
        _caption.text = Rewarded ? _texts.RewardIn(second) : _texts.VideoAd(second);
    }
}
