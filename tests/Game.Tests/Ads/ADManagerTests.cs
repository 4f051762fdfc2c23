/*
 * Drives the ad manager in a headless scene and checks what it sends to the host, what it logs and
 * when it holds back. An AdWorld takes a market and the host's ad type, with optional changes to
 * settings, scene and host, and records the host calls. The ad type is settled as the manager
 * wakes and then governs the tests: 0 refuses ads, while 1, 2 and 3 lock interstitials for 60, 20
 * and 1 seconds. Most tests run one frame first so that the start-up work, including the first
 * banner, is done before they act.
 */
using System.Globalization;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Tests.Ads;

/// <summary>
/// The manager is reached through a static instance, so classes in this collection must not run in
/// parallel; xUnit runs them one after another.
/// </summary>
[Collection("Game statics")]
public sealed class ADManagerTests
{
    [Theory]
    [InlineData(gnhw.EN, 0, 3, 1)]   // outside the domestic market ads are always on
    [InlineData(gnhw.EN, 2, 3, 1)]
    [InlineData(gnhw.CN, 0, 0, 0)]
    [InlineData(gnhw.CN, 1, 1, 60)]
    [InlineData(gnhw.APP, 2, 2, 20)]
    [InlineData(gnhw.CN, 3, 3, 1)]
    [InlineData(gnhw.CN, 4, 4, 0)]   // an unknown type: ads on, no interval lock
    public void Ad_type_comes_from_the_host_and_the_market(gnhw market, int answer, int ggtype, int lockSeconds)
    {
        using var w = new AdWorld(market, answer);
        w.Host.Frames(1);

        // In market EN the host's answer is overridden, so 0 and 2 both become 3; CN and APP keep
        // the answer as it came.
        Assert.Equal(ggtype, w.Ads.ggtype);
        Assert.Equal(lockSeconds, w.Ads.insertTimeLimit);
        Assert.Equal(market != gnhw.EN, w.Ads.isGuoNei);
        Assert.Contains($"==ggtype=={ggtype}", w.Host.LogLines);
        // Handles opened for the query must be released by the time start-up is over.
        Assert.Equal(0, w.Bridge.OpenHandles);
        Assert.Equal(["===awake==", $"==ggtype=={ggtype}", "===Start=="], w.Host.LogLines.Take(3));
    }

    [Theory]
    [InlineData("no answer")]
    [InlineData("missing method")]
    [InlineData("missing field")]
    [InlineData("missing class")]
    [InlineData("failing call")]
    public void A_failed_ad_type_query_keeps_the_scene_value_and_releases_the_handles(string failure)
    {
        // Three different numbers tell the sources apart: 1 from the scene, 2 from the host and 3
        // from the market rule. A result of 1 therefore proves that neither of the others was
        // applied.
        using var w = new AdWorld(gnhw.EN, hostAdType: 2, configure: s => s with { ggtype = 1 }, host: b =>
        {
            switch (failure)
            {
                case "no answer": b.RemoveAnswer("getGGtype"); break;
                case "missing method": b.SetMissing("getGGtype"); break;
                case "missing field": b.SetMissing(HostProtocol.CurrentActivityField); break;
                case "missing class": b.SetMissingClass(HostProtocol.PlayerClass); break;
                case "failing call": b.SetFailing("getGGtype"); break;
            }
        });
        w.Host.Frames(1);

        Assert.Equal(1, w.Ads.ggtype); // the scene value; the market's forcing to 3 is skipped too
        Assert.DoesNotContain(w.Host.LogLines, l => l.StartsWith("==ggtype==", StringComparison.Ordinal));
        // a host that is absent or refuses is expected: one line, no stack trace
        Assert.Single(w.Host.LogLines, l => l.StartsWith("ADManager.Awake on \"ADManager\" failed: ", StringComparison.Ordinal));
        Assert.DoesNotContain(w.Host.LogLines, l => l.StartsWith("   at ", StringComparison.Ordinal));
        Assert.Equal(0, w.Bridge.OpenHandles);
        Assert.Equal(1, w.CallsOf("showBanner")); // everything else runs with the scene value
    }

    [Fact]
    public void Interval_lock_of_ad_type_2_refuses_at_5_seconds_and_lets_through_at_21()
    {
        // Ad type 2 locks for 20 seconds from the last interstitial that was let through.
        using var w = new AdWorld(gnhw.CN, 2);
        w.Host.Frames(1);

        w.Ads.showInsert();
        Assert.Equal(1, w.CallsOf("showInsert"));
        w.Host.Seconds(5);
        // Cleared after the wait, so the refusal is the only line left to examine.
        w.Host.ClearLog();
        w.Ads.showInsert();
        Assert.Equal(1, w.CallsOf("showInsert"));
        var refusal = Assert.Single(w.Host.LogLines);
        Assert.StartsWith("==插屏间隔未到==", refusal);
        // The line ends in the seconds still to wait: 20 - 5 = 15, with a little tolerance for
        // frame steps.
        Assert.Equal(15, float.Parse(refusal["==插屏间隔未到==".Length..], CultureInfo.InvariantCulture), 0.05);

        // 5 + 16 = 21 seconds since the first request, just past the lock. The refused attempt in
        // between did not restart it.
        w.Host.Seconds(16);
        w.Ads.showInsert();
        Assert.Equal(2, w.CallsOf("showInsert"));
    }

