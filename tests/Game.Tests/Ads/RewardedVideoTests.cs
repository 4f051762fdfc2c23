/*
 * Checks how the ad manager passes the host's answers on to callbacks, listeners and toasts. A
 * test makes a request on w.Ads, posts the host's answer by method name with FromHost, which also
 * runs the frame that delivers it, and then compares what was called. The manager keeps the
 * callbacks of the latest requests after an answer, so the order of requests and repeated answers
 * decide who is told.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Scenes.Persistent;

namespace ShoeAtelier.Game.Tests.Ads;

[Collection("Game statics")]
public sealed class RewardedVideoTests
{
    [Theory]
    [InlineData("onVideoComplete", "==onVideoComplete==", "成功获得奖励", "Reward for success")]
    [InlineData("onVideoFailed", "==onVideoFailed==", "暂时无广告", "No advertising for the time being")]
    [InlineData("onVideoClose", "==onVideoClose==", "未观看完整视频无法获得奖励", "No reward for not watching full video")]
    [InlineData("onVideoShow", "==onVideoShow==", "观看完整视频可获得奖励", "Watch the full video for a reward")]
    public void Each_handler_logs_and_toasts_in_the_language_of_the_market(string handler, string line, string domestic, string other)
    {
        // A new world is made for each market and disposed at the end of its pass, so the toasts
        // of one market cannot show up in the list of the other.
        foreach (var (market, toast) in new[] { (gnhw.CN, domestic), (gnhw.EN, other) })
        {
            using var w = new AdWorld(market, 1);
            w.Host.Frames(1);
            // The log is compared as a whole below, so lines written during start-up have to go
            // first.
            w.Host.ClearLog();
            w.FromHost(handler);

            Assert.Equal([line], w.Host.LogLines);
            Assert.Equal([toast], w.Toasts());
        }
    }

    [Fact]
    public void A_repeated_answer_runs_the_callbacks_again_and_shows_its_toast_again()
    {
        using var w = new AdWorld(gnhw.EN, 1);
        w.Host.Frames(1);
        int rewards = 0, failures = 0;
        w.Ads.showVideo(() => rewards++, () => failures++);

        w.FromHost("onVideoShow");
        w.FromHost("onVideoComplete");
        w.FromHost("onVideoComplete");
        w.FromHost("onVideoClose");
        w.FromHost("onVideoClose");

        Assert.Equal(2, rewards);
        // Closing the video runs the failure callback, so two closes make two failures even after
        // a reward was given. onVideoShow runs neither callback and only adds its toast.
        Assert.Equal(2, failures);
        Assert.Equal(["Watch the full video for a reward", "Reward for success", "Reward for success",
            "No reward for not watching full video", "No reward for not watching full video"], w.Toasts());
    }

    [Fact]
    public void A_plain_request_after_an_indexed_one_keeps_the_listener_for_failures_but_not_for_success()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        w.Host.Frames(1);
        var listener = new VideoListener();
        var order = new List<string>();
        w.Ads.showVideo(listener, 4);
        // The callback notes how many events the listener already has. "falsecb after 1" therefore
        // proves that the listener hears of a failure before the plain callback runs.
        w.Ads.showVideo(() => order.Add("reward"), () => order.Add($"falsecb after {listener.Events.Count}"));

        w.FromHost("onVideoFailed");
        w.FromHost("onVideoShow");
        w.FromHost("onVideoComplete");

        Assert.Equal(["failed:4", "show:4"], listener.Events); // success goes to the plain form's callback only
        Assert.Equal(["falsecb after 1", "reward"], order);
    }

    [Fact]
    public void An_indexed_request_clears_the_plain_success_callback_but_not_its_failure_callback()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        w.Host.Frames(1);
        var listener = new VideoListener();
        int rewards = 0, failures = 0;
        w.Ads.showVideo(() => rewards++, () => failures++);
        w.Ads.showVideo(listener, 9);

        w.FromHost("onVideoComplete");
        w.FromHost("onVideoClose");

        // The indexed request dropped the reward callback, so completion reaches only the
        // listener. The failure callback from the earlier plain request is still in place and runs
        // on close.
        Assert.Equal(0, rewards);
        Assert.Equal(1, failures);
        Assert.Equal(["complete:9", "close:9"], listener.Events);
        // The banner comes from the manager's own start. The two video requests follow each other
        // with no frame between them, and both reach the host.
        Assert.Equal(["showBanner", "showVideo", "showVideo", "androidToast", "androidToast"], w.HostMethods());
    }

    [Fact]
    public void Success_without_an_object_named_ADManager_grants_nothing()
    {
        using var w = new AdWorld(gnhw.CN, 0);
        w.Host.Frames(1);
        int rewards = 0;
        // With ads off a video request is rewarded at once, but the reward depends on finding an
        // object by this name. Renaming it leaves one log line and neither reward nor toast.
        w.Engine.Find(PersistentPaths.AdManager)!.name = "Renamed";
        w.Host.ClearLog();
        w.Ads.showVideo(() => rewards++, null);

        Assert.Equal(0, rewards);
        Assert.Equal(["ADManager"], w.Host.LogLines);
        Assert.Empty(w.Toasts());
    }

    [Fact]
    public void Native_image_answers_go_to_the_slot_that_asked_last()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        w.Host.Frames(1);
        var replies = new List<string>();
        w.FromHost("onRetrurnBtnStr", "before any request"); // ignored

        // Both forms of the request share one place for the answer's callback, so the second
        // replaces the first although the host received both calls.
        w.Ads.showNativeImage(r => replies.Add($"first:{r}"));
        w.Ads.showNativeImageId(r => replies.Add($"second:{r}"), "0", "a", "b", 1);
        w.FromHost("onRetrurnBtnStr", "clickBnText,Play");

        Assert.Equal(["second:clickBnText,Play"], replies);
        Assert.Equal(["showBanner", "showNativeImage_self", "showNativeImage_selfId"], w.HostMethods());
    }

    [Fact]
    public void Game_centre_success_runs_the_latest_callback_each_time_it_is_reported()
    {
        using var w = new AdWorld(gnhw.CN, 1);
        w.Host.Frames(1);
        var visits = new List<string>();
        // The later callback replaces the earlier one and stays set after it has run, which is why
        // two reports give "new" twice.
        w.Ads.enterPellanGameCenter(() => visits.Add("old"));
        w.Ads.enterPellanGameCenter(() => visits.Add("new"));

        w.FromHost("enterPellanGameCenterSucccess");
        w.FromHost("enterPellanGameCenterSucccess");

        Assert.Equal(["new", "new"], visits);
    }
}
