using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;
using Layout = ShoeAtelier.Game.Scenes.Gameplay.GameplaySceneLayout;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// The finished design's panel, in the lists' space below the shoe: a cheer and three ways on
/// (save the design as a picture, keep designing, go home). Hidden until the finish button.
/// </summary>
internal static class DesignFinishedBuilder
{
    public const string Cheer = "What a beautiful shoe!";
    public const string SavePicture = "Save picture";
    public const string KeepDesigning = "Keep designing";
    public const string Home = "Main menu";

    /// <summary>The panel, its three ways on, and the line under the cheer that says where the design was kept.</summary>
    public readonly record struct Handles(GameObject Panel, Button SavePicture, Button KeepDesigning, Button Home, Text KeptNote);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, animated) = MenuPanel.Build(menuHolder, MenuDesignFinished);
        var holder = UiKit.Box(animated, Card, Layout.ListPanel);
        UiKit.Card(holder, content.Sprite(UiSprites.Panel));
        UiKit.Label(UiKit.Box(holder, FinishedTitle, Layout.FinishedTitle), Cheer, content.BoldFont, UiKit.PopUpHeaderSize, LookColours.Raspberry);
        var kept = UiKit.Label(UiKit.Box(holder, FinishedKeptNote, Layout.FinishedKeptNote), "", content.Font, UiKit.SmallSize, LookColours.Plum);
        var save = Choice(holder, ButtonSavePicture, Layout.ButtonSavePicture, SavePicture, UiSprites.ButtonPrimary, content);
        var again = Choice(holder, ButtonKeepDesigning, Layout.ButtonKeepDesigning, KeepDesigning, UiSprites.ButtonSecondary, content);
        var home = Choice(holder, ButtonHome, Layout.ButtonHome, Home, UiSprites.ButtonSecondary, content);
        panel.SetActive(false);
        return new Handles(panel, save, again, home, kept);
    }

    private static Button Choice(GameObject holder, string name, Place place, string text, string face, GameContent content) =>
        UiKit.TextButton(UiKit.Box(holder, name, place), content.Sprite(face), onClick: null, text, content.BoldFont);
}
