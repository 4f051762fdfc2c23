using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// "HomePlayAgain": the end of the dream tutorial, where the player chooses a first real round or
/// the main menu. It is the tutorial's closing word as well, so it says what its buttons offer.
/// </summary>
internal static class HomePlayAgainBuilder
{
    public readonly record struct Handles(GameObject Panel, Button PlayAgain, Button Home);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, card) = DreamResultBuilder.VeiledCard(menuHolder, HomePlayAgain, Card, GameplaySceneLayout.HomePlayAgainCard, content);
        UiKit.Label(UiKit.Box(card, Title, GameplaySceneLayout.HomePlayAgainTitle), DreamTexts.WellDone, content.BoldFont, UiKit.PopUpHeaderSize, LookColours.Ink);
        UiKit.Label(UiKit.Box(card, Subtitle, GameplaySceneLayout.HomePlayAgainText), DreamTexts.TutorialDone, content.Font, UiKit.BodySize, LookColours.Ink);
        var (playAgain, home) = DreamResultBuilder.PlayAgainAndHome(card, content);
        panel.SetActive(false);
        return new Handles(panel, playAgain, home);
    }
}
