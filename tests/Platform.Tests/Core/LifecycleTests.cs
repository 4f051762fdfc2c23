/*
 * Pins down the order in which the engine creates, enables, starts, steps and destroys behaviours.
 * Recorders attached to the objects write lines such as "A.Awake" into one shared journal, and an
 * OnUpdate hook lets a test act in the middle of a frame. A test opens a scene on a headless host,
 * steps whole frames and compares the journal, often clearing it first to look at one phase alone.
 * xUnit creates a new instance of the class for each test, so the host and the journal start
 * fresh.
 */
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private readonly List<string> _j = new();

    [Fact]
    public void Scene_activation_creates_all_then_enables_all_then_starts_on_the_first_frame()
    {
        _host.Open("S", s =>
        {
            var a = s.CreateRoot("A");
            a.Record(_j);
            a.CreateChild("B").Record(_j);
            var hidden = a.CreateChild("Hidden");
            hidden.Record(_j);
            hidden.SetActive(false);
        });
        // Opening the scene already runs Awake and OnEnable, before any frame. The two phases do
        // not interleave: B is awake before A is enabled, so an OnEnable may rely on the Awake of
        // its neighbours. Hidden leaves no line.
        Assert.Equal(new[] { "A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable" }, _j);
        _j.Clear();
        _host.Frames(2);
        // Start belongs to the first frame only, so two frames give one Start and two Updates for
        // each object.
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Update", "B.Update", "A.Update", "B.Update" }, _j);
    }

    [Fact]
    public void A_subtree_activated_late_is_created_then_started_before_its_first_step()
    {
        GameObject popup = null!;
        _host.Open("S", s =>
        {
            popup = s.CreateRoot("Popup");
            popup.Record(_j);
            popup.CreateChild("Text").Record(_j);
            popup.SetActive(false);
        });
        _host.Frames(3);
        Assert.Empty(_j); // never active: not even created

        popup.SetActive(true);
        Assert.Equal(new[] { "Popup.Awake", "Text.Awake", "Popup.OnEnable", "Text.OnEnable" }, _j);
        _j.Clear();
        // Switching off and on before the first frame repeats OnDisable and OnEnable but not
        // Awake, and the Start still owed comes exactly once.
        popup.SetActive(false);
        popup.SetActive(true);
        _host.Frames(1);
        Assert.Equal(new[] { "Popup.OnDisable", "Text.OnDisable", "Popup.OnEnable", "Text.OnEnable",
                             "Popup.Start", "Text.Start", "Popup.Update", "Text.Update" }, _j);
    }

    [Fact]
    public void Objects_added_during_a_frame_are_created_at_once_and_start_in_the_next_frame()
    {
        GameObject root = null!;
        _host.Open("S", s => root = s.CreateRoot("Root"));
        var spawner = root.Record(_j);
        // The frame check keeps the spawner from adding another child in the second frame. Frame 1
        // ends with Late.Awake and Late.OnEnable inside Root's step; frame 2 begins with
        // Late.Start, ahead of Root.Update.
        spawner.OnUpdate = r => { if (r.engine.Time.frameCount == 1) r.gameObject.CreateChild("Late").Record(_j); };
        _host.Frames(2);
        Assert.Equal(new[] { "Root.Awake", "Root.OnEnable", "Root.Start", "Root.Update",
                             "Late.Awake", "Late.OnEnable", "Late.Start", "Root.Update", "Late.Update" }, _j);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_the_object_then_no_longer_exists()
    {
        GameObject a = null!, b = null!;
        _host.Open("S", s =>
        {
            a = s.CreateRoot("A"); a.Record(_j);
            b = a.CreateChild("B"); b.Record(_j);
        });
        _host.Frames(1);
        _j.Clear();
        // A asks for its own destruction during its step, yet its child B still steps in that
        // frame. Afterwards the whole subtree is disabled before any part of it is destroyed.
        a.GetComponent<Recorder>()!.OnUpdate = r => { r.engine.Destroy(r.gameObject); Assert.True(r.gameObject.Exists()); };
        _host.Frames(1);
        Assert.Equal(new[] { "A.Update", "B.Update", "A.OnDisable", "B.OnDisable", "A.OnDestroy", "B.OnDestroy" }, _j);
        Assert.False(a.Exists());
        Assert.False(b.GetComponent<Recorder>().Exists());
        Assert.Null(_host.Engine.Find("A"));
        _j.Clear();
        _host.Frames(1);
        Assert.Empty(_j);
    }

    [Fact]
    public void Execution_order_puts_a_type_first_whatever_the_tree_order()
    {
        _host.Open("S", s =>
        {
            s.CreateRoot("Menu").Record(_j);
            // EarlyRecorder is added with AddComponent and not through Record, so its journal has
            // to be set in this static before the component is created.
            Recorder.NextJournal = _j;
            s.CreateRoot("Tutorial").AddComponent<EarlyRecorder>();
        });
        _host.Frames(1);
        Assert.Equal(new[] { "Tutorial.Awake", "Menu.Awake", "Tutorial.OnEnable", "Menu.OnEnable",
                             "Tutorial.Start", "Menu.Start", "Tutorial.Update", "Menu.Update" }, _j);
    }

    /// <summary>
    /// A lower number goes first. It applies within each phase: Tutorial leads in Awake, OnEnable,
    /// Start and Update, but Menu.Awake still precedes Tutorial.OnEnable.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class EarlyRecorder : Recorder { }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_others_and_later_frames_go_on()
    {
        _host.Open("S", s =>
        {
            s.CreateRoot("Bad").Record(_j).OnUpdate = _ => throw new InvalidOperationException("boom");
            s.CreateRoot("Good").Record(_j);
        });
        _host.Frames(2);
        Assert.Equal(2, _j.Count(l => l == "Good.Update"));
        Assert.Contains(_host.LogLines, l => l.StartsWith("Recorder.Update on \"Bad\" failed") && l.Contains("boom"));
    }

    [Fact]
    public void Several_throwing_behaviours_in_one_walk_are_each_logged_by_name_and_the_rest_still_step()
    {
        _host.Open("S", s =>
        {
            s.CreateRoot("First").Record(_j).OnUpdate = _ => throw new InvalidOperationException("one");
            s.CreateRoot("Second").Record(_j).OnUpdate = _ => throw new InvalidOperationException("two");
            // off before it throws: the walk has a hole where it was, and the line still names it
            s.CreateRoot("Quitter").Record(_j).OnUpdate = r => { r.enabled = false; throw new InvalidOperationException("three"); };
            s.CreateRoot("Last").Record(_j);
        });
        _host.Frames(2);
        // The first frame gives four updates and the second three, since Quitter switched itself
        // off. A recorder notes its Update before calling the hook, so throwing behaviours appear
        // too. The slice cuts "First.Update" down to "First".
        Assert.Equal(new[] { "First", "Second", "Quitter", "Last", "First", "Second", "Last" },
            _j.Where(l => l.EndsWith(".Update")).Select(l => l[..l.IndexOf('.')]));
        foreach (var (name, message) in new[] { ("First", "one"), ("Second", "two"), ("Quitter", "three") })
            Assert.Contains(_host.LogLines, l => l.StartsWith($"Recorder.Update on \"{name}\" failed") && l.Contains(message));
    }

    /// <summary>
    /// The cases put the failing behaviour alone, first, last and at several places between. With 6
    /// and 5, the journal must read B0 to B5 twice and the log must name B5 twice, once per frame.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    [InlineData(9, 0)]
    [InlineData(9, 1)]
    [InlineData(9, 2)]
    [InlineData(9, 3)]
    [InlineData(9, 6)]
    [InlineData(9, 8)]
    public void A_failure_anywhere_in_the_walk_names_its_behaviour_and_the_others_all_step_in_order(int count, int thrower)
    {
        _host.Open("S", s =>
        {
            for (int i = 0; i < count; i++)
            {
                var r = s.CreateRoot($"B{i}").Record(_j);
                if (i == thrower) r.OnUpdate = _ => throw new InvalidOperationException("boom");
            }
        });
        _host.Frames(2);
        var names = Enumerable.Range(0, count).Select(i => $"B{i}").ToArray();
        Assert.Equal(names.Concat(names), _j.Where(l => l.EndsWith(".Update")).Select(l => l[..l.IndexOf('.')]));
        // Splitting at the quotation mark leaves the object's name as the second piece. Comparing
        // the full list also proves that no other behaviour was reported.
        Assert.Equal(new[] { $"B{thrower}", $"B{thrower}" },
            _host.LogLines.Where(l => l.Contains(" failed")).Select(l => l.Split('"')[1]));
    }

    [Fact]
    public void Changes_made_during_the_frame_step_follow_the_walk()
    {
        Recorder early = null!, late = null!, revived = null!, fresh = null!;
        _host.Open("S", s =>
        {
            early = s.CreateRoot("Early").Record(_j);
            s.CreateRoot("Switcher").Record(_j);
            late = s.CreateRoot("Late").Record(_j);
            revived = s.CreateRoot("Revived").Record(_j);
            fresh = s.CreateRoot("Fresh").Record(_j);
        });
        // Disabled before the first frame, Fresh has been through Awake but is still owed its
        // Start.
        fresh.enabled = false;
        _host.Frames(1);
        _j.Clear();
        _host.Engine.Find("Switcher")!.GetComponent<Recorder>()!.OnUpdate = r =>
        {
            if (r.engine.Time.frameCount != 2) return;
            early.enabled = false;   // already stepped this frame
            late.enabled = false;    // not stepped
            revived.enabled = false; // off and on again: back from the next frame
            revived.enabled = true;
            fresh.enabled = true;    // never started: starts, then steps, next frame
        };
        _host.Frames(2);
        // The first row is frame 2, where Switcher acts after Early has stepped. The second is
        // frame 3: Fresh starts before any update, although it stands last in the tree.
        Assert.Equal(new[]
        {
            "Early.Update", "Switcher.Update", "Early.OnDisable", "Late.OnDisable", "Revived.OnDisable", "Revived.OnEnable", "Fresh.OnEnable",
            "Fresh.Start", "Switcher.Update", "Revived.Update", "Fresh.Update",
        }, _j);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_step_and_pause_and_quit_reach_active_ones()
    {
        Recorder r = null!;
        _host.Open("S", s => { r = s.CreateRoot("A").Record(_j); s.CreateRoot("Off").Record(_j); });
        _host.Engine.Find("Off")!.SetActive(false);
        _host.Frames(1);
        r.enabled = false;
        _host.Frames(1);
        r.enabled = true;
        _host.Engine.Pause(true);
        _host.Engine.Quit();
        // Off was deactivated before the first frame, so it gets neither Start nor the pause and
        // quit calls. A is enabled again without a frame in between and still receives both, with
        // no second Start.
        Assert.Equal(new[] { "A.Awake", "Off.Awake", "A.OnEnable", "Off.OnEnable", "Off.OnDisable",
                             "A.Start", "A.Update", "A.OnDisable", "A.OnEnable", "A.Pause(True)", "A.Quit" }, _j);
    }
}
