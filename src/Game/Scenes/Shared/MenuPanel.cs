using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// A menu panel in a scene's menu holder: the panel with its menu animator, and its child
/// "AnimationHolder", which the animator moves and fades and which takes the menu's content.
/// </summary>
internal static class MenuPanel
{
    public static (GameObject Panel, GameObject Holder) Build(GameObject menuHolder, string name, bool startsOpen = false)
    {
        var panel = UiKit.Fill(menuHolder, name);
        var holder = UiKit.Fill(panel, UiKit.AnimationHolder);
        panel.AddMenuAnimator(UiKit.AnimationHolder, startsOpen: startsOpen);
        return (panel, holder);
    }
}
