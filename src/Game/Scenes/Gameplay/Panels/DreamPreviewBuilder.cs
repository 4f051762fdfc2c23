using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Dream;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// "MenuPreview": a card with the dream shoe, drawn afresh with each load of the scene. It opens
/// over "MenuDream_1" without its back button, and over "MenuDream_2" (the player peeks) with it.
/// </summary>
internal static class DreamPreviewBuilder
{
    /// <summary>What others wire to; <c>Veil</c> starts hidden and is shown for a peek, when the card lies over the player's shoe.</summary>
    public readonly record struct Handles(GameObject Panel, ShoePreview Target, Button Back, GameObject Veil);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, MenuPreview);

        // On entry the card sits in the first menu's empty top half, over its build button's menu: no veil then.
        var veil = UiKit.Veil(holder);
        veil.SetActive(false);
        var card = UiKit.Box(holder, Card, GameplaySceneLayout.PreviewCard);
        UiKit.Card(card, content.Sprite(UiSprites.PopupFrame));
        var header = UiKit.Box(card, Title, GameplaySceneLayout.PreviewHeader);
        UiKit.Picture(header, content.Sprite(UiSprites.HeaderRibbon));
        UiKit.Label(UiKit.Fill(header, UiKit.TextName), DreamTexts.DreamShoe, content.BoldFont, UiKit.PopUpHeaderSize, Color.White);

        var figure = ShoeFigure.Build(card, DreamShoe, UiKit.TopCentre, GameplaySceneLayout.PreviewShoeOffset,
            GameplaySceneTables.DreamShoeKinds, _ => null, ShoeFigure.LookColour);
        var target = figure.AddComponent<ShoePreview>();
        target.shoeHeels = [.. content.ShoeParts(ShoePartKind.Heel)];
        target.shoePlats = [.. content.ShoeParts(ShoePartKind.Platform)];
        target.shoeTops = [.. content.ShoeParts(ShoePartKind.Top)];
        target.decos = [.. content.ShoeParts(ShoePartKind.Deco)];
        target.shoeHeel = ShoeFigure.Part(figure, ShoePartKind.Heel).gameObject;
        target.shoePlat = ShoeFigure.Part(figure, ShoePartKind.Platform).gameObject;
        target.shoeTop = ShoeFigure.Part(figure, ShoePartKind.Top).gameObject;
        target.deco = ShoeFigure.Part(figure, ShoePartKind.Deco).gameObject;

        var backBox = UiKit.Box(holder, ButtonBack, GameplaySceneLayout.PreviewBack);
        var back = UiKit.Button(backBox, content.Sprite(UiSprites.ButtonRound), onClick: null);
        UiKit.Picture(UiKit.Box(backBox, ButtonIcon, UiKit.Centre, default, GameplaySceneLayout.SmallIconSize), content.Sprite(UiSprites.IconClose));

        panel.SetActive(false);
        return new Handles(panel, target, back, veil);
    }
}
