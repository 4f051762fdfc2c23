/*
 * Runs the ResetForTests method of one game class after another, leaving the actual resetting to
 * the classes themselves. It takes no lock, so callers must belong to the collection that disables
 * parallel runs.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.DailyRewards;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Game.Gameplay.Rate;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Sound;

namespace ShoeAtelier.TestSupport;

/// <summary>Puts every static of the game back to a fresh process's values; tests of the "Game statics" collection call it first.</summary>
internal static class GameStatics
{
    /// <summary>
    /// An exception from one call skips the calls after it, so those classes keep the values an
    /// earlier test left.
    /// </summary>
    public static void Reset()
    {
        GlobalVariables.ResetForTests();
        SoundManager.ResetForTests();
        ADManager.ResetForTests();
        myadmanager.ResetForTests();
        showinertad.ResetForTests();
        InertEnable.ResetForTests();
        CoinsScript.ResetForTests();
        LockButton.ResetForTests();
        AdsManager.ResetForTests();
        TutorialController.ResetForTests();
        LanguageManager.ResetForTests();
        guoneishow.ResetForTests();
        FileManager.ResetForTests();
        Native_Selfad.ResetForTests();
        Rate.ResetForTests();
        // A further class with static state needs its own call in this list, or its values carry
        // over between tests.
        DailyRewards.ResetForTests();
    }
}
