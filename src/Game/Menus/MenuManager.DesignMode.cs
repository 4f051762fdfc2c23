using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Scenes.Gameplay;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// The design mode's part of the menu manager: the saved locks read at every start, the items
/// locked on entry, and the question that sends a player short of coins to the dream mode
/// (asked outside the dream mode only: there the wallet says how its coins are won).
/// </summary>
public sealed partial class MenuManager
{
    public const string EarnCoinsTitle = "Earn coins";
    public const string NotEnoughCoinsTitle = "Not enough coins!!";
    public const string JumpToDreamText = "Jump to the 'Dream' mode?";
    public const string WinCoinsHereText = "Rebuild the dream shoe:\nevery part that matches wins coins";

    partial void PrepareLockedItems() => GlobalVariables.LoadLockedItems(engine);

    partial void EnterDesignMode()
    {
        GlobalVariables.gameObjectsToCheck.Clear();
        foreach (var type in GameplayScenePaths.LockedListTypes) GlobalVariables.ObjectsToCheck(engine, type);
        GlobalVariables.LockItems(GlobalVariables.gameObjectsToCheck);
        if (!TutorialController.designTutorialCompleted) ShowTutorialNotice();
    }

    /// <summary>
    /// The wallet's tap: asks whether to go and win coins in the dream mode, or, in the dream mode
    /// itself, says how they are won there, so that no answer reloads the round under way.
    /// </summary>
    public void OfferDreamMode()
    {
        if (GlobalVariables.gameMode == GameplayScenePaths.MenuDream) ShowPopUpMessage(EarnCoinsTitle, WinCoinsHereText);
        else ShowPopUpDialog(EarnCoinsTitle, JumpToDreamText);
    }

    /// <summary>The same question when a coin item costs more than the player has.</summary>
    public void OfferDreamModeForCoins() => ShowPopUpDialog(NotEnoughCoinsTitle, JumpToDreamText);

    /// <summary>The dialog's yes: the gameplay scene opens again, in the dream mode.</summary>
    public void GoToDreamMode()
    {
        GameModeUpdate(GameplayScenePaths.MenuDream);
        LoadScene(GameSceneNames.GameplayScene);
    }
}
