namespace ShoeAtelier.Game.Content.Audio;

/// <summary>
/// Clip names of the thirteen sounds, named after the sound manager's audio sources that play them.
/// </summary>
public static class SoundNames
{
    public const string ButtonClick = "buttonClick";
    public const string ItemSelect = "itemSelect";
    public const string WinSound = "winSound";
    public const string LoseSound = "loseSound";
    public const string DesignShoesWinSound = "designShoesWinSound";
    public const string LockedItem = "lockedItem";
    public const string ItemUnlocked = "itemUnlocked";
    public const string PopupOpen = "popupOpen";
    public const string PopupClose = "popupClose";
    public const string Coins = "coins";
    public const string NoCoins = "noCoins";
    public const string MenuMusic = "menuMusic";
    public const string GameplayMusic = "gameplayMusic";

    public static readonly IReadOnlyList<string> Effects =
        [ButtonClick, ItemSelect, WinSound, LoseSound, DesignShoesWinSound, LockedItem, ItemUnlocked, PopupOpen, PopupClose, Coins, NoCoins];

    public static readonly IReadOnlyList<string> Music = [MenuMusic, GameplayMusic];

    /// <summary>Music tracks loop; effects play once.</summary>
    public static bool Loops(string name) => name is MenuMusic or GameplayMusic;
}
