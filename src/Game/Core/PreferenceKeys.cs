namespace ShoeAtelier.Game.Core;

/// <summary>
/// Every key the game saves, with its kind. A missing integer reads 0 and a missing text "";
/// a reader that needs another default asks <c>HasKey</c> first, and says so at its key below.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>Text: "!coin#names!video#names"; seeded with the default string by the global state holder.</summary>
    public const string LockedItems = "LockedItems";

    /// <summary>Integer: the coin balance; written 0 by the menu manager's start when missing.</summary>
    public const string PlayerCoins = "PlayerCoins";

    /// <summary>Integer, 1 once the dream tutorial is done; written 0 by the menu manager's start when missing.</summary>
    public const string DreamTutorialCompleted = "DreamTutorialCompleted";

    /// <summary>Integer, 1 once the design tutorial is done; written 0 by the menu manager's start when missing.</summary>
    public const string DesignTutorialCompleted = "DesignTutorialCompleted";

    /// <summary>Integer 1..6, the launch counter; the splash takes a missing key as "this is launch 1".</summary>
    public const string AppStartedNumber = "appStartedNumber";

    /// <summary>Integer, 1 once the player rated or declined.</summary>
    public const string AlreadyRated = "alreadyRated";

    /// <summary>Integer, 1 = sound on; a missing key keeps the switch's built-in 1.</summary>
    public const string AudioOn = "AudioOn";

    /// <summary>Integer 0..6, the day of the daily-reward streak.</summary>
    public const string LevelReward = "LevelReward";

    /// <summary>Text, the local date and time of the last leave; missing means the first run.</summary>
    public const string VremeQuit = "VremeQuit";

    /// <summary>
    /// Integer, the coins of the day the daily reward gave and that are not paid yet; present only
    /// from the pop-up's arrival until the reward is taken (a missing key: nothing is pending).
    /// </summary>
    public const string DailyRewardUnpaid = "DailyRewardUnpaid";

    /// <summary>Integer 1..31, day of the month of the last game-centre visit.</summary>
    public const string PellanGameCenterDay = "pellan_gamecenter_day";

    /// <summary>Integer, rewards earned on the ad test panel.</summary>
    public const string GoodItem = "gooditme";
}
