using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Rate;
using ShoeAtelier.Game.Sound;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// The main menu's start: the menu music, the entry counted, and whether this entry offers the
/// rate pop-up. While the player has neither rated nor declined, the launch number decides
/// which of every three entries offers it; the counter then starts over.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The launch on which the second entry of the run already offers the rate pop-up.</summary>
    public const int EarlyRateLaunch = 5;

    public const int EntriesPerRound = 3;

    /// <summary>Sets the play mode the gameplay scene opens: "MenuDesign_1" or "MenuDream_1".</summary>
    public void GameModeUpdate(string menuName)
    {
        GlobalVariables.gameMode = menuName;
        Log.Write($"Game mode je: {menuName}");
    }

    /// <summary>Offers the rate pop-up unless this entry is one of the two quiet ones; the round ends at its third entry.</summary>
    public void ShowInitialPopUps(int interstitialOrder, int quietOrder)
    {
        int entry = GlobalVariables.mainSceneLoadCount;
        if (entry == interstitialOrder)
        {
            if (interstitialOrder == EntriesPerRound) GlobalVariables.mainSceneLoadCount = 0;
        }
        else if (entry == quietOrder)
        {
            if (quietOrder == EntriesPerRound) GlobalVariables.mainSceneLoadCount = 0;
        }
        else ShowRatePopUp();
    }

    /// <summary>The two entries of a round that offer nothing, by launch number; null outside 1 to 6.</summary>
    private static (int InterstitialOrder, int QuietOrder)? QuietEntriesOf(int appStartedNumber) => appStartedNumber switch
    {
        1 or 2 or 4 => (1, 3),
        3 or 6 => (3, 1),
        5 => (2, 3),
        _ => null,
    };

    private void EnterMainScene()
    {
        var sound = SoundManager.Instance;
        sound?.ForceStop_GameplayMusic();
        sound?.Play_MenuMusic();
        GlobalVariables.mainSceneLoadCount++;
        GlobalVariables.gameMode = "";
        var store = engine.Preferences;
        Rate.alreadyRated = store.GetInt(PreferenceKeys.AlreadyRated);

        int entry = GlobalVariables.mainSceneLoadCount;
        if (entry == 0)
        {
            transition?.Play(IdleTransitionState);
            // The first menu of a launch is where the launch counter and the seeded keys reach the disk.
            store.Save();
        }
        else if (entry == 1)
        {
            Rate.appStartedNumber = store.GetInt(PreferenceKeys.AppStartedNumber);
            if (QuietEntriesOf(Rate.appStartedNumber) is null) Log.Write($"Wrong appStartedNumber {Rate.appStartedNumber}");
            else if (Rate.appStartedNumber == EarlyRateLaunch && Rate.alreadyRated == 0) ShowRatePopUp();
        }
        else if (Rate.alreadyRated == 0)
        {
            Rate.appStartedNumber = store.GetInt(PreferenceKeys.AppStartedNumber);
            Log.Write($"appStartedNumber {Rate.appStartedNumber}");
            Log.Write($"mainSceneLoadCount {entry}");
            if (QuietEntriesOf(Rate.appStartedNumber) is { } quiet) ShowInitialPopUps(quiet.InterstitialOrder, quiet.QuietOrder);
            else Log.Write($"Wrong appStartedNumber!{Rate.appStartedNumber}");
        }
        else if (entry % EntriesPerRound == 0) GlobalVariables.mainSceneLoadCount = 0;
    }

    private void ShowRatePopUp()
    {
        if (ratePopUp is null) Log.Write($"No rate pop-up on \"{gameObject.GetPath()}\"; nothing offered");
        else ShowPopUpMenu(ratePopUp);
    }
}
