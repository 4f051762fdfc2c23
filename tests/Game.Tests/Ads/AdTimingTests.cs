/*
 * Checks when the scene's ad timing and its trigger objects ask for interstitials and native
 * icons. WithTiming builds a world with ad type 3, adds the myadmanager object and lets a test
 * configure it or add triggers. Tests then move time forward and count host calls, often with the
 * time scale at 0 to separate countdowns in game time from those in real time.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Tests.Ads;

[Collection("Game statics")]
public sealed class AdTimingTests
{
    /// <summary>
    /// The timing object is built and configured before the test's own scene objects are added. Ad
    /// type 3 keeps the interstitial lock at one second, short enough not to swallow the requests
    /// counted here.
    /// </summary>
    private static AdWorld WithTiming(Action<myadmanager>? configure = null, Func<AdManagerSettings, AdManagerSettings>? ads = null, Action<Scene>? scene = null) =>
        new(gnhw.CN, 3, ads, s =>
        {
            var timing = MyAdManagerObject.Build(s);
            configure?.Invoke(timing);
            scene?.Invoke(s);
        });

    [Fact]
    public void Arming_the_game_time_countdown_three_times_in_one_step_asks_once_about_a_second_later()
    {
        var w = WithTiming();
        w.Host.Frames(1);
        // Each assignment overwrites the same countdown, so three of them in one step still lead
        // to one request.
        for (int i = 0; i < 3; i++) myadmanager._instance!.insertdelay = 1;

        w.Host.Seconds(0.9);
        Assert.Equal(0, w.CallsOf("showInsert"));
        w.Host.Seconds(0.2);
        Assert.Equal(1, w.CallsOf("showInsert"));
        Assert.Single(w.Host.LogLines, l => l == "===================");
        // Three more seconds show that the countdown stops after firing and does not repeat.
        w.Host.Seconds(3);
        Assert.Equal(1, w.CallsOf("showInsert"));
    }

    [Fact]
    public void At_time_scale_0_only_the_game_time_countdown_stands_still()
    {
        var w = WithTiming(t => { t.icontimecd = 2; t.x = 30; t.y = 10; t.s = 40; }, a => a with { hasMore = true });
        var timing = myadmanager._instance!;
        w.Host.Frames(1);
        w.Engine.Time.timeScale = 0;
        timing.insertdelay = 1;
        // With 1 second to go and a period of 2, icons are due at 1 and 3 s; the next, at 5 s,
        // lies beyond the 4.2 s played.
        timing.icontime = 1;
        timing.insertdelay1 = 1.5f;

        w.Host.Seconds(4.2);
        Assert.Equal(2, w.CallsOf("showNative")); // at 1 and 3 s: every 2 s of real time
        Assert.Equal(1, w.CallsOf("showInsert")); // the real-time countdown
        // The game-time countdown has not moved from 1, so it needs a further second once the
        // scale is back.
        Assert.True(timing.insertdelay > 0.99f);

        w.Engine.Time.timeScale = 1;
        w.Host.Seconds(1.1);
        Assert.Equal(2, w.CallsOf("showInsert"));
        Assert.Equal([30, 10, 40], w.Bridge.Calls.First(c => c.Method == "showNative").Args);
    }

    [Theory]
    [InlineData(false, 0f, 0)]  // no icon ads on offer: nothing, ever
    [InlineData(true, 0f, 1)]   // no refresh period: once, 2.5 s after the start
    [InlineData(true, 3f, 3)]   // at 2.5, 5.5 and 8.5 s
    public void Native_icon_starts_two_and_a_half_seconds_after_the_scene(bool hasMore, float period, int requests)
    {
        var w = WithTiming(t => t.icontimecd = period, a => a with { hasMore = hasMore });
        w.Host.Frames(1);
        w.Host.Seconds(2.4);
        Assert.Equal(0, w.CallsOf("showNative"));
        // Ends about 9.4 s after the start, so a period of 3 s fits requests at 2.5, 5.5 and 8.5 s
        // but not the one at 11.5 s.
        w.Host.Seconds(7);

        Assert.Equal(requests, w.CallsOf("showNative"));
    }

    [Fact]
    public void Appearances_ask_for_interstitials_from_the_start_threshold_on_with_one_count_per_kind()
    {
        GameObject? a = null, b = null, inert = null;
        var w = WithTiming(ads: s => s with { startAdtime = 3 }, scene: s =>
        {
            a = Trigger<showinertad>(s, "PopupA", t => t.isdelay = false);
            b = Trigger<showinertad>(s, "PopupB", t => t.isdelay = false);
            inert = Trigger<InertEnable>(s, "Inert", _ => { });
        });
        w.Host.Frames(1);
        w.Ads.insertTimeLimit = 0; // let every request through, so only the counts decide
        w.Host.ClearLog();

        a!.SetActive(true);
        b!.SetActive(true);
        inert!.SetActive(true);
        // Both popups are of one kind and share a count, 1 then 2; the other kind starts at 1
        // again.
        Assert.Equal(["PopupA==onenable1", "PopupB==onenable2", "Inert==onenable1"], w.Host.LogLines);
        Assert.Equal(0, w.CallsOf("showInsert"));

        a.SetActive(false);
        a.SetActive(true);
        Assert.Equal("PopupA==onenable3", w.Host.LogLines[3]);
        // The third appearance reaches the threshold of 3, so a request goes out; the count
        // belongs to the kind, not to PopupA.
        Assert.Equal(1, w.CallsOf("showInsert"));
    }

    [Fact]
    public void Delayed_appearances_check_later_in_game_time_or_hand_the_wait_to_the_scene_timing()
    {
        GameObject? later = null, timed = null;
        var w = WithTiming(ads: s => s with { startAdtime = 5 }, scene: s =>
        {
            // Later waits 2 s of game time before its check, while Timed passes its 1.5 s to the
            // real-time countdown.
            later = Trigger<showinertad>(s, "Later", t => t.incd = 2);
            timed = Trigger<showinertad>(s, "Timed", t => { t.istime = true; t.incd = 1.5f; });
        });
        w.Host.Frames(1);
        w.Engine.Time.timeScale = 0;
        later!.SetActive(true);
        timed!.SetActive(true);

        w.Host.Seconds(1.6);
        Assert.Equal(1, w.CallsOf("showInsert")); // below the threshold, yet asked: the real-time countdown
        Assert.DoesNotContain(w.Host.LogLines, l => l.Contains("==onenable"));
        w.Engine.Time.timeScale = 1;
        w.Host.Seconds(2.1);
        // The 2 shows that Timed was counted as well; it is still below 5, so no second request
        // follows.
        Assert.Contains("Later==onenable2", w.Host.LogLines);
        Assert.Equal(1, w.CallsOf("showInsert"));
    }

    [Fact]
    public void Ad_only_objects_hide_themselves_when_ads_are_off()
    {
        // Both outcomes are checked, so an object that hid itself regardless of ad type would fail
        // the second pass.
        foreach (var (adType, visible) in new[] { (0, false), (1, true) })
        {
            GameObject? marker = null;
            using var w = new AdWorld(gnhw.CN, adType, scene: s =>
            {
                marker = s.CreateRoot("AdOnly");
                marker.AddComponent<ADGGType>();
            });
            w.Host.Frames(3);

            Assert.Equal(visible, marker!.activeSelf);
        }
    }

    private static GameObject Trigger<T>(Scene scene, string name, Action<T> configure) where T : Behaviour, new()
    {
        var go = scene.CreateRoot(name);
        // Switched off before the component is added, so it is not enabled until the test
        // activates it, by which time its fields are set.
        go.SetActive(false);
        configure(go.AddComponent<T>());
        return go;
    }
}
