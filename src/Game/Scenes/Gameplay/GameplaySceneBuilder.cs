using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay.Panels;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>
/// Both play modes. The menu manager's start opens the mode menu named by the chosen play mode;
/// the back button and the back key return to the main menu.
/// </summary>
public static class GameplaySceneBuilder
{
    public static void Build(Scene scene, GameSetup setup)
    {
        var content = setup.Content;
        var canvas = MenuCanvas.Begin(scene, setup);

        var design = DesignModeBuilder.Build(scene, canvas, content);
        DreamModeBuilder.Build(canvas, content, design.Tutorial);

        var back = UiKit.Box(canvas.Canvas, ButtonBack, GameplaySceneLayout.ButtonBack);
        UiKit.Button(back, content.Sprite(UiSprites.ButtonRound), () => canvas.Menus.LoadSceneWithTransition(GameSceneNames.MainScene));
        UiKit.Picture(UiKit.Box(back, BackIcon, UiKit.Centre, default, GameplaySceneLayout.BackIconSize), content.Sprite(UiSprites.IconBack));

        var popUps = PopUpsBuilder.Build(canvas, content);
        popUps.DialogYes.onClick.AddListener(canvas.Menus.GoToDreamMode);

        MenuCanvas.Finish(scene, canvas, setup);
    }
}
