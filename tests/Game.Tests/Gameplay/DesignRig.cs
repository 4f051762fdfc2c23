/*
 * Builds a small headless game scene for tests of locks, wallet and tutorial, and gives them
 * handles to tap and read it. The constructor resets the game's static state, seeds the
 * preferences, opens the scene through BuildCanvas and BuildList, then locks the items and runs
 * one frame. After that a test acts through Tap and reads Applied, the stored preferences or the
 * static lists in GlobalVariables. Because those statics are shared by the whole process, the
 * newest rig owns them. Dispose ends the host, and Restart opens a second rig on the same data
 * folder.
 */
using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

/// <summary>
/// The smallest design mode the locks, the wallet and the tutorial act on: the sound manager, the
/// ad manager and the relay, and under "Canvas/Menus" a design menu of eight side buttons and
/// seven item lists with the real chain of names. The lists stand side by side, so a tap reaches
/// any cell; a cell's click records the item it would put on the shoe.
/// </summary>
internal sealed class DesignRig : IDisposable
{
    /// <summary>
    /// The position in this array is the list number that Content, Scroll, SecondCell and BuildList
    /// take, and it also sets the column in which a list stands. The tutorial tests pair side
    /// button n with list n, so a new order changes which cell each step expects.
    /// </summary>
    public static readonly string[] ListTypes = ["Heels", "Tops", "Decos", "Socks", "TopColours", "HeelColours", "DecoColours"];
    public static readonly Sprite CoinLock = new("LockCoins", new Texture("Interface", 8, 8), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
    public static readonly Sprite VideoLock = new("LockVideo", new Texture("Interface", 8, 8), new Rect(4, 4, 4, 4), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Grows by one name for each cell click that gets through, in click order. A tap taken by a
    /// lock overlay adds nothing, because the overlay has a button of its own.
    /// </summary>
    public readonly List<string> Applied = new();

    /// <param name="saved">Preferences as an earlier run left them, before anything starts.</param>
    /// <param name="dataFolder">The folder of an earlier rig, to play a later launch.</param>
    /// <param name="tutorialsDone">Both tutorials saved as completed, so no button is locked by them.</param>
    public DesignRig(Action<Platform.Storage.PreferenceStore>? saved = null, string? dataFolder = null, int adType = 1,
        string gameMode = "MenuDesign_1", bool lockItems = true, bool tutorialsDone = true)
    {
        // The reset has to come first: gameMode is itself static, and the scene's behaviours must
        // not meet values left by an earlier test.
        GameStatics.Reset();
        GlobalVariables.gameMode = gameMode;
        Host = new HeadlessHost(dataFolder: dataFolder);
        Host.Host.SetAnswer("getGGtype", adType);
        if (tutorialsDone)
        {
            Host.Preferences.SetInt(PreferenceKeys.DesignTutorialCompleted, 1);
            Host.Preferences.SetInt(PreferenceKeys.DreamTutorialCompleted, 1);
        }
        // Runs after the tutorial flags are written, so the callback can overrule them, and before
        // the scene opens, so its behaviours find the values already stored.
        saved?.Invoke(Host.Preferences);
        Host.Open("GameplayScene", scene =>
        {
            // Whatever clip name is asked for gets 441 zero samples, so sounds need no files and
            // Played can still count them by name.
            SoundManagerObject.Build(scene, name => new AudioClip(name, new short[441]));
            AdManagerObject.Build(scene, new AdManagerSettings(), gnhw.CN);
            scene.CreateRoot("Relay").AddComponent<AdsManager>();
            scene.CreateRoot("GlobalVariables").AddComponent<GlobalVariables>();
            BuildCanvas(scene);
        });
        // Locking needs the finished canvas, since it looks the items up in the scene, and it is
        // done before the frame below so that frame already runs with the locks in place.
        if (lockItems) LockAsTheModeEntryDoes();
        Host.Frames(1);
        // The domestic market's start-up logo would take the first taps.
        ADManager._instance!.logo();
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public Engine Engine => Host.Engine;
    public TutorialController Tutorial { get; private set; } = null!;
    /// <summary>
    /// One more than there are lists: buttons 0 to 6 each go with a list, and the eighth is the
    /// tutorial's closing press.
    /// </summary>
    public Button[] SideButtons { get; } = new Button[8];
    public Text WalletLabel { get; private set; } = null!;

    /// <summary>
    /// Read from the preferences at each call, so it gives the stored balance and not the text in
    /// WalletLabel; a test can compare the two.
    /// </summary>
    public int Coins => Host.Preferences.GetInt(PreferenceKeys.PlayerCoins);
    public string SavedLocks => Host.Preferences.GetString(PreferenceKeys.LockedItems);
    public int Played(string clip) => Host.Audio.PlayCount(clip);

    /// <summary>
    /// Reads the saved locks, collects the items of each lockable list into the static
    /// gameObjectsToCheck, then locks what was collected. The list is cleared first so that a
    /// second call does not work on items gathered before.
    /// </summary>
    public void LockAsTheModeEntryDoes()
    {
        GlobalVariables.LoadLockedItems(Engine);
        GlobalVariables.gameObjectsToCheck.Clear();
        foreach (var type in GameplayScenePaths.LockedListTypes) GlobalVariables.ObjectsToCheck(Engine, type);
        GlobalVariables.LockItems(GlobalVariables.gameObjectsToCheck);
    }

    /// <summary>
    /// Looks in the static list of lockable items first and walks the cells only when the name is
    /// not there, as for a type outside LockedListTypes. After Restart that static list holds the
    /// new rig's items, so ask the new rig for them.
    /// </summary>
    public GameObject Item(string name) =>
        GlobalVariables.gameObjectsToCheck.FirstOrDefault(i => i.name == name) ?? FindItem(name);

    /// <summary>
    /// Depends on the nesting made in BuildList, which is cell, then item, then overlay: the
    /// overlay is the item's first child and the cell is its parent. Another child placed ahead of
    /// the overlay would break this lookup.
    /// </summary>
    public LockButton Overlay(string item) => Item(item).transform.GetChild(0).gameObject.GetComponent<LockButton>()!;
    public Button Cell(string item) => Item(item).transform.parent!.gameObject.GetComponent<Button>()!;

    /// <summary>The content of list <paramref name="list"/> (an index into <see cref="ListTypes"/>).</summary>
    public Transform Content(int list) =>
        Engine.FindByPath(GameplayScenePaths.ContentPathOf(ListTypes[list]))!.transform;

    public ScrollRect Scroll(int list) => Content(list).parent!.gameObject.GetComponent<ScrollRect>()!;

    /// <summary>The tutorial's item button of a list: its second cell.</summary>
    public Button SecondCell(int list) => Content(list).GetChild(1).gameObject.GetComponent<Button>()!;

    public void Tap(GameObject target) => Host.Tap(target);
    public void Tap(Component target) => Host.Tap(target.gameObject);

    /// <summary>What a later launch sees: the saves made so far on disk, a new process on the same folder.</summary>
    public DesignRig Restart(int adType = 1)
    {
        Host.Preferences.Flush();
        return new DesignRig(dataFolder: Host.DataFolder, adType: adType, tutorialsDone: false);
    }

    /// <summary>
    /// Compares the first child of each cell with the name and throws when nothing matches, so a
    /// misspelt item stops the test here and not later on a null.
    /// </summary>
    private GameObject FindItem(string name)
    {
        for (int list = 0; list < ListTypes.Length; list++)
        {
            var content = Content(list);
            for (int i = 0; i < content.childCount; i++)
                if (content.GetChild(i).GetChild(0).gameObject.name == name) return content.GetChild(i).GetChild(0).gameObject;
        }
        throw new InvalidOperationException($"no item {name}");
    }

    private void BuildCanvas(Scene scene)
    {
        var canvas = scene.CreateRoot("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var menus = UiKit.Fill(canvas, "Menus");
        var design = UiKit.Fill(menus, "MenuDesign_1");
        var scrollMenus = UiKit.Fill(menus, "ScrollMenus");

        var hand = UiKit.Box(canvas, "Hand", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        // The hand comes to rest on the button to press next, so its picture must not be a raycast
        // target or it would take the tap.
        UiKit.Picture(UiKit.Fill(hand, "Picture"), null, Color.White, raycastTarget: false);
        // Has to exist before the loops below, because the side buttons and each list's second
        // cell bind their listeners to this instance as they are built.
        Tutorial = hand.AddComponent<TutorialController>();
        Tutorial.menuDesign1 = design;
        Tutorial.scrollMenus = scrollMenus;

        for (int i = 0; i < SideButtons.Length; i++)
        {
            // Buttons 56 wide stand 64 apart, which leaves a gap of 8; the last one is at x = 40 +
            // 64 * 7 = 488.
            SideButtons[i] = ButtonBox(design, $"Side{i}", new Vector2(40 + 64 * i, 900));
            SideButtons[i].onClick.AddListener(Tutorial.sideButtonClickDesign);
        }
        for (int list = 0; list < ListTypes.Length; list++) BuildList(scrollMenus, list);

        var wallet = UiKit.Box(canvas, "Coins", Vector2.Zero, new Vector2(500, 40), new Vector2(80, 60));
        UiKit.Picture(wallet, null, Color.White, raycastTarget: true);
        wallet.AddComponent<Button>();
        wallet.AddComponent<CoinsScript>();
        WalletLabel = UiKit.Label(UiKit.Fill(UiKit.Fill(wallet, "Holder"), "Text"), "", null, 22, Color.White);
        Tutorial.coinsButton = wallet;
    }

    private void BuildList(GameObject scrollMenus, int list)
    {
        var type = ListTypes[list];
        // Columns 64 wide stand 72 apart, so neighbouring lists do not overlap; list 6 is at x =
        // 40 + 72 * 6 = 472.
        var holder = UiKit.Box(scrollMenus, GameplayScenePaths.ScrollHolder(type), Vector2.Zero, new Vector2(40 + 72 * list, 420), new Vector2(64, 800));
        var selection = UiKit.Fill(UiKit.Fill(holder, UiKit.AnimationHolder), GameplayScenePaths.ItemSelection);
        UiKit.Fill(selection, "Backdrop");
        var view = UiKit.Fill(selection, GameplayScenePaths.ScrollView);
        var content = UiKit.Fill(view, GameplayScenePaths.ListContent);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = (RectTransform)content.transform;
        var names = type switch
        {
            "Heels" => Numbered("Heel", 12),
            "Tops" => Numbered("Top", 19),
            "Decos" => Numbered("Deco", 28),
            "Socks" => Numbered("Sock", 7),
            _ => Numbered(type + "Swatch", 3),
        };
        for (int i = 0; i < names.Length; i++)
        {
            // Cells 24 high stand 26 apart from the top down. The longest list has 28, so its last
            // cell is at y = 770 - 26 * 27 = 68, still inside the 800 high holder without
            // scrolling.
            var cell = ButtonBox(content, $"Cell{i + 1}", new Vector2(32, 770 - 26 * i), size: 24);
            var item = UiKit.Fill(cell.gameObject, names[i]);
            // A copy made in each pass. The loop variable is shared by the whole loop, so a
            // listener using names[i] would index past the end once the loop is over.
            var picked = names[i];
            cell.onClick.AddListener(() => Applied.Add(picked));
            // Only index 1, the cell SecondCell returns, tells the tutorial about its click; the
            // others just record their item.
            if (i == 1) cell.onClick.AddListener(Tutorial.itemButtonClickDesign);
            var overlay = UiKit.Fill(item, "Lock");
            UiKit.Picture(overlay, null, new Color(0, 0, 0, 0.5f), raycastTarget: true);
            var lockButton = overlay.AddComponent<LockButton>();
            lockButton.sprites = [null, CoinLock, VideoLock];
            overlay.AddComponent<Button>().onClick.AddListener(lockButton.CheckForRequirements);
            UiKit.Picture(UiKit.Fill(overlay, "Picture"), null, Color.White, raycastTarget: false);
            // The overlay covers the item and takes taps, so it starts inactive and leaves the
            // cell free until the item is locked.
            overlay.SetActive(false);
        }
    }

    /// <summary>
    /// Numbers start at 1, so Numbered("Heel", 12) gives Heel_1 to Heel_12.
    /// </summary>
    private static string[] Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(n => $"{prefix}_{n}").ToArray();

    private static Button ButtonBox(GameObject parent, string name, Vector2 position, float size = 56)
    {
        var go = UiKit.Box(parent, name, Vector2.Zero, position, new Vector2(size, size));
        UiKit.Picture(go, null, Color.White, raycastTarget: true);
        return go.AddComponent<Button>();
    }
}
