using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// The phone's back key: it answers the pop-up on top first (the last active child of the
/// holder, also while it closes), then the dream preview, then leaves the scene: the main menu
/// saves and quits, everything else goes back to the main menu.
/// </summary>
public sealed partial class MenuManager
{
    public const string BackKeyLine = "Exit";

    private const string MenuDream2Path = SharedScenePaths.MenusPath + "/" + GameplayScenePaths.MenuDream2;

    private void AnswerBackKey()
    {
        if (!AnswerTopPopUp()) LeaveByBackKey();
        Log.Write(BackKeyLine);
    }

    /// <summary>The dialog says no, the message closes, any other pop-up takes its exit button.</summary>
    private bool AnswerTopPopUp()
    {
        var holder = PopUpsHolder.transform;
        for (int i = holder.childCount - 1; i >= 0; i--)
        {
            var popUp = holder.GetChild(i).gameObject;
            if (!popUp.activeInHierarchy) continue;
            switch (popUp.name)
            {
                case PopUpPaths.PopUpDialog: Click(popUp, PopUpPaths.ButtonNoInPopUp); break;
                case PopUpPaths.PopUpMessage: ClosePopUpMenu(popUp); break;
                default: Click(popUp, PopUpPaths.ButtonExitInPopUp); break;
            }
            return true;
        }
        return false;
    }

    private void LeaveByBackKey()
    {
        if (SceneName == GameSceneNames.MainScene)
        {
            engine.Preferences.Save();
            engine.Application.Quit();
            return;
        }
        if (SceneName == GameSceneNames.GameplayScene && menuPreview is not null && menuPreview.activeInHierarchy
            && engine.FindByPath(MenuDream2Path)?.activeInHierarchy == true && TutorialController.dreamTutorialCompleted)
        {
            // The preview was opened over the rebuild: back returns to it.
            CloseMenu(menuPreview);
            return;
        }
        engine.Scenes.LoadScene(GameSceneNames.MainScene);
    }
}
