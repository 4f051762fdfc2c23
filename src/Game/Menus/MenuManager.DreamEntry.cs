using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Scenes.Gameplay;

namespace ShoeAtelier.Game.Menus;

/// <summary>The dream mode's entry: the dream shoe opens over the mode's menu, without its back button the first time.</summary>
public sealed partial class MenuManager
{
    partial void EnterDreamMode()
    {
        var preview = engine.FindByPath(GameplayScenePaths.MenuPreviewPath);
        if (preview is null) return;
        preview.transform.Find(GameplayScenePaths.ButtonBackInMenu)?.gameObject.SetActive(false);
        ShowMenu(preview);
        if (!TutorialController.dreamTutorialCompleted) ShowTutorialNotice();
    }
}
