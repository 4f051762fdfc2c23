using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// Both play modes. The menu manager's start opens the mode menu named by the chosen play mode;
/// the back button and the back key return to the main menu.
/// </summary>
public static class GameplaySceneBuilder
{
    public const string BackButtonPath = "Canvas/ButtonBack";

    public static void Build(Scene scene, GameSetup setup)
    {
        var content = setup.Content;
        var menus = MenuCanvas.Begin(scene, setup);
        var canvas = menus.gameObject;
        var say = setup.Language(canvas.engine);

        var holder = UiKit.Fill(canvas, "Menus");
        ModeMenu(holder, MenuManager.MenuDesign, say(MenuCanvas.DesignMode), setup, item: 0);
        ModeMenu(holder, MenuManager.MenuDream, say(MenuCanvas.DreamMode), setup, item: 5);

        var back = UiKit.Button(canvas, "ButtonBack", UiKit.TopLeft, new Vector2(UiKit.Margin + 40f, -UiKit.Margin - 40f),
            UiKit.IconButtonSize, content.Sprite(UiSprites.ButtonRound), () => menus.LoadScene(GameSceneNames.MainScene));
        UiKit.Picture(UiKit.Box(back.gameObject, "Icon", UiKit.Centre, Vector2.Zero, new Vector2(48f, 48f)), content.Sprite(UiSprites.IconBack));

        MenuCanvas.Finish(scene, menus, setup);
    }

    /// <summary>A mode's menu, hidden until the start opens it: its title over the shoe the player will dress.</summary>
    private static void ModeMenu(GameObject holder, string name, string title, GameSetup setup, int item)
    {
        var panel = UiKit.Fill(holder, name);
        var menu = UiKit.Fill(panel, UiKit.AnimationHolder);
        // Opened by the menu manager's start; closing comes with the mode's own menus.
        panel.AddMenuAnimator(UiKit.AnimationHolder, closeEvent: null);
        UiKit.Label(UiKit.Box(menu, "Title", UiKit.TopCentre, new Vector2(0f, -64f), new Vector2(360f, 64f)),
            title, setup.Content.BoldFont, UiKit.TitleSize, LookColours.Ink);
        ShoePreview.Build(menu, "Shoe", UiKit.TopCentre, new Vector2(0f, -300f), setup.Content, item);
        panel.SetActive(false);
    }
}
