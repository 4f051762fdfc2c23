/*
 * Tests what one press of the back key does, depending on what is open at that moment. Each case
 * starts a MenuWorld in the main menu or in gameplay, brings the menus into a named state, presses
 * back once and compares a one-line description of the result. In gameplay the pop-ups that the
 * dream mode opens by itself are closed first. The description is built from the scene's name, the
 * panels that are not hidden and a requested quit.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Tests.Menus;

/// <summary>
/// The cases write the static TutorialController.dreamTutorialCompleted; xUnit runs the tests of
/// one collection one after another, so they do not disturb others in it.
/// </summary>
[Collection("Game statics")]
public sealed class BackKeyTests
{
    public enum Before
    {
        DialogOverMessage,
        MessageOverInactiveDialog,
        MessageClosing,
        RateOpen,
        NothingInMainMenu,
        PreviewOverRebuildTutorialDone,
        PreviewOverRebuildTutorialPending,
        PreviewWithoutRebuild,
        NothingInGameplay,
    }

    /// <summary>
    /// The expected text is what Describe returns. A bare "MainScene:" means that the press left
    /// gameplay and none of the panels looked for there is showing.
    /// </summary>
    [Theory]
    [InlineData(Before.DialogOverMessage, "GameplayScene: message open, dialog closing")]
    [InlineData(Before.MessageOverInactiveDialog, "GameplayScene: message closing")]
    [InlineData(Before.MessageClosing, "GameplayScene: message closing")]
    [InlineData(Before.RateOpen, "MainScene: rate closing")]
    [InlineData(Before.NothingInMainMenu, "MainScene: saved and quitting")]
    [InlineData(Before.PreviewOverRebuildTutorialDone, "GameplayScene: preview closing")]
    [InlineData(Before.PreviewOverRebuildTutorialPending, "MainScene:")]
    [InlineData(Before.PreviewWithoutRebuild, "MainScene:")]
    [InlineData(Before.NothingInGameplay, "MainScene:")]
    public void One_press_answers_the_top_pop_up_then_the_preview_then_leaves_the_scene(Before before, string after)
    {
        bool inMainMenu = before is Before.RateOpen or Before.NothingInMainMenu;
        using var world = new MenuWorld(inMainMenu ? GameSceneNames.MainScene : GameSceneNames.GameplayScene);
        var menus = world.Menus;
        if (!inMainMenu) QuietDreamEntry(world);
        switch (before)
        {
            // The message is opened first and the dialog over it; one press must close the dialog
            // and leave the message open.
            case Before.DialogOverMessage:
                menus.ShowPopUpMessage("Tutorial", "Follow the hand");
                menus.ShowPopUpDialog("Not enough coins!!", "Play the dream mode?");
                break;
            case Before.MessageOverInactiveDialog:
                menus.ShowPopUpMessage("Tutorial", "Follow the hand");
                break;
            // The message is already on its way out when back is pressed. After 0.6 s it must
            // still count as closing, so the hide time has to stay longer than that, and the press
            // must neither reopen it nor leave the scene.
            case Before.MessageClosing:
                menus.ShowPopUpMessage("Tutorial", "Follow the hand");
                menus.ClosePopUpMenu(world.At(PopUpPaths.PopUpMessagePath));
                world.Host.Seconds(0.6);
                break;
            case Before.NothingInMainMenu:
                // Gives the saved file a known value that Describe can look for after the quit.
                world.Host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 12);
                break;
            case Before.RateOpen:
                menus.ShowPopUpMenu(world.At(MainScenePaths.PopUpRatePath));
                break;
            case Before.PreviewOverRebuildTutorialDone or Before.PreviewOverRebuildTutorialPending or Before.PreviewWithoutRebuild:
                // The menu is shown before the preview, so the preview lies over it; the third
                // case leaves it out and has the preview alone.
                if (before != Before.PreviewWithoutRebuild) menus.ShowMenu(world.At(GameplayScenePaths.MenuDream2Path));
                menus.ShowMenu(menus.menuPreview!);
                // The flag is static, so it is set in all three cases rather than inherited. It is
                // true without the rebuild menu as well, so there the missing menu, not a pending
                // tutorial, makes the press leave the scene.
                TutorialController.dreamTutorialCompleted = before != Before.PreviewOverRebuildTutorialPending;
                break;
        }
        // A frame passes and the log is emptied, so the "Exit" lines counted below come from the
        // press alone.
        world.Host.Frames(1);
        world.Host.ClearLog();

        world.Host.PressBack();

        Assert.Equal(after, Describe(world));
        // Comparing the filtered list with one entry requires exactly one "Exit": none or two
        // would fail.
        Assert.Equal(["Exit"], world.Host.LogLines.Where(l => l == "Exit"));
    }

    /// <summary>The dream mode opens with its preview and, while its tutorial is pending, the tutorial's notice: each case starts from neither.</summary>
    private static void QuietDreamEntry(MenuWorld world)
    {
        world.Menus.ClosePopUpMenu(world.At(PopUpPaths.PopUpMessagePath));
        world.Menus.CloseMenu(world.At(GameplayScenePaths.MenuPreviewPath));
        // Waits a little beyond the hide time; otherwise the closing pop-ups would still show up
        // in Describe.
        world.Host.Seconds(MenuManager.PopUpHideSeconds + 0.1);
    }

    /// <summary>The scene, then every pop-up or preview that is not hidden, or the quit.</summary>
    private static string Describe(MenuWorld world)
    {
        var scene = world.World.SceneName;
        var shown = new List<string>();
        if (world.Engine.Application.QuitRequested)
        {
            world.Host.Preferences.Flush();
            var saved = File.ReadAllText(world.Host.Preferences.FilePath);
            shown.Add(saved.Contains("\"PlayerCoins\": 12", StringComparison.Ordinal) ? "saved and quitting" : "quitting unsaved");
        }
        var panels = new List<(string Name, string Path)>
        {
            ("message", PopUpPaths.PopUpMessagePath), ("dialog", PopUpPaths.PopUpDialogPath),
        };
        // The rate pop-up is looked for in the main menu and the preview in any other scene.
        if (scene == GameSceneNames.MainScene) panels.Add(("rate", MainScenePaths.PopUpRatePath));
        else panels.Add(("preview", GameplayScenePaths.MenuPreviewPath));
        // The lookup comes first, so State is not asked about a panel that the scene does not
        // have.
        foreach (var (name, path) in panels)
            if (world.Engine.FindByPath(path) is not null && world.State(path) != "hidden") shown.Add($"{name} {world.State(path)}");
        // Gives, for example, "GameplayScene: message open, dialog closing"; with nothing to
        // report the text ends at the colon, without a blank.
        return $"{scene}:" + (shown.Count > 0 ? " " + string.Join(", ", shown) : "");
    }
}
