/*
 * Builds the main menu's panel under the given holder. Build gets the panel and an inner holder
 * from MenuPanel.Build, puts the logo, the shoe and both buttons into the inner one, and returns
 * the panel with the buttons. ModeButton leaves the click handler null, so a press starts no mode
 * until the receiver of Handles adds a listener.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Main.MainScenePaths;

namespace ShoeAtelier.Game.Scenes.Main.Panels;

/// <summary>The menu "MenuMain", open from the start: the logo, a shoe and the two mode buttons.</summary>
internal static class MainMenuBuilder
{
    /// <summary>The mode buttons, for the scene builder to bind.</summary>
    public readonly record struct Handles(GameObject Panel, Button Design, Button Dream);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, MenuMain, startsOpen: true);
        UiKit.Picture(UiKit.Box(holder, Title, MainSceneLayout.Title), content.Sprite(UiSprites.Logo));
        ShoeFigure.Build(holder, Shoe, UiKit.Centre, MainSceneLayout.ShoeOffset, content, item: 2, ShoeFigure.LookColour);
        var design = ModeButton(holder, ButtonDesign, MainSceneLayout.ButtonDesign, ModeTexts.Design, content);
        var dream = ModeButton(holder, ButtonDream, MainSceneLayout.ButtonDream, ModeTexts.Dream, content);
        return new Handles(panel, design, dream);
    }

    /// <summary>
    /// Design and Dream differ only in name, place and label; picture and font are set here, so a
    /// change to either alters both buttons.
    /// </summary>
    private static Button ModeButton(GameObject holder, string name, Place place, string label, GameContent content) =>
        UiKit.TextButton(UiKit.Box(holder, name, place), content.Sprite(UiSprites.ButtonPrimary), onClick: null, label, content.BoldFont);
}
