using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// What the main menu and the gameplay scene share: the canvas "Canvas" with the menu manager over
/// the background and the holder of the menus, and, once the scene's own objects are in, the
/// transition on top of them and the scene's ad timing.
/// </summary>
internal static class MenuCanvas
{
    /// <summary>The canvas's menu manager and the holder "Menus" the scene's panels go into.</summary>
    public readonly record struct Handles(MenuManager Menus, GameObject Canvas, GameObject MenuHolder);

    public static Handles Begin(Scene scene, GameSetup setup)
    {
        var canvas = UiKit.Canvas(scene, SharedScenePaths.Canvas);
        var menus = canvas.AddComponent<MenuManager>();
        UiKit.Picture(UiKit.Fill(canvas, SharedScenePaths.Background), setup.Content.Sprite(UiSprites.Background));
        return new Handles(menus, canvas, UiKit.Fill(canvas, SharedScenePaths.Menus));
    }

    public static void Finish(Scene scene, Handles handles, GameSetup setup)
    {
        handles.Menus.transition = TransitionObject.Build(handles.Canvas, setup.Content.Sprite(UiSprites.Background), setup.Content.Sprite(UiSprites.Logo));
        MyAdManagerObject.Build(scene);
    }
}
