/*
 * Builds the dream mode's opening menu: a title, a line telling the player to remember the shoe,
 * and one button that leads on to building. The button comes without a click action, so the caller
 * attaches the next step through Handles. The panel is returned switched off and appears only once
 * something activates it.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>"MenuDream_1": the dream mode's first menu, under the preview of the dream shoe: look, remember, then build.</summary>
internal static class DreamStartMenuBuilder
{
    public readonly record struct Handles(GameObject Panel, Button Build);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, MenuDream);
        UiKit.Label(UiKit.Box(holder, Title, GameplaySceneLayout.ModeTitle), ModeTexts.Dream, content.BoldFont, UiKit.TitleSize, LookColours.Ink);
        UiKit.Label(UiKit.Box(holder, Subtitle, GameplaySceneLayout.DreamSubtitle), DreamTexts.Remember, content.Font, UiKit.BodySize, LookColours.Ink);
        var build = UiKit.TextButton(UiKit.Box(holder, ButtonBuild, GameplaySceneLayout.ButtonBuild),
            content.Sprite(UiSprites.ButtonPrimary), onClick: null, DreamTexts.Build, content.BoldFont);
        panel.SetActive(false);
        return new Handles(panel, build);
    }
}
