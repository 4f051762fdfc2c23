using System.Collections;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Game.Sound;

/// <summary>
/// The game's one player of music and effects, kept for the whole run. Every request goes through
/// the same guard: a source without a clip is skipped, and nothing plays or stops while the audio
/// switch <see cref="audioOn"/> is off — which is why the switch stops the menu music before turning off.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>Per frame, not per second: at 60 frames a second a full-volume fade lasts about 3.4 s.</summary>
    public const float GameplayMusicFadeStep = 0.005f;

    public static int audioOn = 1;
    public static SoundManager? instance;

    // Enabled managers in the order they woke; the look-up below takes the first, as a search of the scenes would.
    private static readonly List<SoundManager> Enabled = new();

    public AudioSource? buttonClick;
    public AudioSource? itemSelect;
    public AudioSource? winSound;
    public AudioSource? loseSound;
    public AudioSource? designShoesWinSound;
    public AudioSource? lockedItem;
    public AudioSource? itemUnlocked;
    public AudioSource? popupOpen;
    public AudioSource? popupClose;
    public AudioSource? coins;
    public AudioSource? noCoins;
    public AudioSource? menuMusic;
    public AudioSource? gameplayMusic;

    /// <summary>The frame a button asked for its click in, -1 when none waits; and whether an effect has played since.</summary>
    private int _clickAskedInFrame = -1;
    private bool _effectSinceAsk;

    /// <summary>The first active sound manager; null when none exists. Never creates one.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (!instance.Exists()) instance = Enabled.Count > 0 ? Enabled[0] : null;
            return instance;
        }
    }

    internal static void ResetForTests()
    {
        audioOn = 1;
        instance = null;
        Enabled.Clear();
    }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        ReadSavedSwitch(engine);
        engine.Application.SleepTimeout = SleepTimeouts.NeverSleep;
    }

    /// <summary>Takes the saved switch when there is one; a value of the wrong kind reads as sound on.</summary>
    internal static void ReadSavedSwitch(Engine engine)
    {
        var store = engine.Preferences;
        if (store.HasKey(PreferenceKeys.AudioOn)) audioOn = store.GetInt(PreferenceKeys.AudioOn, 1);
    }

    public void Play_ButtonClick() => PlayEffect(buttonClick);
    public void Play_ItemSelect() => PlayEffect(itemSelect);
    public void Play_WinSound() => PlayEffect(winSound);
    public void Play_LoseSound() => PlayEffect(loseSound);
    public void Play_DesignShoesWinSound() => PlayEffect(designShoesWinSound);
    public void Play_LockedItem() => PlayEffect(lockedItem);
    public void Play_ItemUnlocked() => PlayEffect(itemUnlocked);
    public void Play_PopupOpen() => PlayEffect(popupOpen);
    public void Play_PopupClose() => PlayEffect(popupClose);
    public void Play_Coins() => PlayEffect(coins);
    public void Play_NoCoins() => PlayEffect(noCoins);
    /// <summary>
    /// A button was pressed: its soft click sounds on the next frame, unless the press brought an
    /// effect of its own by then (a pop-up's whoosh, an item going on, the not-enough-coins thud, a
    /// click played on purpose), which is heard instead. Presses of one frame click once.
    /// </summary>
    public void Ask_ButtonClick()
    {
        _clickAskedInFrame = engine.Time.frameCount;
        _effectSinceAsk = false;
    }

    protected override void Update()
    {
        if (_clickAskedInFrame < 0 || engine.Time.frameCount <= _clickAskedInFrame) return;
        _clickAskedInFrame = -1;
        if (!_effectSinceAsk) Play(buttonClick);
    }

    public void Play_MenuMusic() => Play(menuMusic);
    public void Play_GameplayMusic() => Play(gameplayMusic);

    public void Stop_MenuMusic()
    {
        if (MayUse(menuMusic)) menuMusic.Stop();
    }

    public void ForceStop_GameplayMusic()
    {
        if (MayUse(gameplayMusic)) gameplayMusic.Stop();
    }

    /// <summary>Fades the gameplay music out and stops it; returns at once.</summary>
    public void Stop_GameplayMusic()
    {
        if (MayUse(gameplayMusic)) StartCoroutine(FadeOut(gameplayMusic, GameplayMusicFadeStep));
    }

    public void MuteAllSounds() => SetMuteOnChildren(true);
    public void UnmuteAllSounds() => SetMuteOnChildren(false);

    /// <summary>
    /// Lowers the volume by at most <paramref name="time"/> a frame; at exactly 0 it stops the source and
    /// gives it back its starting volume, so the next play is at full strength. A play during the fade does not cancel it.
    /// </summary>
    internal static IEnumerator FadeOut(AudioSource sound, float time)
    {
        float startVolume = sound.volume;
        while (sound.volume != 0f)
        {
            sound.volume = Math.Max(sound.volume - time, 0f);
            yield return null;
        }
        sound.Stop();
        sound.volume = startVolume;
    }

    private void PlayEffect(AudioSource? source)
    {
        _effectSinceAsk = true;
        Play(source);
    }

    private static void Play(AudioSource? source)
    {
        if (MayUse(source)) source.Play();
    }

    private static bool MayUse([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioSource? source) =>
        source?.clip is not null && audioOn == 1;

    private void SetMuteOnChildren(bool mute)
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var source = transform.GetChild(i).gameObject.GetComponent<AudioSource>();
            if (source is not null) source.mute = mute;
        }
    }
}
