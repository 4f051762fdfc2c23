using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>A play mode's menu, hidden until the menu manager's start opens it: its title over the shoe the player will dress.</summary>
internal static class ModeMenuBuilder
{
    public static GameObject Build(GameObject menuHolder, string name, string title, GameContent content, int item)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, name);
        UiKit.Label(UiKit.Box(holder, Title, GameplaySceneLayout.ModeTitle), title, content.BoldFont, UiKit.TitleSize, LookColours.Ink);
        ShoeFigure.Build(holder, Shoe, UiKit.TopCentre, GameplaySceneLayout.ModeShoeOffset, content, item);
        panel.SetActive(false);
        return panel;
    }
}
