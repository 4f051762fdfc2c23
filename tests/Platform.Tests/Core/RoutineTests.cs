/*
 * Tests how coroutines and delayed calls are scheduled, by running a HeadlessHost frame by frame
 * and comparing what ran in which frame. The constructor opens a scene with one Probe behaviour,
 * and the tests start their routines on it. Routine bodies such as Steps, Tagged and Waits write
 * down the frame count before each yield, so the recorded list shows both the timing and the order
 * of resumes. A routine's first step runs inside StartCoroutine, so records begin at frame 0;
 * several tests clear the journal after starting to leave that frame out.
 */
using System.Collections;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Core;

public class RoutineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own host
    /// and its frame count starts at 0.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private readonly Probe _probe;

    public RoutineTests()
    {
        // A lambda may not assign a readonly field, so the probe goes through a local. Open must
        // have run the callback by the time it returns, or _probe would stay null.
        Probe p = null!;
        _host.Open("S", s => p = s.CreateRoot("Probe").AddComponent<Probe>());
        _probe = p;
    }

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Frame numbers in which Mark ran, whether a routine or a delayed call ran it.
        /// </summary>
        public readonly List<int> Frames = new();
        public int Calls;
        public void Mark() => Frames.Add(engine.Time.frameCount);
        /// <summary>
        /// Private on purpose for the test of delayed calls, which reaches it by name through
        /// Invoke.
        /// </summary>
        private void Secret() => Calls++;
    }

    /// <summary>
    /// Marks count + 1 times: once at the start and once after each wait. The wait comes from a
    /// function so that each yield gets a fresh wait object and none is used twice.
    /// </summary>
    private IEnumerator Steps(Func<object?> wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _probe.Mark();
            yield return wait();
        }
        _probe.Mark();
    }

    /// <summary>
    /// The frames are the wait divided by the step, rounded up: 0.07 s at 60 steps a second is 4.2
    /// frames, so 5, and 0.05 s at 30 is 1.5, so 2. A wait of zero still gives up the current frame
    /// and resumes in the next.
    /// </summary>
    [Theory]
    // wait length, fixed step, frames between steps
    [InlineData(0.05f, 1f / 60f, 3)]
    [InlineData(0.07f, 1f / 60f, 5)]
    [InlineData(0.1f, 1f / 60f, 6)]
    [InlineData(1.0f, 1f / 60f, 60)]
    [InlineData(0.05f, 1f / 30f, 2)]
    [InlineData(0f, 1f / 60f, 1)]
    public void A_timed_wait_ends_in_the_first_frame_whose_durations_reach_it(float seconds, float step, int framesPerWait)
    {
        _host.Step = step;
        _probe.StartCoroutine(Steps(() => new WaitForSeconds(seconds), 3));
        // Two frames more than the three waits need, so that a mark made after the routine's end
        // would show up in the list.
        _host.Frames(framesPerWait * 3 + 2);
        Assert.Equal(new[] { 0, framesPerWait, 2 * framesPerWait, 3 * framesPerWait }, _probe.Frames);
    }

    [Fact]
    public void Twenty_waits_of_a_twentieth_of_a_second_take_one_second_at_60_frames_per_second()
    {
        _probe.StartCoroutine(Steps(() => new WaitForSeconds(0.05f), 20));
        // The waits are three frames each, so by frame 59 the marks are at 0, 3 and so on up to
        // 57, which is 20 of them. The 21st needs frame 60 exactly; a rounding error carried from
        // wait to wait would move it.
        _host.Frames(59);
        Assert.Equal(20, _probe.Frames.Count);
        _host.Frames(1);
        Assert.Equal(21, _probe.Frames.Count);
        Assert.Equal(60, _probe.Frames[^1]);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_and_real_time_waits_do_not()
    {
        _host.Engine.Time.timeScale = 0;
        _probe.StartCoroutine(Steps(() => new WaitForSeconds(0.1f), 1));
        var real = _probe.StartCoroutine(RealWait());
        // Thirty frames are half a second of real time, enough for the real-time wait of six
        // frames, while the game-time wait has not moved at all.
        _host.Frames(30);
        Assert.Single(_probe.Frames);
        Assert.False(real!.IsRunning);
        _host.Engine.Time.timeScale = 1;
        // With the scale back at 1, six frames supply the full 0.1 s, so the wait that stood still
        // now ends and the second mark appears.
        _host.Frames(6);
        Assert.Equal(2, _probe.Frames.Count);

        IEnumerator RealWait() { yield return new WaitForSecondsRealtime(0.1f); }
    }

    [Fact]
    public void Next_frame_end_of_frame_conditions_and_nested_routines_follow_the_frame_order()
    {
        var log = new List<string>();
        bool flag = false;
        // Its first step runs within Outer's first step, itself inside StartCoroutine, which is
        // why "inner" is logged before any frame has passed.
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add($"inner after {_host.Engine.Time.frameCount}"); }
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine. Outer goes on in the same frame
            // in which Inner ends, so both log frame 1 with no frame lost between them.
            yield return Inner();
            log.Add($"outer {_host.Engine.Time.frameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end of frame {_host.Engine.Time.frameCount}");
            yield return new WaitUntil(() => flag);
            log.Add($"until {_host.Engine.Time.frameCount}");
        }
        _probe.StartCoroutine(Outer());
        Assert.Equal(new[] { "inner" }, log);
        _host.Frames(3);
        // Set between frames 3 and 4, so the condition is false when tested up to frame 3 and the
        // routine goes on in frame 4.
        flag = true;
        _host.Frames(1);
        Assert.Equal(new[] { "inner", "inner after 1", "outer 1", "end of frame 1", "until 4" }, log);
    }

    [Fact]
    public void Routines_end_with_deactivation_and_destruction_and_delayed_calls_only_with_destruction()
    {
        // Marks in frames 0, 1 and 2, then is cut off by the deactivation below. The 100 steps are
        // more than the frames run, so it can't end by itself.
        _probe.StartCoroutine(Steps(() => null, 100));
        // Half a second is 30 frames, so this call falls due while the object is inactive and must
        // still fire, in frame 30.
        _probe.Invoke(nameof(Probe.Mark), 0.5f);
        _host.Frames(2);
        _probe.gameObject.SetActive(false);
        int marks = _probe.Frames.Count;
        _host.Frames(40);
        Assert.Equal(marks + 1, _probe.Frames.Count); // only the delayed call fired
        Assert.Equal(30, _probe.Frames[^1]);

        _probe.gameObject.SetActive(true);
        // Due after six frames, well within the 20 run after the destruction, so a delayed call
        // that outlived its object would add a mark.
        _probe.Invoke(nameof(Probe.Mark), 0.1f);
        _probe.StartCoroutine(Steps(() => null, 100));
        _host.Engine.Destroy(_probe.gameObject);
        _host.Frames(1); // the routine still steps in the frame of the request
        // Counted again after the frame of the request, because the routine still marks once in
        // it; from here on the number must not change.
        marks = _probe.Frames.Count;
        _host.Frames(20);
        Assert.Equal(marks, _probe.Frames.Count);
    }

    /// <summary>
    /// Deactivation comes in the middle of the first step, while StartCoroutine is still running.
    /// The step itself carries on to its yield, so steps reaches 1, but nothing is left waiting and
    /// the three frames add nothing.
    /// </summary>
    [Fact]
    public void A_routine_whose_first_step_deactivates_its_object_ends_there()
    {
        int steps = 0;
        IEnumerator HideAndGoOn()
        {
            _probe.gameObject.SetActive(false);
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var r = _probe.StartCoroutine(HideAndGoOn());
        _host.Frames(3);
        Assert.Equal(1, steps);
        Assert.False(r!.IsRunning);
    }

    [Fact]
    public void Delayed_calls_reach_private_operations_and_unknown_names_are_refused_with_a_line()
    {
        // 0.05 s is three frames: after two the count is still 0, and the third makes it 1.
        _probe.Invoke("Secret", 0.05f);
        _probe.Invoke("NoSuchThing", 0.05f);
        _host.Frames(2);
        Assert.Equal(0, _probe.Calls);
        _host.Frames(1);
        Assert.Equal(1, _probe.Calls);
        Assert.Contains("Delayed call of Probe.NoSuchThing refused: no such operation", _host.LogLines);
        // Cancelled before it is due, so the five frames, more than the three it needed, leave the
        // count at 1.
        _probe.Invoke("Secret", 0.05f);
        _probe.CancelInvoke("Secret");
        _host.Frames(5);
        Assert.Equal(1, _probe.Calls);
    }

    /// <summary>
    /// Writes the tag and frame number, then waits, without end; the wait function is called anew
    /// for each round.
    /// </summary>
    private IEnumerator Tagged(string tag, List<string> journal, Func<object?> wait)
    {
        while (true)
        {
            journal.Add($"{tag}{_host.Engine.Time.frameCount}");
            yield return wait();
        }
    }

    [Fact]
    public void Routines_due_in_one_frame_resume_in_the_order_they_were_started_whatever_they_wait_for()
    {
        var journal = new List<string>();
        bool open = false;
        // a tenth of a second is six frames: frame 6 has all of them due at once
        _probe.StartCoroutine(Tagged("t", journal, () => new WaitForSeconds(0.1f)));
        _probe.StartCoroutine(Tagged("n", journal, () => null));
        _probe.StartCoroutine(Tagged("r", journal, () => new WaitForSecondsRealtime(0.1f)));
        _probe.StartCoroutine(Tagged("c", journal, () => new WaitUntil(() => open)));
        _probe.StartCoroutine(Tagged("u", journal, () => new WaitForSeconds(0.1f)));
        _host.Frames(5);
        // The condition opens after frame 5, so c first gets past its wait in frame 6. Clearing
        // drops the earlier entries, among them n's from frames 0 to 5, and leaves just the frame
        // in which all five are due.
        open = true;
        journal.Clear();
        _host.Frames(1);
        Assert.Equal(new[] { "t6", "n6", "r6", "c6", "u6" }, journal);
    }

    /// <summary>
    /// s leaves only its entry from the start. The NaN length compares as neither less nor greater
    /// than any time, and x does not come back within the six frames; k, started after it, must
    /// still resume in frames 3 and 6, so x may not upset the order of due times.
    /// </summary>
    [Fact]
    public void A_stopped_timed_wait_never_resumes_and_a_wait_of_no_length_holds_back_no_other()
    {
        var journal = new List<string>();
        var stopped = _probe.StartCoroutine(Tagged("s", journal, () => new WaitForSeconds(0.05f)));
        _probe.StartCoroutine(Tagged("x", journal, () => new WaitForSeconds(float.NaN)));
        _probe.StartCoroutine(Tagged("k", journal, () => new WaitForSeconds(0.05f)));
        _probe.StopCoroutine(stopped);
        _host.Frames(6);
        Assert.Equal(new[] { "s0", "x0", "k0", "k3", "k6" }, journal);
        Assert.False(stopped!.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        // Throws on its resume in frame 1, not inside StartCoroutine. The exception must stay
        // within the frame loop, since Frames(3) is expected to return normally.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("broken step"); }
        var r = _probe.StartCoroutine(Bad());
        _host.Frames(3);
        Assert.False(r!.IsRunning);
        Assert.Contains(_host.LogLines, l => l.Contains("routine") && l.Contains("broken step"));
    }

    /// <summary>
    /// Lets a test run code in the Update phase of a frame, before the routines resume; without an
    /// OnUpdate it does nothing.
    /// </summary>
    private sealed class Stepper : Behaviour
    {
        public Action? OnUpdate;
        protected override void Update() => OnUpdate?.Invoke();
    }

    /// <summary>
    /// Takes the waits in turn and then repeats the last one, so (three frames, null) means one
    /// long wait and then every frame. At least one wait must be given, or the index becomes -1.
    /// The entry is written before the wait function is called, so whatever that function starts or
    /// throws comes after it in the journal.
    /// </summary>
    private IEnumerator Waits(string tag, List<string> journal, params Func<object?>[] waits)
    {
        for (int k = 0; ; k++)
        {
            journal.Add($"{tag}{_host.Engine.Time.frameCount}");
            yield return waits[Math.Min(k, waits.Length - 1)]();
        }
    }

    [Fact]
    public void Routines_back_from_other_waits_or_started_mid_frame_take_their_place_in_the_order_of_starting()
    {
        // The text compared below groups entries by what follows the first character, so tags must
        // be one character long. Groups stand in the order in which their frame first appears.
        var journal = new List<string>();
        var stepper = _probe.gameObject.AddComponent<Stepper>();
        // x waits three frames, then every frame; e waits for the end of the first frame, then
        // every frame; y every frame; w is started by y's resume in frame 1, z in frame 2's frame step
        _probe.StartCoroutine(Waits("x", journal, () => new WaitForSeconds(0.05f), () => null));
        _probe.StartCoroutine(Waits("e", journal, () => WaitForEndOfFrame.Instance, () => null));
        _probe.StartCoroutine(Waits("y", journal, () =>
        {
            if (_host.Engine.Time.frameCount == 1) _probe.StartCoroutine(Waits("w", journal, () => null));
            return null;
        }));
        // Update comes before the resumes, so z2 heads frame 2, and from frame 3 on z takes its
        // place behind w, which was started earlier. x, back in frame 3, goes first again although
        // it missed two frames.
        stepper.OnUpdate = () =>
        {
            if (_host.Engine.Time.frameCount == 2) _probe.StartCoroutine(Waits("z", journal, () => null));
        };
        journal.Clear();
        _host.Frames(5);
        // z's and w's first steps run when they are started
        Assert.Equal(
            "y1 w1 e1  z2 e2 y2 w2  x3 e3 y3 w3 z3  x4 e4 y4 w4 z4  x5 e5 y5 w5 z5",
            string.Join("  ", journal.GroupBy(j => j[1..]).Select(frame => string.Join(' ', frame))));
    }

    [Fact]
    public void A_routine_stopped_earlier_in_the_frame_does_not_resume_and_one_that_throws_leaves_the_rest_going()
    {
        var journal = new List<string>();
        // Declared before routine a so that a's function captures the variable and sees the
        // routine assigned later; it is read in frame 2, long after the assignment.
        Routine? second = null;
        _probe.StartCoroutine(Waits("a", journal, () =>
        {
            // a resumes before b, so b is stopped while due in this very frame, and b2 must be
            // missing.
            if (_host.Engine.Time.frameCount == 2) _probe.StopCoroutine(second);
            return null;
        }));
        second = _probe.StartCoroutine(Waits("b", journal, () => null));
        // c2 is still written, because the throw comes from the wait function after the entry; d,
        // next in line, must still run in frames 2 and 3.
        _probe.StartCoroutine(Waits("c", journal, () => _host.Engine.Time.frameCount == 2 ? throw new InvalidOperationException("c breaks") : null));
        _probe.StartCoroutine(Waits("d", journal, () => null));
        journal.Clear();
        _host.Frames(3);
        Assert.Equal(new[] { "a1", "b1", "c1", "d1", "a2", "c2", "d2", "a3", "d3" }, journal);
        Assert.Contains(_host.LogLines, l => l.Contains("c breaks"));
    }

    [Fact]
    public void A_routine_that_throws_as_its_timed_wait_ends_leaves_the_others_due_with_it_going_in_order()
    {
        var journal = new List<string>();
        // a twentieth of a second is three frames: frame 3 has t, u and v due among n and m
        _probe.StartCoroutine(Waits("n", journal, () => null));
        _probe.StartCoroutine(Waits("t", journal, () => new WaitForSeconds(0.05f)));
        // u breaks in the middle of the group due in frame 3, between t and v. Both must keep
        // their places around m in that frame and come back together in frame 6.
        _probe.StartCoroutine(Waits("u", journal, () => _host.Engine.Time.frameCount == 3 ? throw new InvalidOperationException("u breaks") : new WaitForSeconds(0.05f)));
        _probe.StartCoroutine(Waits("m", journal, () => null));
        _probe.StartCoroutine(Waits("v", journal, () => new WaitForSeconds(0.05f)));
        journal.Clear();
        _host.Frames(6);
        Assert.Equal(
            "n1 m1  n2 m2  n3 t3 u3 m3 v3  n4 m4  n5 m5  n6 t6 m6 v6",
            string.Join("  ", journal.GroupBy(j => j[1..]).Select(frame => string.Join(' ', frame))));
        Assert.Contains(_host.LogLines, l => l.Contains("u breaks"));
    }

    [Fact]
    public void Routines_back_from_one_timed_wait_each_resume_when_their_next_wait_ends_whatever_the_others_wait_next()
    {
        var journal = new List<string>();
        Routine? e = null;
        IEnumerator Cycling(string tag, params Func<object?>[] waits)
        {
            // Starts over after the last wait, unlike Waits, which repeats it. d therefore runs in
            // frame 3, then 4 to 7 through its four nulls, and after another three-frame wait in
            // frame 10.
            for (int k = 0; ; k++)
            {
                journal.Add($"{tag}{_host.Engine.Time.frameCount}");
                yield return waits[k % waits.Length]();
            }
        }
        WaitForSeconds Twentieth() => new(0.05f); // three frames
        // all but f begin the same wait in frame 0; a stops e in frame 3, before e's turn, and g
        // leaves the group after e's place was closed up; d waits longer for the next frame than
        // the group it came from waits, h waits for a condition
        _probe.StartCoroutine(Cycling("a", () =>
        {
            if (_host.Engine.Time.frameCount == 3) _probe.StopCoroutine(e);
            return Twentieth();
        }));
        e = _probe.StartCoroutine(Cycling("e", Twentieth));
        _probe.StartCoroutine(Cycling("g", Twentieth, Twentieth, () => new WaitForSeconds(0.1f)));
        _probe.StartCoroutine(Cycling("b", Twentieth, () => new WaitForSeconds(0.1f)));
        _probe.StartCoroutine(Cycling("c", Twentieth, () => new WaitForSecondsRealtime(0.05f)));
        _probe.StartCoroutine(Cycling("d", Twentieth, () => null, () => null, () => null, () => null));
        _probe.StartCoroutine(Cycling("f", () => new WaitForSeconds(0.1f)));
        _probe.StartCoroutine(Cycling("h", Twentieth, () => new WaitUntil(() => _host.Engine.Time.frameCount >= 10)));
        // Twelve frames bring the different cycles together again: in frame 12 a, g, b, c, d and f
        // are all due, by different routes, and must stand in their order of starting. h passed
        // its condition in frame 10 and is next due in 13, past the end.
        _host.Frames(12);
        Assert.Equal(
            "a0 e0 g0 b0 c0 d0 f0 h0  a3 g3 b3 c3 d3 h3  d4  d5  a6 g6 c6 d6 f6  d7  a9 b9 c9  d10 h10  d11  a12 g12 b12 c12 d12 f12",
            string.Join("  ", journal.GroupBy(j => j[1..]).Select(frame => string.Join(' ', frame))));
    }
}
