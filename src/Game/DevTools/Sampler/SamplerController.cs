using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.DevTools.Sampler;

/// <summary>
/// The sampler's behaviour: counts taps (kept in the store, so a run continues the last one's
/// count), opens and closes the pop-up, and answers the back key as the main menu would: close
/// the pop-up if one is open, otherwise quit.
/// </summary>
public sealed class SamplerController : Behaviour
{
    public const string TapsKey = "SamplerTaps";

    public Text? tapLabel;
    public GameObject? popUp;
    public Animator? popUpAnimator;
    public AudioSource? clickSound;
    public AudioSource? openSound;
    public AudioSource? closeSound;

    int _taps;
    bool _popUpOpen;

    protected override void Start()
    {
        _taps = engine.Preferences.GetInt(TapsKey);
        ShowTaps();
    }

    protected override void Update()
    {
        if (!engine.Input.GetKeyDown(KeyCode.Escape)) return;
        if (_popUpOpen)
        {
            ClosePopUp();
            return;
        }
        Log.Write(SamplerLog.Quitting);
        engine.Application.Quit();
    }

    public void Tap()
    {
        clickSound?.Play();
        _taps++;
        engine.Preferences.SetInt(TapsKey, _taps);
        engine.Preferences.Save();
        ShowTaps();
        Log.Write(SamplerLog.Taps(_taps));
    }

    public void OpenPopUp()
    {
        if (_popUpOpen || popUp == null) return;
        _popUpOpen = true;
        CancelInvoke(nameof(HidePopUp));
        popUp.SetActive(true);
        popUpAnimator?.SetBool(PanelMotion.IsOpen, true);
        openSound?.Play();
        Log.Write(SamplerLog.PopUpOpened);
    }

    public void ClosePopUp()
    {
        if (!_popUpOpen) return;
        _popUpOpen = false;
        popUpAnimator?.SetBool(PanelMotion.IsOpen, false);
        closeSound?.Play();
        // Hidden once the closing motion has played, so the veil stops taking taps at the same moment it vanishes.
        Invoke(nameof(HidePopUp), PanelMotion.CloseSeconds);
        Log.Write(SamplerLog.PopUpClosed);
    }

    public void HidePopUp()
    {
        popUp?.SetActive(false);
        Log.Write(SamplerLog.PopUpHidden);
    }

    void ShowTaps()
    {
        if (tapLabel != null) tapLabel.text = $"点我 Tap ({_taps})";
    }
}
