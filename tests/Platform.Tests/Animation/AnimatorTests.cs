/*
 * Checks the Animator frame by frame: event timing, key blending, transitions, hiding and waking,
 * log lines for unknown names, and game time. Build puts an Animator with the given controller on
 * a root object named Panel, beside an EventProbe that keeps each event it hears with its frame
 * number. The host advances a fixed 1/32 s per frame, so tests run a counted number of frames and
 * compare exact states and times. No frame passes inside Build, so the first frame a test runs is
 * the first step of the default state.
 */
using System.Numerics;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.Animation;

public class AnimatorTests : IDisposable
{
    // 1/32 s is exact in binary, so "the step that crosses 0.125" is frame 4 and not a rounding accident.
    private const float Step = 1f / 32f;
    private readonly HeadlessHost _host = new(step: Step);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Children are created before the Animator so that its tracks have objects to find. The
    /// returned probe sits on the same object, where the clip's events are delivered.
    /// </summary>
    private (Animator animator, EventProbe probe) Build(AnimatorController controller, Action<GameObject>? children = null)
    {
        Animator animator = null!;
        EventProbe probe = null!;
        _host.Open("S", s =>
        {
            var go = s.CreateRoot("Panel");
            children?.Invoke(go);
            probe = go.AddComponent<EventProbe>();
            animator = go.AddComponent<Animator>();
            animator.controller = controller;
        });
        return (animator, probe);
    }

    /// <summary>
    /// With no defaultState set, the first state added is the one that starts.
    /// </summary>
    private static AnimatorController OneState(AnimationClip clip) => new AnimatorController("c").AddState("Only", clip);

    [Theory]
    // event time, clip loops, frames (of 1/32 s) at which the event must have fired, counting the frame the state began as 1
    [InlineData(0f, false, new[] { 1 })]
    [InlineData(0.1f, false, new[] { 4 })]          // 3/32 < 0.1 <= 4/32
    [InlineData(0.125f, false, new[] { 4 })]        // a step ending exactly on the event's time fires it
    [InlineData(0.25f, false, new[] { 8 })]         // at the clip's end, once, though the pose holds on
    [InlineData(0.1f, true, new[] { 4, 12, 20 })]   // once per cycle of a 0.25 s loop
    [InlineData(0f, true, new[] { 1, 8, 16 })]      // a loop's start: when entered, then as each cycle ends (8/32 = 0.25)
    public void Events_land_on_the_frame_whose_time_step_crosses_their_time(float at, bool loop, int[] frames)
    {
        // 0.25 s is 8 frames, so a looping clip begins a new cycle every 8 frames.
        var clip = new AnimationClip("Blink", loop).Lasting(0.25f).Event(at, "Mark", "e");
        var (_, probe) = Build(OneState(clip));
        // 22 frames take in the third firing of the looping cases, at 20 and 16, and end before
        // the fourth, at 28 and 24.
        _host.Frames(22);
        Assert.Equal(frames, probe.Heard.Select(h => h.frame));
    }

