using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// The daily invitation to the store's game centre. It shows on any day of the month other than
/// that of the last successful visit; a visit is thanked with a toast and hides the invitation.
/// </summary>
public sealed class PellanScript : Behaviour
{
    public const string ThanksToast = "恭喜获得奖励";

    // scene settings
    public GameObject? gamecenterLayer;
    public GameObject? btn1;
    public GameObject? btn2;

    protected override void Start()
    {
        int today = engine.Clock.Now.Day;
        int visited = engine.Preferences.GetInt(PreferenceKeys.PellanGameCenterDay);
        Log.Write($"=======recourdday:{visited}");
        btn1?.SetActive(today != visited);
    }

    /// <summary>The invitation's button: opens the layer that explains the visit.</summary>
    public void clickbtn() => gamecenterLayer?.SetActive(true);

    /// <summary>Sends the player to the game centre; the host reports a successful visit later.</summary>
    public void open() => ADManager._instance!.enterPellanGameCenter(Visited);

    private void Visited()
    {
        Log.Write(" == enter==");
        btn1?.SetActive(false);
        btn2?.SetActive(false);
        ADManager._instance!.androidToast(ThanksToast);
        // saved with the rest of the store; a lost day only shows the invitation once more
        engine.Preferences.SetInt(PreferenceKeys.PellanGameCenterDay, engine.Clock.Now.Day);
    }
}
