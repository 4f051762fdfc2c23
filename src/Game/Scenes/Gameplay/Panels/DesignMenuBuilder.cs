using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Gameplay.Palette;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// The design mode's menu "MenuDesign_1": its title, the shoe being designed, and the eight side
/// buttons (one per item list, then the finish), four down each side of the shoe. Hidden until the
/// menu manager's start opens it.
/// </summary>
internal static class DesignMenuBuilder
{
    /// <summary>The side buttons in tutorial order (the lists', then the finish) and what they drive.</summary>
    public readonly record struct Handles(GameObject Panel, DesignMenu Menu, DesignShoe Shoe, DesignHistory History, IReadOnlyList<Button> SideButtons);

    public static Handles Build(GameObject menuHolder, GameContent content)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, MenuDesign);
        var menu = panel.AddComponent<DesignMenu>();
        UiKit.Label(UiKit.Box(holder, Title, GameplaySceneLayout.ModeTitle), ModeTexts.Design, content.BoldFont, UiKit.TitleSize, LookColours.Ink);
        var shoe = BuildShoe(holder, content);

        var sideButtons = new List<Button>();
        var lists = GameplaySceneTables.DesignLists;
        for (int i = 0; i < lists.Count; i++)
        {
            var list = lists[i];
            var button = SideButton(holder, list.SideButton, i, content, list.Icon, list.IsPalette ? list.Badge : null);
            int index = i;
            button.onClick.AddListener(() => menu.OpenList(index));
            sideButtons.Add(button);
        }
        var finish = SideButton(holder, FinishButton, lists.Count, content, UiSprites.IconCheck, badge: null);
        finish.onClick.AddListener(menu.FinishDesign);
        sideButtons.Add(finish);
        // After the side buttons: the tutorial takes the menu's first eight buttons as its steps.
        var history = shoe.gameObject.AddComponent<DesignHistory>();
        history.shoe = shoe;
        history.undoButton = StepButton(holder, ButtonUndo, GameplaySceneLayout.ButtonUndo, UiSprites.IconUndo, history.Undo, content);
        history.redoButton = StepButton(holder, ButtonRedo, GameplaySceneLayout.ButtonRedo, UiSprites.IconRedo, history.Redo, content);

        panel.SetActive(false);
        return new Handles(panel, menu, shoe, history, sideButtons);
    }

    /// <summary>The shoe frame with one image per part, wearing item 1 of each kind; the colourable parts carry the palette.</summary>
    private static DesignShoe BuildShoe(GameObject holder, GameContent content)
    {
        var frame = ShoeFigure.Build(holder, Shoe, UiKit.TopCentre, GameplaySceneLayout.DesignShoeOffset, content, item: 0);
        frame.transform.localScale = new Vector3(GameplaySceneLayout.DesignShoeScale, GameplaySceneLayout.DesignShoeScale, 1f);
        var shoe = frame.AddComponent<DesignShoe>();
        foreach (var kind in Enum.GetValues<ShoePartKind>())
        {
            var image = ShoeFigure.Part(frame, kind);
            var part = image.gameObject;
            shoe.parts[(int)kind] = image;
            shoe.pictures[(int)kind] = content.ShoeParts(kind);
            if (GameplaySceneTables.FirstColours.TryGetValue(kind, out var colour))
            {
                image.color = Polish.Colours[colour].Color;
                shoe.colours[(int)kind] = colour;
            }
            if (kind != ShoePartKind.Sock) part.AddComponent<Polish>();
        }
        return shoe;
    }

    /// <summary>A small round undo or redo button under the shoe; its fade shows when it has nothing to do.</summary>
    private static Button StepButton(GameObject holder, string name, Place place, string icon, Action onClick, GameContent content)
    {
        var go = UiKit.Box(holder, name, place);
        var button = UiKit.Button(go, content.Sprite(UiSprites.ButtonRound), onClick);
        go.AddComponent<CanvasGroup>();
        UiKit.Picture(UiKit.Box(go, SideIcon, UiKit.Centre, default, GameplaySceneLayout.StepIconSize), content.Sprite(icon));
        return button;
    }

    private static Button SideButton(GameObject holder, string name, int index, GameContent content, string icon, string? badge)
    {
        var go = UiKit.Box(holder, name, GameplaySceneLayout.SideButton(index));
        var button = UiKit.Button(go, content.Sprite(UiSprites.ButtonRound), onClick: null);
        UiKit.Picture(UiKit.Box(go, SideIcon, UiKit.Centre, default, GameplaySceneLayout.SideIconSize), content.Sprite(icon));
        if (badge is not null) UiKit.Picture(UiKit.Box(go, SideBadge, GameplaySceneLayout.SideBadge), content.Sprite(badge));
        return button;
    }
}