    [Fact]
    public void Keys_blend_with_their_easing_and_a_held_clip_stops_writing_its_pose_once_done()
    {
        var clip = new AnimationClip("Grow");
        // A single number on a Scale track sets X and Y and leaves Z at 1, as the vector expected
        // below shows.
        clip.Track(AnimatedProperty.Scale).Key(0f, 0f).Key(0.25f, 1f);
        clip.Track(AnimatedProperty.Scale, "Badge").Key(0f, 1f).Key(0.25f, 2f, Ease.EaseIn);
        clip.Track(AnimatedProperty.Active, "Badge").Key(0.125f, false);
        GameObject badge = null!;
        var (animator, _) = Build(OneState(clip), go => badge = go.CreateChild("Badge"));

        // 1/16 s is a quarter of the way to the key at 0.25 s, so the linear scale from 0 to 1
        // stands at 0.25.
        _host.Frames(2); // t = 1/16
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), animator.transform.localScale);
        Assert.Equal(1f + 0.0625f, badge.transform.localScale.X, 5); // ease-in: (1/4)^2 of the way
        Assert.True(badge.activeSelf);                               // switches only at its key
        // Frame 4 ends at 0.125 s, exactly on the key, and that is enough to switch the badge off.
        _host.Frames(2);
        Assert.False(badge.activeSelf);
        // Ten frames make 0.3125 s, past the last key, so the scale has settled at its end value.
        _host.Frames(6);
        Assert.Equal(Vector3.One, animator.transform.localScale);

        animator.transform.localScale = new Vector3(3f, 3f, 1f);     // code owns the property after the clip ended
        _host.Frames(1);
        Assert.Equal(3f, animator.transform.localScale.X);
    }

    [Fact]
    public void Rectangle_and_colour_tracks_reach_the_widgets_and_alpha_falls_back_to_the_graphic()
    {
        var clip = new AnimationClip("Glow");
        clip.Track(AnimatedProperty.AnchoredPosition, "Star").Key(0f, new Vector2(0f, 0f)).Key(0.25f, new Vector2(100f, -50f));
        clip.Track(AnimatedProperty.Color, "Star").Key(0f, Color.Black).Key(0.25f, Color.FromHex("#F5B83D"));
        // The Color and Alpha tracks both write to star.color. The alpha expected is the Alpha
        // track's: halfway from 1 to 0.5 is 0.75.
        clip.Track(AnimatedProperty.Alpha, "Star").Key(0f, 1f).Key(0.25f, 0.5f); // no canvas group: the colour's alpha
        Image star = null!;
        Build(OneState(clip), go => star = go.CreateChild("Star").AddComponent<Image>());

        _host.Frames(4); // halfway
        Assert.Equal(new Vector2(50f, -25f), ((RectTransform)star.transform).anchoredPosition);
        var gold = Color.FromHex("#F5B83D");
        // Each channel is blended on its own from black, so half the time gives half of each gold
        // value; the tolerance absorbs float rounding.
        Assert.Equal(new[] { gold.R / 2, gold.G / 2, gold.B / 2, 0.75f }, new[] { star.color.R, star.color.G, star.color.B, star.color.A }, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void Transitions_follow_the_parameter_from_any_state_and_at_a_clips_end()
    {
        var controller = new AnimatorController("lamp")
            .AddBool("On")
            .AddState("Off", new AnimationClip("off"))
            .AddState("Warm", new AnimationClip("warm").Lasting(0.125f))
            .AddState("Lit", new AnimationClip("lit", loop: true).Lasting(1f))
            .AddTransition("Off", "Warm", "On", true)
            .AddTransitionAtEnd("Warm", "Lit")
            .AddAnyStateTransition("Off", "On", false);
        var (animator, _) = Build(controller);
        var seen = new List<string>();
        // The state is read after each frame, so the list holds one entry per frame and shows on
        // which frame a transition took effect.
        void Run(int frames) { for (int i = 0; i < frames; i++) { _host.Frames(1); seen.Add(animator.currentStateName); } }

        Run(2);
        // A parameter set between frames is acted on in the next one: frame 3 is already "Warm".
        // Warm then fills frames 3 to 6, 4/32 = 0.125 s, and "Lit" begins on frame 7.
        animator.SetBool("On", true);
        Run(7);                  // warm for 4 frames (0.125 s), then lit; "any state" never re-enters the state it leads to
        animator.SetBool("On", false);
        Run(1);

        Assert.Equal(new[] { "Off", "Off", "Warm", "Warm", "Warm", "Warm", "Lit", "Lit", "Lit", "Off" }, seen);
        // Following a transition does not change the parameter; it keeps the value last set.
        Assert.False(animator.GetBool("On"));
    }

    [Fact]
    public void An_event_that_hides_the_object_ends_the_clip_and_the_next_show_starts_from_the_default_state()
    {
        // Both events lie at 0.0625 s, which is frame 2, and events of one moment fire in the
        // order they were added.
        var closing = new AnimationClip("close").Event(0.0625f, "Hide").Event(0.0625f, "Mark", "after hide");
        var controller = new AnimatorController("panel")
            .AddState("Idle", null)
            .AddState("Closing", closing);
        // Set explicitly, because "Idle" was added first and would otherwise be the starting
        // state.
        controller.defaultState = "Closing";
        var (animator, probe) = Build(controller);

        _host.Frames(3);
        Assert.Equal(new[] { (2, "Hide") }, probe.Heard);           // the second event of that moment never fires
        Assert.False(animator.gameObject.activeSelf);

        animator.Play("Idle");                                     // kept while asleep...
        animator.gameObject.SetActive(true);
        _host.Frames(1);
        Assert.Equal("Idle", animator.currentStateName);            // ...and played on waking
        animator.gameObject.SetActive(false);
        // No frame is run before the check, so waking itself puts the animator back to its
        // default. The earlier Play was used up by the wake before this one.
        animator.gameObject.SetActive(true);
        Assert.Equal("Closing", animator.currentStateName);         // an ordinary wake starts from the default
    }

    [Fact]
    public void An_unknown_state_parameter_or_track_object_writes_one_line_and_changes_nothing()
    {
        var clip = new AnimationClip("o").Lasting(1f);
        clip.Track(AnimatedProperty.Scale, "Body/Badge").Key(0f, 2f);
        var controller = new AnimatorController("c").AddBool("IsOpen", defaultValue: true).AddState("Open", clip);
        var (animator, _) = Build(controller);
        // The log is cleared before the first frame, so the line about the track's absent object
        // must come from running the clip. It appears once, although four frames run.
        _host.ClearLog();
        _host.Frames(4);

        animator.Play("Opne");
        animator.SetBool("Alive", true);
        // Reading an unknown parameter gives false and logs as setting it does, which is why the
        // same line is expected twice.
        Assert.False(animator.GetBool("Alive"));

        Assert.Equal(new[]
        {
            "Animator on \"Panel\": clip o animates Scale of \"Body/Badge\", which is not there; track skipped",
            "Animator on \"Panel\" has no state \"Opne\"",
            "Animator on \"Panel\" has no parameter \"Alive\"",
            "Animator on \"Panel\" has no parameter \"Alive\"",
        }, _host.LogLines);
        // The failed calls leave the running state, its time of four steps and the known parameter
        // as they were.
        Assert.Equal(("Open", 4 * Step, true), (animator.currentStateName, animator.currentStateTime, animator.GetBool("IsOpen")));
    }

    [Fact]
    public void Animators_run_in_game_time()
    {
        var clip = new AnimationClip("c").Lasting(1f).Event(0.0625f, "Mark", "x");
        var (animator, probe) = Build(OneState(clip));
        _host.Engine.Time.timeScale = 0f;
        // At time scale 0 the frames pass but the animator's time stands still, so the event is
        // not reached.
        _host.Frames(10);
        Assert.Empty(probe.Heard);
        _host.Engine.Time.timeScale = 2f;
        _host.Frames(1);
        // At scale 2 a single frame moves 2/32 = 0.0625 s, right onto the event. Its frame number
        // is 11 because the ten frozen frames still count.
        Assert.Equal(new[] { (11, "x") }, probe.Heard);
        Assert.Equal(2 * Step, animator.currentStateTime);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values that differ slightly can be equal here, so they must not have different hash
        /// codes; one constant for all meets that rule.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
