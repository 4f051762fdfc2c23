/*
 * Checks scene loading, object look-up and messages by name against an engine on a headless host.
 * Recorders write their lifecycle calls into one shared journal, so the order of events across
 * objects and scenes can be compared as a single list. Scenes are registered first, then one is
 * started, and a requested load takes effect only as frames advance. The look-up and message tests
 * need no switch and open a single scene directly.
 */
using System.Collections;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Core;

public class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private readonly List<string> _j = new();
    private SceneManager Scenes => _host.Engine.Scenes;

    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Ticks counts routine steps and Calls counts calls made by name, so a test can tell which
        /// of the two outlived a scene.
        /// </summary>
        public int Ticks, Calls;
        public IEnumerator Count() { while (true) { Ticks++; yield return null; } }
        public void Call() => Calls++;
    }

    /// <summary>
    /// Must run before a scene is started or loaded by name. The order matters as well: Second is
    /// registered after First and so gets build index 1.
    /// </summary>
    private void RegisterTwo()
    {
        Scenes.Register("First", s =>
        {
            var keep = s.CreateRoot("Keeper");
            keep.Record(_j);
            s.CreateRoot("Canvas").CreateChild("Menus").CreateChild("ScrollMenus").Record(_j);
        });
        Scenes.Register("Second", s => s.CreateRoot("Fresh").Record(_j));
    }

    [Fact]
    public void A_load_at_the_end_of_the_frame_destroys_what_is_not_kept_with_its_routines_and_builds_the_new_scene()
    {
        RegisterTwo();
        _host.Engine.StartWith("First");
        var keeper = _host.Engine.Find("Keeper")!;
        Scenes.DontDestroyOnLoad(keeper);
        var menus = _host.Engine.Find("Canvas/Menus")!;
        // Put on Menus, which is not under the kept root, so the load must end both its routine
        // and its pending call.
        var ticker = menus.AddComponent<Ticker>();
        ticker.StartCoroutine(ticker.Count());
        ticker.Invoke(nameof(Ticker.Call), 0.5f);
        _host.Frames(1);
        // Drops the entries from start-up and the first frame, leaving the journal to show just
        // the frame of the switch.
        _j.Clear();

        Scenes.LoadScene("Second");
        // LoadScene only files the request, so the old scene stays active until the frame has run.
        Assert.Equal("First", Scenes.activeScene!.name);
        _host.Frames(1);
        // The old scene still gets its updates, is then torn down, and only after that is the new
        // one built. Keeper shows no OnDisable because it is kept, and Fresh has neither Start nor
        // Update yet because it was built at the end of the frame.
        Assert.Equal(new[] { "Keeper.Update", "ScrollMenus.Update", "ScrollMenus.OnDisable", "ScrollMenus.OnDestroy",
                             "Fresh.Awake", "Fresh.OnEnable" }, _j);
        Assert.Equal(("Second", 1), (Scenes.activeScene!.name, Scenes.activeScene.buildIndex));
        Assert.True(keeper.Exists());
        Assert.False(menus.Exists());
        int ticks = ticker.Ticks;
        // Sixty frames are well past the 0.5 s delay, so a call count of 0 means the call was
        // dropped, not merely late.
        _host.Frames(60);
        Assert.Equal((ticks, 0), (ticker.Ticks, ticker.Calls));
        Assert.NotNull(_host.Engine.Find("Keeper"));
    }

    [Fact]
    public void A_background_load_switches_on_a_later_frame_and_an_unknown_name_is_an_error_to_log()
    {
        RegisterTwo();
        _host.Engine.StartWith("First");
        var op = Scenes.LoadSceneAsync("Second");
        _host.Frames(1);
        // A background load is still unfinished after one frame and switches during the second,
        // whereas LoadScene needs one.
        Assert.False(op.IsDone);
        Assert.Equal("First", Scenes.activeScene!.name);
        _host.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Second", Scenes.activeScene!.name);

        var e = Assert.Throws<ArgumentException>(() => Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
        // Unlike the background load, which throws at once, these requests return normally. Each
        // is logged when the frame runs, and the current scene stays.
        Scenes.LoadScene("Nowhere");
        Scenes.LoadScene(7);
        _host.Frames(1);
        Assert.Equal("Second", Scenes.activeScene!.name);
        Assert.Contains(_host.LogLines, l => l.Contains("\"Nowhere\" is not in the build list"));
        Assert.Contains(_host.LogLines, l => l.Contains("index 7"));
    }

    [Fact]
    public void Reloading_by_build_index_builds_the_scene_afresh()
    {
        RegisterTwo();
        _host.Engine.StartWith("First");
        // Keeps the old object, because a search by name after the reload finds its replacement.
        var before = _host.Engine.Find("Canvas");
        Scenes.LoadScene(Scenes.activeScene!.buildIndex);
        _host.Frames(1);
        Assert.False(before.Exists());
        Assert.NotNull(_host.Engine.Find("Canvas"));
    }

    [Fact]
    public void Look_ups_by_name_path_and_relative_path_and_full_paths()
    {
        GameObject scroll = null!, hidden = null!;
        _host.Open("S", s =>
        {
            var menus = s.CreateRoot("Canvas").CreateChild("Menus");
            scroll = menus.CreateChild("ScrollMenus");
            hidden = menus.CreateChild("MenuDream_1");
            hidden.CreateChild("Item");
            hidden.SetActive(false);
        });
        var e = _host.Engine;
        Assert.Same(scroll, e.Find("Canvas/Menus/ScrollMenus"));
        Assert.Same(scroll, e.Find("ScrollMenus"));
        Assert.Null(e.Find("MenuDream_1"));               // inactive
        Assert.Null(e.Find("Canvas/Menus/MenuDream_1"));
        Assert.Same(hidden, e.FindByPath("Canvas/Menus/MenuDream_1"));
        // A search relative to a transform reaches inactive children, as FindByPath does, while
        // the engine's Find skips them.
        Assert.Same(hidden, e.Find("Canvas")!.transform.Find("Menus/MenuDream_1")!.gameObject);
        Assert.Null(e.Find("Canvas/Nope/ScrollMenus"));
        Assert.Equal("Canvas/Menus/MenuDream_1/Item", hidden.transform.GetChild(0).GetPath());
        // Siblings count from 0 in creation order, and the inactive child counts too: ScrollMenus
        // is 0 and MenuDream_1 is 1, of two.
        Assert.Equal((1, 2), (hidden.transform.GetSiblingIndex(), scroll.transform.parent!.childCount));
        hidden.transform.SetSiblingIndex(0);
        Assert.Same(hidden.transform, scroll.transform.parent.GetChild(0));
    }

    [Fact]
    public void Messages_reach_public_operations_by_name_and_a_missing_one_is_logged()
    {
        Ticker t = null!;
        _host.Open("S", s => t = s.CreateRoot("ADManager").AddComponent<Ticker>());
        Assert.True(_host.Engine.SendMessage(t.gameObject, "Call"));
        // Call takes no parameter, so the argument is dropped and the message still counts as
        // delivered.
        Assert.True(_host.Engine.SendMessage(t.gameObject, "Call", "ignored argument"));
        Assert.False(_host.Engine.SendMessage(t.gameObject, "onVideoComplete"));
        Assert.Equal(2, t.Calls);
        Assert.Contains("No operation onVideoComplete on \"ADManager\"; call dropped", _host.LogLines);
    }
}
