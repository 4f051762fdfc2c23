using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Dream;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// "MenuDream_2": the player's shoe over one carousel per part (heels with their platforms, tops,
/// decorations), the button that peeks at the dream shoe again and the one that asks for the verdict.
/// The centred item of each carousel is the one on the shoe.
/// </summary>
internal static class DreamBuildMenuBuilder
{
    /// <summary><see cref="Parts"/> and <see cref="Carousels"/> follow <see cref="GameplaySceneTables.DreamParts"/>.</summary>
    public readonly record struct Handles(GameObject Panel, GameObject[] Parts, Carousel.Handles[] Carousels, Button Peek, Button Done);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, MenuDream2);

        var shoe = ShoeFigure.Build(holder, Shoe, UiKit.TopCentre, GameplaySceneLayout.DreamShoeOffset,
            GameplaySceneTables.DreamShoeKinds, kind => content.ShoeParts(kind)[0], ShoeFigure.LookColour);

        var peek = UiKit.TextButton(UiKit.Box(holder, ButtonPeek, GameplaySceneLayout.ButtonPeek),
            content.Sprite(UiSprites.ButtonSecondary), onClick: null, DreamTexts.DreamShoe, content.BoldFont, UiKit.BodySize);
        // the player has just looked at the dream shoe: the keyboard starts on the first part to choose, a peek is a Tab away
        peek.gameObject.AddComponent<FocusNotFirst>();

        var table = GameplaySceneTables.DreamParts;
        var parts = new GameObject[table.Length];
        var carousels = new Carousel.Handles[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            var row = table[i];
            var offset = GameplaySceneLayout.FirstCarouselOffset - new Vector2(0f, GameplaySceneLayout.CarouselPitch * i);
            carousels[i] = Carousel.Build(holder, row.Carousel, UiKit.TopCentre, offset, content.ItemIcons(row.Kind), ShoeFigure.LookColour(row.Kind), content);
            var rowObject = carousels[i].Row;
            var iconX = -Carousel.Width / 2f - GameplaySceneLayout.KindIconGap - GameplaySceneLayout.KindIconSize.X / 2f;
            UiKit.Picture(UiKit.Box(rowObject, KindIcon, UiKit.Centre, new Vector2(iconX, 0f), GameplaySceneLayout.KindIconSize),
                content.Sprite(row.Icon));

            var part = ShoeFigure.Part(shoe, row.Kind);
            parts[i] = part.gameObject;
            var picker = rowObject.AddComponent<PartPicker>();
            picker.carousel = carousels[i].Controller;
            picker.pictures = [.. content.ShoeParts(row.Kind)];
            picker.part = part;
            if (row.Companion is { } companion)
            {
                picker.companionPictures = [.. content.ShoeParts(companion)];
                picker.companion = ShoeFigure.Part(shoe, companion);
            }
        }

        var done = UiKit.TextButton(UiKit.Box(holder, ButtonDone, GameplaySceneLayout.ButtonDone),
            content.Sprite(UiSprites.ButtonPrimary), onClick: null, DreamTexts.Done, content.BoldFont);
        panel.SetActive(false);
        return new Handles(panel, parts, carousels, peek, done);
    }
}
