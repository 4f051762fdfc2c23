/*
 * Covers the smaller ad features: the daily game-centre invitation, the more-games and privacy
 * buttons, the ad test panel and the kit hook. GameCentre and TestPanel build an AdWorld with the
 * behaviours under test and return both, and the caller disposes the world. Preferences and clock
 * are set before the first frame, because the behaviours read them as they start. Results are read
 * from object visibility, preferences, toasts and recorded host calls.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Ads;

[Collection("Game statics")]
public sealed class StoreExtrasTests
{
    /// <summary>
    /// Builds the invitation inside the scene callback, which runs during AdWorld's constructor, so
    /// the variable is filled when the constructor returns. The layer starts hidden so that a click
    /// can be seen to open it.
    /// </summary>
    private static (AdWorld World, PellanScript Invitation) GameCentre(int today, int? visitedOn)
    {
        PellanScript? invitation = null;
        var w = new AdWorld(gnhw.CN, scene: s =>
        {
            var root = s.CreateRoot("GameCentre");
            invitation = root.AddComponent<PellanScript>();
            invitation.btn1 = root.CreateChild("Invite");
            invitation.btn2 = root.CreateChild("Badge");
            invitation.gamecenterLayer = root.CreateChild("Layer");
            invitation.gamecenterLayer.SetActive(false);
        });
        w.Host.Clock.Now = new DateTime(2026, 6, today, 9, 0, 0, DateTimeKind.Local);
        // A null day writes nothing; the behaviour then reads 0, which matches no day of a month,
        // so the invitation shows.
        if (visitedOn is int day) w.Host.Preferences.SetInt(PreferenceKeys.PellanGameCenterDay, day);
        w.Host.Frames(1);
        return (w, invitation!);
    }

    /// <summary>
    /// Only the day of the month is compared, and for inequality: with a visit on the 5th the
    /// invitation shows on the 4th as well as on the 6th.
    /// </summary>
    [Theory]
    [InlineData(5, null, true)]   // first run: never visited
    [InlineData(5, 5, false)]     // visited today, or on the 5th of an earlier month
    [InlineData(6, 5, true)]
    [InlineData(4, 5, true)]
    public void The_invitation_shows_on_every_day_but_that_of_the_last_visit(int today, int? visitedOn, bool shown)
    {
        var (w, invitation) = GameCentre(today, visitedOn);
        // A deconstructed variable cannot be declared with using, so a second one takes over
        // disposing the world.
        using var disposing = w;

        Assert.Equal(shown, invitation.btn1!.activeSelf);
        Assert.Contains($"=======recourdday:{visitedOn ?? 0}", w.Host.LogLines);
    }

    [Fact]
    public void A_visit_is_thanked_remembered_and_a_repeated_report_thanks_again()
    {
        var (w, invitation) = GameCentre(today: 5, visitedOn: null);
        using var disposing = w;
        invitation.clickbtn();
        Assert.True(invitation.gamecenterLayer!.activeSelf);

        invitation.open();
        Assert.Equal(1, w.CallsOf("enterPellanGameCenter"));
        w.FromHost("enterPellanGameCenterSucccess");
        // The second report comes without a new visit and must thank again, which gives two toasts
        // and two log lines for a single host request.
        w.FromHost("enterPellanGameCenterSucccess");

        Assert.False(invitation.btn1!.activeSelf || invitation.btn2!.activeSelf);
        Assert.Equal(["恭喜获得奖励", "恭喜获得奖励"], w.Toasts());
        Assert.Equal(5, w.Host.Preferences.GetInt(PreferenceKeys.PellanGameCenterDay));
        Assert.Equal(2, w.Host.LogLines.Count(l => l == " == enter=="));
    }

    /// <summary>
    /// In these rows the more-games button needs a market other than EN, hasMore set and
    /// isApplication unset, while the privacy button depends on the market alone.
    /// </summary>
    [Theory]
    [InlineData(gnhw.EN, true, false, false, false)]
    [InlineData(gnhw.CN, true, false, true, true)]
    [InlineData(gnhw.APP, true, false, true, true)]
    [InlineData(gnhw.CN, false, false, false, true)]
    [InlineData(gnhw.CN, true, true, false, true)]
    public void More_games_and_privacy_buttons_show_only_where_the_host_has_them(gnhw market, bool hasMore, bool isApplication, bool moreShown, bool privacyShown)
    {
        using var w = new AdWorld(market, configure: s => s with { hasMore = hasMore, isApplication = isApplication }, scene: s =>
        {
            s.CreateRoot("More").AddComponent<MoreScript>();
            s.CreateRoot("Privacy").AddComponent<YszcScripte>();
        });
        w.Host.Frames(1);

        Assert.Equal((moreShown, privacyShown), (w.Engine.FindByPath("More")!.activeSelf, w.Engine.FindByPath("Privacy")!.activeSelf));
        // The handlers are called directly, so both host calls are expected even in rows where the
        // button is hidden.
        w.Engine.FindByPath("More")!.GetComponent<MoreScript>()!.clickMore();
        w.Engine.FindByPath("Privacy")!.GetComponent<YszcScripte>()!.clickMore();
        // The filter drops calls made by the manager's start and keeps the order of the two
        // clicks.
        Assert.Equal(["more", "yszc"], w.HostMethods().Where(m => m is "more" or "yszc"));
    }

    /// <summary>
    /// Returns before any frame has run, so a test can still set preferences that the panel reads
    /// when it starts.
    /// </summary>
    private static (AdWorld World, Demo Panel) TestPanel(int adType = 1, int earlier = 0)
    {
        Demo? panel = null;
        var w = new AdWorld(gnhw.CN, adType, scene: s =>
        {
            var root = s.CreateRoot("ADTest");
            root.AddComponent<RectTransform>();
            panel = root.AddComponent<Demo>();
            panel.goodnum = root.CreateChild("Rewards").AddComponent<Text>();
            panel.menu = root.CreateChild("Menu");
            panel.nativeImg = root.CreateChild("nativeImg");
            panel.nativeImg.SetActive(false);
        }, host: _ => { });
        return (w, panel!);
    }

    /// <summary>
    /// Pairs each operation's name with the host call it must cause, arguments included. A new
    /// panel button needs a row here to be covered.
    /// </summary>
    public static TheoryData<string, HostCall> Buttons() => new()
    {
        { nameof(Demo.showBanner), Call("showBanner") },
        { nameof(Demo.hideBanner), Call("hideBanner") },
        { nameof(Demo.showInsert), Call("showInsertIdIndex", 1) },
        { nameof(Demo.showInsertSize), Call("showInsertSzie", 50) },
        { nameof(Demo.showInsertVideo), Call("FullScreenVideo") },
        { nameof(Demo.showVideo), Call("showVideo") },
        { nameof(Demo.showNative), Call("showNative", 30, 10, 40) },
        { nameof(Demo.hidNative), Call("hideNative") },
        { nameof(Demo.nativeImageBtnClicked), Call("nativeImageBtnClicked_self") },
        { nameof(Demo.onEvent), Call("onEvent", "enterGame") },
        { nameof(Demo.slts), Call("slts", 16, null) },
        { nameof(Demo.more), Call("more") },
        { nameof(Demo.yszc), Call("yszc") },
        { nameof(Demo.exitgame), Call("exitGame") },
        { nameof(Demo.enterGameCenter), Call("enterPellanGameCenter") },
    };

    /// <summary>
    /// The expected calls all target the same host class. Without further arguments params gives an
    /// empty array, while slts expects two entries, the second of them null.
    /// </summary>
    private static HostCall Call(string method, params object?[] args) => new(HostProtocol.ActivityClass, method, args);

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_test_button_makes_its_ad_call(string operation, HostCall expected)
    {
        var (w, panel) = TestPanel();
        using var disposing = w;
        w.Host.Seconds(1.5); // past the interval lock of the start's own requests
        w.Bridge.ClearCalls();

        // The engine looks the operation up by name on the panel's object, so renaming a method
        // changes the name sent here through nameof.
        w.Engine.SendMessage(panel.gameObject, operation);

        // Only the last call is compared, so a button may cause other host calls before it.
        Assert.Equal(expected, w.Bridge.Calls.Last());
    }

    [Fact]
    public void Ads_off_the_video_button_rewards_at_once_and_the_count_is_kept()
    {
        var (w, panel) = TestPanel(adType: 0);
        using var disposing = w;
        // Set before the first frame, where the panel reads the stored count into its text.
        w.Host.Preferences.SetInt(PreferenceKeys.GoodItem, 0);
        w.Host.Frames(1);
        Assert.Equal("0", panel.goodnum!.text);

        panel.showVideo();
        panel.showVideo();

        Assert.Equal("2", panel.goodnum.text);
        Assert.Equal(2, w.Host.Preferences.GetInt(PreferenceKeys.GoodItem));
        Assert.Equal(["成功获得奖励", "成功获得奖励"], w.Toasts());
        Assert.Contains("这里写获得奖励的方法", w.Host.LogLines);
        // With ads off the reward comes from the manager itself: the toasts still go through the
        // host, but no video is requested.
        Assert.Equal(0, w.CallsOf("showVideo"));
    }

    [Fact]
    public void The_panel_rotates_freely_blinks_its_menu_and_shows_its_native_slot()
    {
        var (w, panel) = TestPanel();
        using var disposing = w;
        w.Host.Frames(1);
        Assert.Equal(ScreenOrientation.AutoRotation, w.Engine.Application.Orientation);

        // The menu is off a little over 2 seconds in and on again 2 seconds later. The extra 0.05
        // keeps both checks away from exact multiples of 2 seconds.
        w.Host.Seconds(2.05);
        Assert.False(panel.menu!.activeSelf);
        w.Host.Seconds(2);
        Assert.True(panel.menu.activeSelf);

        // Showing the native slot only activates its object; the request would come from a slot
        // behaviour, and none is attached here.
        panel.showNativeImg();
        Assert.True(panel.nativeImg!.activeSelf);
        panel.showInsertid("home");
        Assert.Equal(Call("showInsertId", "home"), w.Bridge.Calls.Last());
    }

    [Fact]
    public void The_kit_hook_is_one_instance()
    {
        var kit = SDKPlatformManager.getInstance();
        // Initialising the kit must not replace the shared instance, so the lookup afterwards has
        // to return the same object.
        kit.SDKInit();
        Assert.Same(kit, SDKPlatformManager.getInstance());
    }
}
