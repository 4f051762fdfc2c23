/*
 * Builds the main menu's panel and hands back its three buttons without click handlers, since
 * MenuButton passes null for each; a press starts nothing until the caller adds a listener through
 * Handles.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Main.MainScenePaths;

namespace ShoeAtelier.Game.Scenes.Main.Panels;

/// <summary>The menu "MenuMain", open from the start: the logo, a shoe, the two mode buttons and "My shoes".</summary>
internal static class MainMenuBuilder
{
    /// <summary>The mode buttons, for the scene builder to bind.</summary>
    public readonly record struct Handles(GameObject Panel, Button Design, Button Dream, Button MyShoes);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, MenuMain, startsOpen: true);
        UiKit.Picture(UiKit.Box(holder, Title, MainSceneLayout.Title), content.Sprite(UiSprites.Logo));
        // The figure shows item 2 in the given look colour; it is then scaled to 0.8 in width and
        // height, with depth left at 1.
        var shoe = ShoeFigure.Build(holder, Shoe, UiKit.Centre, MainSceneLayout.ShoeOffset, content, item: 2, ShoeFigure.LookColour);
        shoe.transform.localScale = new System.Numerics.Vector3(MainSceneLayout.ShoeScale, MainSceneLayout.ShoeScale, 1f);
        var design = MenuButton(holder, ButtonDesign, MainSceneLayout.ButtonDesign, ModeTexts.Design, UiSprites.ButtonPrimary, content);
        var dream = MenuButton(holder, ButtonDream, MainSceneLayout.ButtonDream, ModeTexts.Dream, UiSprites.ButtonPrimary, content);
        // Takes the gallery card's own title as its label, so the button and the pop-up's header
        // read the same. It sits lowest, at −56 − 2 × 96 = −248.
        var myShoes = MenuButton(holder, ButtonMyShoes, MainSceneLayout.ButtonMyShoes, GalleryTexts.Title, UiSprites.ButtonSecondary, content);
        // Needs the design button to exist already, so it comes after the buttons are built.
        panel.AddComponent<FocusStart>().button = design;
        return new Handles(panel, design, dream, myShoes);
    }

    private static Button MenuButton(GameObject holder, string name, Place place, string label, string face, GameContent content) =>
        UiKit.TextButton(UiKit.Box(holder, name, place), content.Sprite(face), onClick: null, label, content.BoldFont);
}
