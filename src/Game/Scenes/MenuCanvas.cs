using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// What the main menu and the gameplay scene share: the canvas "Canvas" with the menu manager over
/// the background, and, once the scene's own objects are in, the transition on top of them and the scene's ad timing.
/// </summary>
internal static class MenuCanvas
{
    public static readonly (string Chinese, string English) DesignMode = ("设计模式", "Design");
    public static readonly (string Chinese, string English) DreamMode = ("梦想模式", "Dream");

    public static MenuManager Begin(Scene scene, GameSetup setup)
    {
        var canvas = UiKit.Canvas(scene, MenuManager.ObjectName);
        var menus = canvas.AddComponent<MenuManager>();
        UiKit.Picture(UiKit.Fill(canvas, "Background"), setup.Content.Sprite(UiSprites.Background));
        return menus;
    }

    public static void Finish(Scene scene, MenuManager menus, GameSetup setup)
    {
        menus.transition = TransitionObject.Build(menus.gameObject, setup.Content.Sprite(UiSprites.Background));
        MyAdManagerObject.Build(scene);
    }
}