    [Fact]
    public void The_four_interstitials_share_one_lock_that_videos_and_native_ads_leave_alone()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        w.Host.Frames(1);

        // The first of the four goes through and takes the lock; the next three are refused.
        w.Ads.showInsertIdIndex(1);
        w.Ads.showInsertId("home");
        w.Ads.showInsertCloseSize(50);
        w.Ads.showInsert();
        w.Ads.showFullScreenVideo();
        w.Ads.showNative(30, 10, 40);
        w.Ads.showVideo(() => { }, null);

        Assert.Equal(["showBanner", "showInsertIdIndex", "FullScreenVideo", "showNative", "showVideo"], w.HostMethods());
        // Index 0 is the banner from start-up, so the interstitial is call 1 and the native ad
        // call 3.
        Assert.Equal([1], w.Bridge.Calls[1].Args);
        Assert.Equal([30, 10, 40], w.Bridge.Calls[3].Args);
        // No time passes between the requests, so each refusal still shows the full 60 seconds.
        Assert.Equal(3, w.Host.LogLines.Count(l => l.StartsWith("==插屏间隔未到==60", StringComparison.Ordinal)));
        Assert.Contains("==showInsertIdIndex==1", w.Host.LogLines);
    }

    [Fact]
    public void Ad_type_0_refuses_every_gated_request_with_its_line_and_grants_videos_at_once()
    {
        using var w = new AdWorld(gnhw.CN, 0);
        w.Host.Frames(1);
        // Starts as a value the manager would not send, so the later null check proves that the
        // callback ran.
        string? nativeReply = "unset";
        int rewards = 0, indexedRewards = -1;
        var listener = new VideoListener();

        (Action Request, string Line)[] gated =
        [
            (w.Ads.showBanner, "==ggtype=0="),
            (w.Ads.showInsert, "==ggtype == 0=="),
            (() => w.Ads.showInsertIdIndex(2), "==ggtype == 0=="),
            (() => w.Ads.showInsertId("x"), "==ggtype == 0=="),
            (() => w.Ads.showInsertCloseSize(50), "==ggtype == 0=="),
            (w.Ads.showFullScreenVideo, "==ggtype == 0=="),
            (() => w.Ads.showNative(1, 2, 3), "==ggtype == 0=="),
            (() => w.Ads.showNativeImage(r => nativeReply = r), "==ggtype == 0=="),
        ];
        foreach (var (request, line) in gated)
        {
            // Cleared before each request, so the comparison covers the complete output of that
            // one request.
            w.Host.ClearLog();
            request();
            Assert.Equal([line], w.Host.LogLines);
        }
        Assert.Null(nativeReply);

        w.Host.ClearLog();
        w.Ads.showVideo(() => rewards++, null);
        Assert.Equal(["==onVideoComplete=="], w.Host.LogLines); // the plain form refuses without a line
        w.Host.ClearLog();
        w.Ads.showVideo(listener, 7);
        Assert.Equal(["==showVideo==", "==ggtype=0=", "==onVideoComplete=="], w.Host.LogLines);
        // Single also fails if the listener was called twice, so the reward is given exactly once.
        indexedRewards = listener.Completed.Single();

        Assert.Equal(1, rewards);
        Assert.Equal(7, indexedRewards);
        // The banner at start-up was refused as well, which leaves only the two reward toasts.
        Assert.Equal(["androidToast", "androidToast"], w.HostMethods()); // no ad request reached the host
        Assert.Equal(["成功获得奖励", "成功获得奖励"], w.Toasts());
    }

    [Fact]
    public void Banner_and_periodic_interstitial_run_in_real_time_while_the_game_is_paused()
    {
        using var w = new AdWorld(gnhw.EN, 1);
        // Set before the first frame, so game time stands still throughout and anything that
        // repeats must run on real time.
        w.Engine.Time.timeScale = 0;
        w.Host.Seconds(61);

        Assert.Equal(5, w.CallsOf("showBanner")); // at start, 15, 30, 45 and 60 s
        Assert.Equal(1, w.CallsOf("showInsert"));
    }

    [Fact]
    public void No_periodic_interstitial_in_the_domestic_market_or_when_switched_off()
    {
        // Each world removes one condition: home has the wrong market, off has the right market
        // but the switch turned off.
        using var home = new AdWorld(gnhw.CN, 1);
        home.Host.Seconds(61);
        using var off = new AdWorld(gnhw.EN, 1, s => s with { hasInsert_Seconds = false });
        off.Host.Seconds(61);

        Assert.Equal(0, home.CallsOf("showInsert"));
        Assert.Equal(0, off.CallsOf("showInsert"));
    }

    [Fact]
    public void Quitting_during_the_lock_still_asks_the_host_for_its_confirmation()
    {
        using var w = new AdWorld(gnhw.CN, 2);
        bool confirmed = false;
        w.Host.Frames(1);
        // Registered before the host replies, because the confirmation arrives later as a message
        // and only then runs this callback.
        w.Ads.reigstExitCb(() => confirmed = true);
        w.Ads.showInsert();
        // Quitting also tries an interstitial, which the lock from the line before refuses; the
        // host's exitGame must be called regardless.
        w.Ads.exitGame();

        Assert.Equal(["showBanner", "showInsert", "exitGame"], w.HostMethods());
        Assert.Contains(w.Host.LogLines, l => l.StartsWith("==插屏间隔未到==", StringComparison.Ordinal));

        // Plays the host's part by delivering its message to the manager.
        w.FromHost("corvaneExitGame");
        Assert.True(confirmed);
        Assert.Equal("==corvaneExitGame==", w.Host.LogLines[^1]);
    }

    [Fact]
    public void A_host_that_lacks_a_method_or_fails_a_call_costs_one_line_and_the_game_goes_on()
    {
        // The two ways a call can go wrong: showBanner does not exist on the host, more exists but
        // fails when called.
        using var w = new AdWorld(gnhw.CN, 1, host: b => { b.SetMissing("showBanner"); b.SetFailing("more"); });
        w.Host.Frames(1);
        w.Ads.more();
        w.Ads.hideBanner();

        Assert.Equal(1, w.Host.LogLines.Count(l => l.StartsWith("Host call com.game.common.CorvaneMainActivity.showBanner failed", StringComparison.Ordinal)));
        Assert.Equal(1, w.Host.LogLines.Count(l => l.StartsWith("Host call com.game.common.CorvaneMainActivity.more failed", StringComparison.Ordinal)));
        // The missing showBanner never became a call and is absent here, while the failing more is
        // recorded. hideBanner shows that later calls still get through.
        Assert.Equal(["more", "hideBanner"], w.HostMethods());
        Assert.Equal(0, w.Bridge.OpenHandles);
    }

    [Fact]
    public void Every_call_goes_to_the_class_named_by_calssl_with_its_line_and_arguments()
    {
        // Changes the target class in the scene settings, so a call with a fixed class name would
        // show up in the check over all calls.
        using var w = new AdWorld(gnhw.CN, 1, s => s with { calssl = "org.example.Other" });
        w.Host.Frames(1);
        w.Ads.hideNative();
        w.Ads.nativeImageBtnClicked();
        w.Ads.onEvent("enterGame");
        w.Ads.yizc();
        w.Ads.showslts(16, null);
        w.Ads.showNativeImageId(_ => { }, "0", "40;120;1000;400", "1;2;3;4;btn", 2);
        w.Ads.enterPellanGameCenter(() => { });
        w.Host.ClearLog();
        w.Ads.androidToast("hi");
        Assert.Empty(w.Host.LogLines);

        Assert.All(w.Bridge.Calls, c => Assert.Equal("org.example.Other", c.ClassName));
        // Several host names differ from the C# ones, for example yizc calls yszc and showslts
        // calls slts; renaming either side breaks the match.
        Assert.Equal(["showBanner", "hideNative", "nativeImageBtnClicked_self", "onEvent", "yszc", "slts",
            "showNativeImage_selfId", "enterPellanGameCenter", "androidToast"], w.HostMethods());
        Assert.Equal([16, null], w.Bridge.Calls[5].Args);
        // The reply callback is not among the arguments; only the four plain values cross to the
        // host.
        Assert.Equal(["0", "40;120;1000;400", "1;2;3;4;btn", 2], w.Bridge.Calls[6].Args);
    }

    [Theory]
    [InlineData(gnhw.CN, false, true, true)]
    [InlineData(gnhw.EN, false, true, false)]
    [InlineData(gnhw.CN, true, false, false)] // the application edition leaves the logo as the scene has it
    [InlineData(gnhw.EN, true, true, true)]
    public void Start_up_logo_shows_in_the_domestic_market(gnhw market, bool application, bool sceneShowsLogo, bool shown)
    {
        // The logo starts in the state opposite to what the market asks for. Without the
        // application setting the manager must flip it; with the setting it must leave it alone.
        using var w = new AdWorld(market, 1, s => s with { isApplication = application },
            scene: s => s.GetRootGameObjects()[0].transform.Find(AdPaths.LogoScreenPath)!.gameObject.SetActive(sceneShowsLogo));
        w.Host.Frames(1);

        Assert.Equal(shown, w.Ads.logoimg!.activeSelf);
    }

    [Fact]
    public void Start_up_logo_hides_after_two_and_a_half_seconds_of_game_time()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        w.Host.Frames(1);
        // Five seconds at scale 0 are twice the logo's time, so a timer on real time would already
        // have hidden it.
        w.Engine.Time.timeScale = 0;
        w.Host.Seconds(5);
        Assert.True(w.Ads.logoimg!.activeSelf);

        w.Engine.Time.timeScale = 1;
        w.Host.Seconds(2.5);
        Assert.False(w.Ads.logoimg.activeSelf);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_stays_across_scene_loads()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        var first = w.Ads;
        // The next scene brings its own manager, which has to give way to the one that survived
        // the load.
        w.Engine.Scenes.Register("Next", s => AdManagerObject.Build(s, new AdManagerSettings(), gnhw.CN));
        w.Engine.Scenes.LoadScene("Next");
        w.Host.Frames(2);

        Assert.Same(first, ADManager._instance);
        Assert.True(first.Exists());
        Assert.Same(first, w.Engine.Find(PersistentPaths.AdManager)!.GetComponent<ADManager>());
        // Awake runs in the copy too, so its line and its query appear twice, while the Start line
        // and the banner appear once.
        Assert.Equal(2, w.Host.LogLines.Count(l => l == "===awake=="));
        Assert.Equal(2, w.Bridge.Queries.Count); // the copy still asks for the ad type...
        Assert.Equal(1, w.Host.LogLines.Count(l => l == "===Start==")); // ...but starts nothing
        Assert.Equal(1, w.CallsOf("showBanner"));
    }

    [Fact]
    public void The_run_s_market_is_in_before_the_manager_wakes()
    {
        // Static state outlives a test, so it has to be reset before a host is built by hand here.
        GameStatics.Reset();
        var host = new ShoeAtelier.Platform.Testing.HeadlessHost();
        host.Host.SetAnswer("getGGtype", 0);
        host.Open("First", s => AdManagerObject.Build(s, new AdManagerSettings(), gnhw.APP));

        // No frame has run yet: opening the scene alone must have woken the manager with its
        // market already set.
        Assert.Equal(gnhw.APP, ADManager._instance!.Locale_area);
        // Awake decides the home market and the ad type from it: outside it the type would be 3.
        Assert.True(ADManager._instance.isGuoNei);
        Assert.Equal(0, ADManager._instance.ggtype);
    }

    [Fact]
    public void Start_finds_its_children_and_sets_the_banner_test_strip_on_the_bottom_edge()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        w.Host.Frames(1);

        var banner = (ShoeAtelier.Platform.UI.RectTransform)w.Ads.banerobj!.transform;
        // The lower edge lies at 0 and the centre at half the banner's height, so the strip rests
        // on the bottom edge.
        Assert.Equal(0, banner.worldRect.Y, 3);
        Assert.Equal(AdLayout.BannerHeight / 2, banner.position.Y, 3);
        Assert.Equal(270, banner.position.X, 3);
        Assert.All(new[] { w.Ads.nativeTest, w.Ads.nativeImgTest, w.Ads.insertTest, w.Ads.videoTest, w.Ads.insertVideoTest, w.Ads.gameCenterDialog },
            Assert.NotNull);
        Assert.DoesNotContain(w.Host.LogLines, l => l.StartsWith("ADManager: no child", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_child_is_logged_and_the_rest_of_the_start_still_runs()
    {
        // The child is taken away while the scene is being built, before the manager looks for it.
        using var w = new AdWorld(gnhw.CN, 1, scene: s => Detach(s, AdPaths.BannerTestPath));
        w.Host.Frames(2);

        Assert.Contains(w.Host.LogLines, l => l.StartsWith($"ADManager: no child \"{AdPaths.BannerTestPath}\"", StringComparison.Ordinal));
        Assert.Null(w.Ads.banerobj);
        Assert.Equal(1, w.CallsOf("showBanner"));
    }

    /// <summary>
    /// Moves the object to the scene root and renames it, so neither its old path nor its name
    /// leads to it any more.
    /// </summary>
    private static void Detach(Scene scene, string path)
    {
        var go = scene.GetRootGameObjects()[0].transform.Find(path)!.gameObject;
        go.transform.SetParent(null, false);
        go.name = "Detached";
    }
}
