using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Sound;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// The gameplay scene's start: the gameplay music and the menu of the chosen play mode. What
/// each mode adds on entry (the design mode's item locks, the dream mode's target preview, the
/// tutorial notice while a tutorial is pending) lives with that mode, in its own part of this class.
/// </summary>
public sealed partial class MenuManager
{
    public const string TutorialNoticeTitle = "Tutorial";
    public const string TutorialNoticeText = "Follow the guide to finish the tutorial";

    /// <summary>The notice a mode shows on entry while its tutorial is still to be done.</summary>
    public void ShowTutorialNotice() => ShowPopUpMessage(TutorialNoticeTitle, TutorialNoticeText);

    private void EnterPlayMode()
    {
        var sound = SoundManager.Instance;
        sound?.Stop_MenuMusic();
        sound?.Play_GameplayMusic();
        var mode = GlobalVariables.gameMode;
        var modeMenu = string.IsNullOrEmpty(mode) ? null : engine.FindByPath(SharedScenePaths.MenusPath + "/" + mode, logMissing: false);
        if (modeMenu is null)
        {
            Log.Write($"No mode menu \"{mode}\" under \"{SharedScenePaths.MenusPath}\"; the scene opens without a mode menu");
            return;
        }
        ShowMenu(modeMenu);
        if (mode == GameplayScenePaths.MenuDesign) EnterDesignMode();
        else if (mode == GameplayScenePaths.MenuDream) EnterDreamMode();
    }

    /// <summary>The design mode's own entry, after its menu opened: its items locked, then the tutorial notice if pending.</summary>
    partial void EnterDesignMode();

    /// <summary>The dream mode's own entry, after its menu opened: the target preview without its back button, then the tutorial notice if pending.</summary>
    partial void EnterDreamMode();
}
