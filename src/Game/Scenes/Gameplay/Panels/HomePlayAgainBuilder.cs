using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>"HomePlayAgain": the end of the dream tutorial, where the player chooses a first real round or the main menu.</summary>
internal static class HomePlayAgainBuilder
{
    private static readonly Color VeilColour = LookColours.Plum with { A = 0.3f };

    public readonly record struct Handles(GameObject Panel, Button PlayAgain, Button Home);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var panel = UiKit.Fill(menuHolder, HomePlayAgain);
        var holder = UiKit.Fill(panel, UiKit.AnimationHolder);
        panel.AddMenuAnimator(UiKit.AnimationHolder);
        UiKit.Picture(UiKit.Fill(holder, Veil), null, VeilColour, raycastTarget: true);
        var card = UiKit.Box(holder, Card, GameplaySceneLayout.HomePlayAgainCard);
        UiKit.Picture(card, content.Sprite(UiSprites.PopupFrame), raycastTarget: true);
        UiKit.Label(UiKit.Box(card, Title, GameplaySceneLayout.HomePlayAgainTitle),
            DreamTexts.WellDone, content.BoldFont, UiKit.TitleSize - 8, LookColours.Ink);
        var playAgain = UiKit.TextButton(UiKit.Box(card, ButtonPlayAgain, GameplaySceneLayout.ResultPlayAgain),
            content.Sprite(UiSprites.ButtonPrimary), onClick: null, DreamTexts.PlayAgain, content.BoldFont, UiKit.BodySize + 2);
        var home = UiKit.TextButton(UiKit.Box(card, ButtonHome, GameplaySceneLayout.ResultHome),
            content.Sprite(UiSprites.ButtonSecondary), onClick: null, DreamTexts.Home, content.BoldFont, UiKit.BodySize + 2);
        panel.SetActive(false);
        return new Handles(panel, playAgain, home);
    }
}
