/*
 * Tests the ad manager's timers, which setTimeOut stores in a table keyed by callback and which
 * count down as frames run. Start gives each test its own world with a Target whose methods record
 * their names, so the order and number of expiries can be read from Calls. Frames have to be run
 * by hand, as no time passes otherwise.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Tests.Ads;

[Collection("Game statics")]
public sealed class TimeoutTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and disposes it afterwards, so
    /// worlds gathered here are closed even when an assertion fails.
    /// </summary>
    private readonly List<AdWorld> _worlds = new();

    public void Dispose() => _worlds.ForEach(w => w.Dispose());

    /// <summary>A behaviour with operations to time, so callbacks name an operation of an object.</summary>
    private sealed class Target : Behaviour
    {
        public List<string> Calls { get; } = new();
        public void First() => Calls.Add(nameof(First));
        public void Second() => Calls.Add(nameof(Second));
        /// <summary>
        /// Sets the same operation again from inside its own callback. A pending operation is
        /// refused, so this works only because the entry has left the table before the callback
        /// runs.
        /// </summary>
        public void Rearm() { Calls.Add(nameof(Rearm)); ADManager._instance!.setTimeOut(Rearm, 0.5f); }
        public void Fail() { Calls.Add(nameof(Fail)); throw new InvalidOperationException("boom"); }
    }

    private (AdWorld World, Target Target) Start()
    {
        var w = new AdWorld(gnhw.CN, 1);
        _worlds.Add(w);
        var target = w.Engine.CreateObject("Target").AddComponent<Target>();
        w.Host.Frames(1);
        return (w, target);
    }

    [Fact]
    public void Two_pending_timers_are_both_counted_down_in_the_frame_the_first_expires()
    {
        var (w, t) = Start();
        var ads = w.Ads;
        ads.setTimeOut(t.First, 0.05f);
        ads.setTimeOut(t.Second, 0.09f);
        w.Host.Frames(3);

        Assert.Equal(["First"], t.Calls);
        // Second must have lost three whole steps, including the frame in which First expired; if
        // that frame skipped the remaining timers, only two would be gone.
        Assert.Equal(0.09f - 3 * w.Host.Step, ads.times.RemainingOf(t.Second), 4);
        w.Host.Frames(3);
        Assert.Equal(["First", "Second"], t.Calls);
        Assert.Equal(0, ads.times.Count);
    }

    [Fact]
    public void The_same_operation_of_the_same_object_is_refused_while_pending_and_keeps_its_time()
    {
        var (w, t) = Start();
        var ads = w.Ads;
        ads.setTimeOut(t.First, 1f);
        w.Host.Frames(30);

        // A newly created delegate equals the old one when object and method are the same, so it
        // meets the same key.
        var refusal = Assert.Throws<ArgumentException>(() => ads.setTimeOut(new Action(t.First), 5f));
        Assert.Contains("First", refusal.Message);
        ads.setTimeOut(t.Second, 5f); // another operation is another key
        w.Host.Frames(31);

        // First ran once, after its original second; the refused 5 seconds did not replace it.
        Assert.Equal(["First"], t.Calls);
    }

    [Fact]
    public void Timers_count_real_time_and_may_set_themselves_again()
    {
        var (w, t) = Start();
        w.Engine.Time.timeScale = 0;
        w.Ads.setTimeOut(t.Rearm, 0.5f);
        w.Host.Seconds(1.6);

        // In 1.6 seconds a delay of 0.5 expires near 0.5, 1.0 and 1.5, and the fourth timer is
        // still pending, although timeScale is 0.
        Assert.Equal(["Rearm", "Rearm", "Rearm"], t.Calls);
        Assert.True(w.Ads.times.IsPending(t.Rearm));
    }

    [Fact]
    public void A_failing_callback_is_logged_once_and_leaves_the_table()
    {
        var (w, t) = Start();
        w.Ads.setTimeOut(t.Fail, 0);
        w.Ads.setTimeOut(t.First, 0);
        // Five frames show that the failed timer is not tried again, and that First still runs
        // after the exception.
        w.Host.Frames(5);

        Assert.Equal(["Fail", "First"], t.Calls);
        Assert.Single(w.Host.LogLines, l => l.StartsWith("Timeout Target.Fail failed", StringComparison.Ordinal));
    }
}
