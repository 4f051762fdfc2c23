/*
 * Assembles the main menu scene between two calls to MenuCanvas. Begin supplies the canvas and its
 * menu manager, Build then adds the menu panel, the mode buttons and the audio switch, and Finish
 * closes the scene off. The mode buttons act through that same manager: a press passes it the mode
 * and then asks it for the gameplay scene.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Scenes;

/// <summary>The main menu: the title, a shoe, the two mode buttons and the audio switch.</summary>
public static class MainSceneBuilder
{
    /// <summary>
    /// These paths repeat the object names used in Build, so renaming or re-nesting an object there
    /// means changing its path here too.
    /// </summary>
    public const string DesignButtonPath = "Canvas/Menus/MenuMain/AnimationHolder/ButtonDesign";
    public const string DreamButtonPath = "Canvas/Menus/MenuMain/AnimationHolder/ButtonDream";
    public const string AudioButtonPath = "Canvas/AudioButton";

    public static void Build(Scene scene, GameSetup setup)
    {
        var content = setup.Content;
        var menus = MenuCanvas.Begin(scene, setup);
        var canvas = menus.gameObject;
        // Turns a Chinese and English pair, such as MenuCanvas.DesignMode, into the one label to
        // show. It is called while the scene is built, so each label is fixed at that point.
        var say = setup.Language(canvas.engine);

        var mainMenu = UiKit.Fill(UiKit.Fill(canvas, "Menus"), "MenuMain");
        var main = UiKit.Fill(mainMenu, UiKit.AnimationHolder);
        // The animator is given the name of the child created just above, and startsOpen makes
        // this the menu shown when the scene begins.
        mainMenu.AddMenuAnimator(UiKit.AnimationHolder, closeEvent: null, startsOpen: true);
        UiKit.Picture(UiKit.Box(main, "Title", UiKit.TopCentre, new Vector2(0f, -150f), new Vector2(440f, 150f)), content.Sprite(UiSprites.Logo));
        ShoePreview.Build(main, "Shoe", UiKit.Centre, new Vector2(0f, 90f), content, item: 2, HeroColour);
        ModeButton(main, "ButtonDesign", -150f, say(MenuCanvas.DesignMode), MenuManager.MenuDesign, menus, setup);
        ModeButton(main, "ButtonDream", -260f, say(MenuCanvas.DreamMode), MenuManager.MenuDream, menus, setup);

        var audioSwitch = UiKit.Button(canvas, "AudioButton", UiKit.TopRight, new Vector2(-UiKit.Margin - 40f, -UiKit.Margin - 40f),
            UiKit.IconButtonSize, content.Sprite(UiSprites.ButtonRound), onClick: null);
        // SoundSettings is added to the button's own object, and the listener is attached
        // afterwards because it needs that component's AudioOnOff.
        audioSwitch.onClick.AddListener(audioSwitch.gameObject.AddComponent<SoundSettings>().AudioOnOff);
        UiKit.Picture(UiKit.Box(audioSwitch.gameObject, "Icon", UiKit.Centre, Vector2.Zero, new Vector2(56f, 56f)), content.Sprite(UiSprites.SoundOn));
        // The mark takes its name from SoundSettings' constant, so the two classes cannot drift
        // apart. It lies over the icon at the same size and starts switched off.
        var mark = UiKit.Picture(UiKit.Box(audioSwitch.gameObject, SoundSettings.MarkObjectName, UiKit.Centre, Vector2.Zero, new Vector2(56f, 56f)),
            content.Sprite(UiSprites.SoundOffMark));
        mark.enabled = false;

        // Must stay last: it puts the transition over whatever the canvas already holds, so pieces
        // added later would not be beneath it.
        MenuCanvas.Finish(scene, menus, setup);
    }

    /// <summary>The menu's shoe wears the look's own colours, so it reads as finished rather than waiting for paint.</summary>
    private static Color HeroColour(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Top => LookColours.Raspberry,
        ShoePartKind.Heel or ShoePartKind.Platform => LookColours.Plum,
        ShoePartKind.Deco => LookColours.Gold,
        _ => Color.White,
    };

    private static void ModeButton(GameObject menu, string name, float y, string label, string mode, MenuManager menus, GameSetup setup) =>
        UiKit.TextButton(menu, name, UiKit.Centre, new Vector2(0f, y), label, setup.Content.Sprite(UiSprites.ButtonPrimary), setup.Content.BoldFont, () =>
        {
            // The mode is set before the load is requested, so the choice is already made when the
            // gameplay scene is asked for.
            menus.GameModeUpdate(mode);
            menus.LoadScene(GameSceneNames.GameplayScene);
        });
}
