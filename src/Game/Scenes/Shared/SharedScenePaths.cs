namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// The names the main menu and the gameplay scene share: the canvas "Canvas" that carries the menu
/// manager, its background, the holder of the menus, the transition on top, and the scene's ad timing object.
/// Bare names are segments for the builders; names ending in "Path" are full paths for look-ups.
/// </summary>
public static class SharedScenePaths
{
    public const string Canvas = "Canvas";
    public const string Background = "Background";
    public const string Menus = "Menus";
    public const string Transition = "Transition";
    public const string TransitionPicture = "Picture";
    public const string TransitionLogo = "Logo";
    public const string MyAdManager = "myadmanager";

    /// <summary>The coin wallet: its balance label is the wallet's first grandchild.</summary>
    public const string Coins = "Coins";
    public const string CoinsBalance = "Balance";
    public const string CoinsText = "Text";
    public const string CoinsIcon = "Coin";

    public const string CanvasPath = Canvas;
    public const string BackgroundPath = Canvas + "/" + Background;
    public const string MenusPath = Canvas + "/" + Menus;
    public const string TransitionPath = Canvas + "/" + Transition;
    public const string TransitionPicturePath = TransitionPath + "/" + TransitionPicture;
    public const string TransitionLogoPath = TransitionPicturePath + "/" + TransitionLogo;
    public const string MyAdManagerPath = MyAdManager;
    public const string CoinsPath = Canvas + "/" + Coins;
    public const string CoinsTextPath = CoinsPath + "/" + CoinsBalance + "/" + CoinsText;
}
