namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// The play modes' names as the player reads them, on the main menu's buttons and over the mode
/// menus. Authored in English; the localisation behaviours translate them at run time.
/// </summary>
internal static class ModeTexts
{
    public const string Design = "Design";
    public const string Dream = "Dream";
}
