/*
 * Runs scripts against a small scene in a headless engine and checks what they did to it. The
 * constructor opens the scene, and Play parses a script and drives a ScriptRunner: each turn asks
 * the runner for input, submits it to the engine and runs one frame, until the runner ends or
 * fails. The effects gather in the click counters, shots and notes, which the tests read
 * afterwards. xUnit builds a new instance for each test, so no scene, counter or preference
 * carries over.
 */
using System.Numerics;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Tests.Scripting;

/// <summary>Scripts played into a headless engine frame by frame, as the window plays them.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> shots = [];
    readonly List<string> notes = [];
    int clicks, coveredClicks, disabledClicks;

    public ScriptRunnerTests()
    {
        host.Open("Room", scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.AddComponent<Canvas>();
            // Boxes are 120 wide, so this one spans -210 to -90 and the covered one 90 to 210: a
            // tap in the middle of one cannot land on the other.
            Button(canvas, "Open", new Vector2(-150, 0), () => clicks++);
            Button(canvas, "Covered", new Vector2(150, 0), () => coveredClicks++);
            // Created after the covered button and at the same spot, so it lies on top, and its
            // Image takes the pointer.
            var cover = Box(canvas, "Cover", new Vector2(150, 0));
            cover.AddComponent<Image>();
            Button(canvas, "Off", new Vector2(0, 300), () => disabledClicks++).interactable = false;
            var hidden = Box(canvas, "Hidden", new Vector2(0, -300));
            hidden.CreateChild("Label").AddComponent<Text>().text = "first";
            hidden.SetActive(false);
            var shown = Box(canvas, "Shown", new Vector2(0, -300));
            shown.CreateChild("Label").AddComponent<Text>().text = "second";
        });
        host.Frames(1);
    }

    public void Dispose() => host.Dispose();

    static GameObject Box(GameObject parent, string name, Vector2 at)
    {
        var rect = parent.CreateChild(name).AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(120, 80);
        rect.anchoredPosition = at;
        return rect.gameObject;
    }

    static Button Button(GameObject parent, string name, Vector2 at, Action onClick)
    {
        var go = Box(parent, name, at);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>Plays the script to its end and returns how it ended and the frames it took.</summary>
    (ScriptStep End, int Frames, string? Failure) Play(string script)
    {
        // The callback takes no picture: it keeps the file name, and its null lets the script go
        // on.
        var runner = new ScriptRunner(ScriptParser.Parse(script), host.Engine, new LinesLog(host.LogLines, notes), file => { shots.Add(file); return null; });
        // The call that reports the end runs no frame, so the returned number counts only the
        // frames played: four taps of three frames give 12, with the end reported on the
        // thirteenth call. The limit turns a script that never ends into a failure.
        for (int frame = 0; frame < 2000; frame++)
        {
            var step = runner.NextFrame(out var input);
            if (step != ScriptStep.Running) return (step, frame, runner.Failure);
            host.Engine.Input.Submit(input);
            host.Frames(1);
        }
        throw new TimeoutException("the script did not end");
    }

    sealed class LinesLog(IReadOnlyList<string> lines, List<string> notes) : IScriptLog
    {
        public void Note(string line) => notes.Add(line);

        /// <summary>
        /// A match moves from to the line after it, so the next search cannot find the same line
        /// again; without a match from stays put, and the same stretch is searched again on the
        /// next try.
        /// </summary>
        public bool Find(string text, ref int from)
        {
            for (int i = from; i < lines.Count; i++)
                if (lines[i].Contains(text, StringComparison.Ordinal)) { from = i + 1; return true; }
            return false;
        }
    }

    [Fact]
    public void Taps_go_through_the_pointer_so_a_covered_or_disabled_button_stays_still()
    {
        var (end, frames, _) = Play("tap Canvas/Open\ntap Canvas/Covered\ntap Canvas/Off\ntap **/Open");

        Assert.Equal(ScriptStep.Ended, end);
        Assert.Equal((2, 0, 0), (clicks, coveredClicks, disabledClicks));
        Assert.Equal(12, frames); // three frames a tap: press, hold, release
        // every release is announced, covered or not
        Assert.Equal(["Canvas/Open", "Canvas/Covered", "Canvas/Off", "**/Open"], notes.Select(n => n[ScriptRunner.TapReleasedLine.Length..]));
    }

    [Fact]
    public void A_tap_if_active_taps_what_is_shown_and_passes_over_what_is_not_at_once()
    {
        var (end, frames, _) = Play("tap-if-active Canvas/Hidden\ntap-if-active **/Missing\ntap-if-active Canvas/Open");

        Assert.Equal(ScriptStep.Ended, end);
        Assert.Equal(1, clicks);
        Assert.Equal(3, frames); // the one tap's press, hold and release; the others took no frame
        Assert.Equal(["Canvas/Open"], notes.Select(n => n[ScriptRunner.TapReleasedLine.Length..]));
    }

    [Fact]
    public void Expectations_wait_for_what_they_expect_and_a_failure_names_the_line_and_what_was_found()
    {
        host.Preferences.SetInt("coins", 30);
        host.Preferences.SetString("name", "heel 7");
        host.Engine.Log.Write("earlier line");

        var (end, _, failure) = Play("""
            expect-text **/Label second
            expect Canvas/Hidden inactive
            expect **/Hidden inactive
            expect-pref coins 30
            expect-pref name heel 7
            expect-log earlier
            shot a.png
            expect-log earlier
            """);

        Assert.Equal(ScriptStep.Failed, end);
        Assert.Equal("script line 8: expect-log earlier: found no such log line", failure);
        Assert.Equal(["a.png"], shots);
        // The upper bound shows that the seven commands before the failing one hardly waited at
        // all.
        Assert.InRange(host.Engine.Time.realtimeSinceStartup, ScriptRunner.PatienceSeconds, ScriptRunner.PatienceSeconds + 0.1);
    }

    /// <summary>
    /// A missing object does not pass as inactive; it has its own wording. Canvas/Shown has no text
    /// itself, so "second" comes from its child. The coins key is unknown here because the other
    /// test's preferences belong to another host.
    /// </summary>
    [Theory]
    [InlineData("expect Canvas/Hidden active", "found inactive")]
    [InlineData("expect Canvas/Nowhere inactive", "found no such object")]
    [InlineData("expect-text Canvas/Shown first", "found \"second\"")]
    [InlineData("expect-pref coins 31", "found no such key")]
    [InlineData("tap Canvas/Hidden", "found inactive")]
    [InlineData("tap **/Hidden", "found inactive")]
    [InlineData("tap **/Missing", "found no such object")]
    public void A_failed_command_says_what_it_found(string line, string found)
    {
        var (end, _, failure) = Play(line);

        Assert.Equal(ScriptStep.Failed, end);
        Assert.Equal($"script line 1: {line}: {found}", failure);
    }

    [Fact]
    public void Back_and_keys_reach_the_game_as_the_keyboard_gives_them_and_quit_asks_for_the_orderly_quit()
    {
        var probe = host.Engine.FindByPath("Canvas")!.AddComponent<KeyProbe>();

        // The back command, Escape and BackSpace each arrive as Escape, which makes three. Of the
        // three z presses only ctrl+z counts as an undo: the plain one lacks the modifier and
        // ctrl+shift+z has one too many.
        var (end, _, _) = Play("back\nkey Escape\nkey BackSpace\nkey z\nkey ctrl+z\nkey ctrl+shift+z\nframes 2\nquit");

        Assert.Equal(ScriptStep.Ended, end);
        Assert.Equal(3, probe.Backs);
        Assert.Equal(1, probe.Undos);
        Assert.True(host.Engine.Application.QuitRequested);
    }

    [Fact]
    public void A_dump_holds_the_open_scenes_and_the_engine_s_overlay_as_a_scene_of_its_own_and_marks_the_focus()
    {
        var overlay = host.Engine.Scenes.overlayScene.CreateRoot("FPS");
        overlay.AddComponent<Canvas>();
        overlay.CreateChild("Label").AddComponent<Text>().text = "60.00 FPS";
        var file = Path.Combine(Path.GetTempPath(), $"dump-{Guid.NewGuid():N}.json");
        try
        {
            // the covered and the disabled buttons cannot hold the focus: the first key shows it on the open one
            var (end, _, _) = Play($"key Tab\ndump {file}");

            Assert.Equal(ScriptStep.Ended, end);
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
            var scenes = json.RootElement.GetProperty("scenes").EnumerateArray()
                .ToDictionary(s => s.GetProperty("name").GetString()!, s => s.GetProperty("objects").EnumerateArray().ToArray());
            Assert.Equal(["Room", host.Engine.Scenes.persistentScene.name, "Overlay"], scenes.Keys);
            var label = Assert.Single(scenes["Overlay"], o => o.GetProperty("path").GetString() == "FPS/Label");
            Assert.Equal("60.00 FPS", label.GetProperty("text").GetString());
            // The property is written only for the object that holds the focus, so looking for its
            // presence across all scenes must give exactly one.
            var focused = Assert.Single(scenes.Values.SelectMany(o => o), o => o.TryGetProperty("focused", out _));
            Assert.Equal("Canvas/Open", focused.GetProperty("path").GetString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    sealed class KeyProbe : Behaviour
    {
        public int Backs, Undos;

        protected override void Update()
        {
            if (engine.Input.GetKeyDown(KeyCode.Escape)) Backs++;
            if (engine.Input.GetKeyDown(KeyCode.Z, KeyModifiers.Control)) Undos++;
        }
    }
}
