using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Game.Gameplay.Palette;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;
using Layout = ShoeAtelier.Game.Scenes.Gameplay.GameplaySceneLayout;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// "ScrollMenus": the design mode's item lists, one holder per list, each hidden until its side
/// button opens it. A holder runs "AnimationHolder" / "ItemSelection" (a panel with the list's
/// title, then the view) / "ScrollView" / "Content"; every cell's child 0 is its item, and an item
/// of the four kinds carries its lock overlay as child 0, hidden until the saved locks show it.
/// Tapping a cell puts its item (or its colour) on the shoe at once.
/// </summary>
internal static class ItemListsBuilder
{
    /// <summary>The holders in side-button order, and each list's second cell (the tutorial's item step).</summary>
    public readonly record struct Handles(GameObject ScrollMenus, IReadOnlyList<GameObject> Holders, IReadOnlyList<Button> SecondCells);

    public static Handles Build(GameObject menuHolder, GameContent content, DesignShoe shoe, DesignHistory history)
    {
        var scrollMenus = UiKit.Fill(menuHolder, ScrollMenus);
        var holders = new List<GameObject>();
        var secondCells = new List<Button>();
        var choices = new List<ItemChoice>();
        foreach (var list in GameplaySceneTables.DesignLists)
        {
            var (holder, animated) = MenuPanel.Build(scrollMenus, ScrollHolder(list.Type));
            var selection = UiKit.Box(animated, ItemSelection, Layout.ListPanel);
            UiKit.Picture(selection, content.Sprite(UiSprites.Panel));
            UiKit.Label(UiKit.Box(selection, ListTitle, Layout.ListTitle), list.Title, content.BoldFont, UiKit.BodySize, LookColours.Plum);
            var view = UiKit.Box(selection, ScrollView, Layout.ListView);
            var (cells, choice) = list.Items is { } kind ? ItemCells(view, kind, content, shoe, history) : SwatchCells(view, list.Tints, content, shoe, history);
            choices.Add(choice);
            secondCells.Add(cells[1]);
            holder.SetActive(false);
            holders.Add(holder);
        }
        shoe.choices = choices.ToArray();
        return new Handles(scrollMenus, holders, secondCells);
    }

    private static (Button[], ItemChoice) ItemCells(GameObject view, ShoePartKind kind, GameContent content, DesignShoe shoe, DesignHistory history)
    {
        var names = ShoeItems.Names(kind);
        var icons = content.ItemIcons(kind);
        return Cells(view, names, content, history, (cell, item, i) =>
        {
            UiKit.Picture(item, icons[i]).preserveAspect = true;
            LockOverlay(item, content);
            int number = i + 1;
            return () =>
            {
                shoe.Wear(kind, number);
                // A heel comes with the platform of its number.
                if (kind == ShoePartKind.Heel) shoe.Wear(ShoePartKind.Platform, number);
            };
        }, chosen: 0, kind, showsColour: false);
    }

    private static (Button[], ItemChoice) SwatchCells(GameObject view, ShoePartKind[] tints, GameContent content, DesignShoe shoe, DesignHistory history)
    {
        var names = Enumerable.Range(0, Polish.Colours.Count).Select(GameplaySceneTables.SwatchName).ToArray();
        int first = GameplaySceneTables.FirstColours.TryGetValue(tints[0], out var c) ? c : -1;
        return Cells(view, names, content, history, (cell, item, i) =>
        {
            UiKit.Picture(UiKit.Box(item, SwatchPicture, UiKit.Centre, default, Layout.SwatchSize), content.Sprite(UiSprites.Swatch), Polish.Colours[i].Color);
            return () =>
            {
                foreach (var kind in tints) shoe.Tint(kind, i);
            };
        }, chosen: first, tints[0], showsColour: true);
    }

    /// <summary>
    /// Cells under the view's content, each a button with its item inside, a ring for the choice,
    /// and the click: the item on the shoe, the ring, the item-select sound, a step of the history.
    /// <paramref name="dress"/> dresses the item and returns what putting it on does.
    /// </summary>
    private static (Button[], ItemChoice) Cells(GameObject view, IReadOnlyList<string> itemNames, GameContent content, DesignHistory history,
        Func<GameObject, GameObject, int, Action> dress, int chosen, ShoePartKind kind, bool showsColour)
    {
        var buttons = new Button[itemNames.Count];
        var rings = new Image[itemNames.Count];
        var cellNames = Enumerable.Range(1, itemNames.Count).Select(Cell).ToArray();
        ItemChoice? choice = null;
        var scroll = ScrollList.Build(view, ScrollAxis.Vertical, Layout.CellSize, Layout.CellSpacing, cellNames, (cell, i) =>
        {
            var button = UiKit.Button(cell, content.Sprite(UiSprites.ItemCell), onClick: null);
            var item = UiKit.Stretch(cell, itemNames[i], Layout.ItemInsetMin, Layout.ItemInsetMax);
            var putOn = dress(cell, item, i);
            rings[i] = UiKit.Picture(UiKit.Fill(cell, SelectionRing), content.Sprite(UiSprites.ItemCellSelected));
            rings[i].enabled = false;
            int index = i;
            button.onClick.AddListener(() =>
            {
                putOn();
                choice!.Choose(index);
                SoundManager.Instance?.Play_ItemSelect();
                history.Record();
            });
            buttons[i] = button;
        }, lines: Layout.CellColumns);
        choice = scroll.content!.gameObject.AddComponent<ItemChoice>();
        choice.rings = rings;
        choice.kind = kind;
        choice.showsColour = showsColour;
        choice.Choose(chosen);
        return (buttons, choice);
    }

    /// <summary>The lock veil over the whole cell, catching its taps, with the lock picture on child 0.</summary>
    private static void LockOverlay(GameObject item, GameContent content)
    {
        var overlay = UiKit.Stretch(item, GameplayScenePaths.Lock, Layout.VeilMin, Layout.VeilMax);
        var lockButton = overlay.AddComponent<LockButton>();
        lockButton.sprites = [null, content.Sprite(UiSprites.LockCoins), content.Sprite(UiSprites.LockVideo)];
        UiKit.Button(overlay, content.Sprite(UiSprites.LockVeil), lockButton.CheckForRequirements);
        UiKit.Picture(UiKit.Box(overlay, LockPicture, Layout.LockBadge), null);
        overlay.SetActive(false);
    }
}
