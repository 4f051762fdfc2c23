using ShoeAtelier.Desktop.HostStandIn;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Fonts;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;
using SkiaSharp;

namespace ShoeAtelier.Desktop.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the ad manager
/// test resets static game state.
/// </summary>
[Collection("Game statics")]
public sealed class HostStandInTests
{
    /// <summary>A headless engine whose host is the stand-in, with its overlay; its answers go into the engine's own host queue.</summary>
    private sealed class StandIn : IDisposable
    {
        /// <summary>
        /// The settings are adjusted before the bridge is created from them. The recorder's scene
        /// is opened and the overlay attached before the first frame runs, so a test starts with
        /// both in place.
        /// </summary>
        public StandIn(Action<HostStandInSettings>? configure = null, gnhw market = gnhw.EN, HostArt? art = null)
        {
            var settings = new HostStandInSettings();
            configure?.Invoke(settings);
            Host = new HeadlessHost(bridge: (answers, log) => new StandInHost(settings, market, answers, log));
            Host.Open("Game", scene => Game = scene.CreateRoot(PersistentPaths.AdManager).AddComponent<AnswerRecorder>());
            Screen = Bridge.Attach(Host.Engine, art ?? new HostArt(), () => Quits++);
            Host.Frames(1);
        }

        public void Dispose() => Host.Dispose();

        public HeadlessHost Host { get; }
        public StandInHost Bridge => (StandInHost)Host.Bridge;
        public HostScreen Screen { get; }
        public int Quits { get; private set; }
        public AnswerRecorder Game { get; private set; } = null!;

        /// <summary>
        /// The class is opened anew for each call. A HostCallException from opening it or from the
        /// call itself passes through to the test.
        /// </summary>
        public void Call(string method, params object?[] args)
        {
            using var activity = Bridge.OpenClass(HostProtocol.ActivityClass);
            activity.CallStatic(method, args);
        }

        /// <summary>The answers that reached "ADManager" so far (this runs the frame that delivers them), taken out.</summary>
        public List<string> Answers()
        {
            Host.Frames(1);
            // Copied because the list is cleared next; a later call returns only what has arrived
            // since.
            var heard = Game.Heard.ToList();
            Game.Heard.Clear();
            return heard;
        }
    }

    /// <summary>Stands where the ad manager would, recording the answers the host sends it.</summary>
    private sealed class AnswerRecorder : Behaviour
    {
        public List<string> Heard { get; } = new();
        /// <summary>
        /// The host finds these methods by name, so they must match the protocol's callbacks letter
        /// for letter, odd spelling included.
        /// </summary>
        public void onVideoShow() => Heard.Add(nameof(onVideoShow));
        public void onVideoComplete() => Heard.Add(nameof(onVideoComplete));
        public void onVideoFailed() => Heard.Add(nameof(onVideoFailed));
        public void onVideoClose() => Heard.Add(nameof(onVideoClose));
        /// <summary>
        /// The one answer that carries text; it is recorded as name, colon, text, and the native
        /// image test cuts the name off again.
        /// </summary>
        public void onRetrurnBtnStr(string? str) => Heard.Add($"{nameof(onRetrurnBtnStr)}:{str}");
        public void enterPellanGameCenterSucccess() => Heard.Add(nameof(enterPellanGameCenterSucccess));
        public void corvaneExitGame() => Heard.Add(nameof(corvaneExitGame));

        public int BackPresses { get; private set; }

        protected override void Update()
        {
            // Counts the back presses that get past the overlay; one that the host uses up must
            // not show here.
            if (engine.Input.GetKeyDown(KeyCode.Escape)) BackPresses++;
        }
    }

    /// <summary>
    /// The ad type comes from the settings alone and the language from the market alone: 1 for CN
    /// and APP, 2 for EN.
    /// </summary>
    [Theory]
    [InlineData(gnhw.APP, 2, 1)]
    [InlineData(gnhw.CN, 1, 1)]
    [InlineData(gnhw.EN, 1, 2)]
    public void Queries_are_answered_from_the_settings_and_the_market(gnhw market, int adType, int language)
    {
        using var s = new StandIn(c => c.AdType = adType, market);

        Assert.Equal(adType, HostActivity.Query(s.Bridge, "getGGtype"));
        Assert.Equal(language, HostActivity.Query(s.Bridge, "getLanguageType"));
        Assert.Throws<HostCallException>(() => HostActivity.Query(s.Bridge, "getSomethingElse"));
        // A query runs on the current activity held by the player class, not on the static class
        // that Call uses, and the log line names that route.
        Assert.Contains($"host stand-in: {HostProtocol.PlayerClass}.currentActivity.getGGtype()", s.Host.LogLines);
    }

    [Fact]
    public void Without_a_host_every_query_and_call_fails()
    {
        using var s = new StandIn(c => c.NoHost = true);

        Assert.Throws<HostCallException>(() => HostActivity.Query(s.Bridge, "getGGtype"));
        Assert.Throws<HostCallException>(() => s.Call("showBanner"));
        // The overlay is attached even when the host is absent, so the banner can be checked to
        // have stayed hidden.
        Assert.False(s.Screen.Banner.activeSelf);
    }

    [Fact]
    public void Unknown_methods_and_wrong_arguments_fail_the_call_and_every_call_is_logged()
    {
        using var s = new StandIn();

        Assert.Throws<HostCallException>(() => s.Call("showSomething"));
        // The text "30" stands where a number is expected. The refused call is still logged, with
        // the quotes showing which argument was text.
        Assert.Throws<HostCallException>(() => s.Call("showNative", "30", 10, 40));
        Assert.Throws<HostCallException>(() => s.Call("showInsertIdIndex"));
        Assert.Throws<HostCallException>(() => s.Bridge.OpenClass("org.example.Elsewhere"));
        Assert.Contains("host stand-in: com.game.common.CorvaneMainActivity.showNative(\"30\", 10, 40)", s.Host.LogLines);
        Assert.Contains("host stand-in: com.game.common.CorvaneMainActivity.showSomething()", s.Host.LogLines);
    }

    [Fact]
    public void A_rewarded_video_counts_down_visibly_then_reports_its_completion()
    {
        using var s = new StandIn();
        s.Call("showVideo");
        Assert.Equal(["onVideoShow"], s.Answers());
        Assert.Equal("Reward in 5 s", s.Screen.Video.Caption);

        s.Host.Seconds(2.5);
        // After 2.5 of the 5 seconds 2.5 remain, and the caption rounds up to 3.
        Assert.Equal("Reward in 3 s", s.Screen.Video.Caption);
        s.Call("showVideo"); // a request while one plays changes nothing
        // No second onVideoShow is heard, and the countdown isn't restarted either: 2.5 + 2.6
        // seconds take the first video past its five.
        Assert.Empty(s.Answers());
        s.Host.Seconds(2.6);

        Assert.Equal(["onVideoComplete"], s.Answers());
        Assert.False(s.Screen.Video.Playing);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_reports_the_close_and_no_completion()
    {
        using var s = new StandIn();
        s.Call("showVideo");
        s.Host.Seconds(1);
        s.Host.Tap(s.Screen.Video.transform.Find("Close")!.gameObject);
        // Six seconds are longer than the whole video, so a completion still pending after the
        // close would turn up in the answers.
        s.Host.Seconds(6);

        Assert.Equal(["onVideoShow", "onVideoClose"], s.Answers());
        Assert.False(s.Screen.Video.Playing);
    }

    [Fact]
    public void With_no_video_available_the_failure_is_reported_and_nothing_shows()
    {
        using var s = new StandIn(c => c.NoVideo = true);
        s.Call("showVideo");
        // The wait outlasts a full video, so a late onVideoShow or onVideoComplete would be caught
        // as well.
        s.Host.Seconds(6);

        Assert.Equal(["onVideoFailed"], s.Answers());
        Assert.False(s.Screen.Video.Playing);
    }

    [Fact]
    public void A_full_screen_video_becomes_skippable_after_a_moment_and_ends_by_itself_without_answers()
    {
        using var s = new StandIn();
        s.Call("FullScreenVideo");
        Assert.False(s.Screen.Video.CanClose);
        // The small extra steps just past the threshold; the next wait lasts a full video length,
        // so the end is passed whatever time has already gone by.
        s.Host.Seconds(VideoAd.SkippableAfter + 0.1);
        Assert.True(s.Screen.Video.CanClose);
        s.Host.Seconds(VideoAd.FullScreenSeconds);

        Assert.False(s.Screen.Video.Playing);
        Assert.Empty(s.Answers());
    }

    /// <summary>
    /// A slot number or an id is added to the title after a dot. The size of 50 asked of
    /// showInsertSzie comes out as 64, the same as for the calls that name no size.
    /// </summary>
    [Theory]
    [InlineData("showInsert", 64, "Sponsored")]
    [InlineData("showInsertSzie", 64, "Sponsored")]
    [InlineData("showInsertIdIndex", 64, "Sponsored · slot 1")]
    [InlineData("showInsertId", 64, "Sponsored · home")]
    public void Interstitials_close_by_themselves_or_by_their_close_button(string method, int closeSize, string title)
    {
        object?[] args = method switch { "showInsertSzie" => [50], "showInsertIdIndex" => [1], "showInsertId" => ["home"], _ => [] };
        using var s = new StandIn();
        s.Call(method, args);
        Assert.Equal(title, s.Screen.Interstitial.Title);
        Assert.Equal(closeSize, s.Screen.Interstitial.CloseSize);
        // Checked half a second before the end and a tenth after it, which pins the moment of
        // closing between the two.
        s.Host.Seconds(InterstitialAd.ShowSeconds - 0.5);
        Assert.True(s.Screen.Interstitial.gameObject.activeSelf);
        s.Host.Seconds(0.6);
        Assert.False(s.Screen.Interstitial.gameObject.activeSelf);

        // Shown a second time after closing by itself, so this also proves that the same
        // interstitial can come back.
        s.Call(method, args);
        s.Host.Tap(s.Screen.Interstitial.transform.Find("Card/Close")!.gameObject);
        Assert.False(s.Screen.Interstitial.gameObject.activeSelf);
    }

    /// <summary>
    /// Sizes below the minimum, negative ones included, are raised to it, sizes above the maximum
    /// are lowered to it, and 80 lies between and stays.
    /// </summary>
    [Theory]
    [InlineData(-5, InterstitialAd.MinCloseSize)]
    [InlineData(24, InterstitialAd.MinCloseSize)]
    [InlineData(80, 80)]
    [InlineData(160, InterstitialAd.MaxCloseSize)]
    [InlineData(100_000, InterstitialAd.MaxCloseSize)]
    public void The_close_button_takes_the_asked_size_within_a_finger_s_reach_and_the_card(int asked, int shown)
    {
        var s = new StandIn();
        s.Call("showInsertSzie", asked);
        s.Host.Frames(1);

        Assert.Equal(shown, s.Screen.Interstitial.CloseSize);
        // A size within the limits could still stick out, so the button's rectangle is compared
        // with the card's on all four sides.
        var card = ((RectTransform)s.Screen.Interstitial.transform.Find("Card")!).worldRect;
        var close = ((RectTransform)s.Screen.Interstitial.transform.Find("Card/Close")!).worldRect;
        Assert.True(close.X >= card.X && close.Y >= card.Y && close.XMax <= card.XMax && close.YMax <= card.YMax,
            $"the close button {close} leaves the card {card}");
    }

    /// <summary>
    /// Built when a test first asks for it and then kept, so tests that need no pictures don't pay
    /// for it.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(GameContent.Build);

    [Fact]
    public void Ads_show_whole_shoes_in_the_look_s_colours_centred_in_their_frames()
    {
        var s = new StandIn(art: HostArt.From(Content.Value));
        s.Call("showInsert");
        s.Call("showVideo");
        s.Host.Frames(1);

        Color[] look = [LookColours.Raspberry, LookColours.Plum, LookColours.Gold];
        var tops = new List<string>();
        foreach (var shoe in new[] { s.Screen.Interstitial.Shoe!, s.Screen.Video.Shoe! })
        {
            var parts = ShoeLayout.DrawOrder.ToDictionary(k => k, k => ShoeFigure.Part(shoe, k));
            Assert.All(parts.Values, p => Assert.NotNull(p.sprite));
            // Heel and platform must belong together: the second piece of their sprite names, the
            // b in a_b_c, has to be the same.
            Assert.Equal(parts[ShoePartKind.Heel].sprite!.Name.Split('_')[1], parts[ShoePartKind.Platform].sprite!.Name.Split('_')[1]);
            Assert.Contains(parts[ShoePartKind.Top].color, look);
            Assert.Contains(parts[ShoePartKind.Heel].color, look);
            tops.Add(parts[ShoePartKind.Top].sprite!.Name);

            var frame = ((RectTransform)shoe.transform.parent!).worldRect;
            var figure = ((RectTransform)shoe.transform).worldRect;
            // The shoe keeps its shape: it may exceed the frame on neither side and must fill at
            // least one, to within half a unit. A square figure in a 200 x 100 frame would be 100
            // x 100, with 50 free on the left and right.
            Assert.True(figure.Width <= frame.Width + 0.5f && figure.Height <= frame.Height + 0.5f, $"{figure} does not fit {frame}");
            Assert.True(Math.Abs(figure.Width - frame.Width) < 0.5f || Math.Abs(figure.Height - frame.Height) < 0.5f, $"{figure} does not fill {frame}");
            Assert.Equal(frame.X + frame.Width / 2, figure.X + figure.Width / 2, 0.5f);
            Assert.Equal(frame.Y + frame.Height / 2, figure.Y + figure.Height / 2, 0.5f);
        }
        Assert.NotEqual(tops[0], tops[1]); // each ad shows another shoe
    }

    /// <summary>
    /// CN and APP share the Chinese texts. The four calls are made on one host, so interstitial,
    /// video, dialog and banner are all read from the same overlay.
    /// </summary>
    [Theory]
    [InlineData(gnhw.EN, "Sponsored", "Reward in 5 s", "Quit ShoeAtelier?", "Keep playing", "Shoe Boutique\nnew heels every week")]
    [InlineData(gnhw.CN, "赞助内容", "5 秒后获得奖励", "退出高跟鞋工坊？", "继续玩", "鞋履精品店 · 每周上新款高跟鞋")]
    [InlineData(gnhw.APP, "赞助内容", "5 秒后获得奖励", "退出高跟鞋工坊？", "继续玩", "鞋履精品店 · 每周上新款高跟鞋")]
    public void The_stand_in_speaks_the_language_of_the_market(gnhw market, string sponsored, string reward, string quit, string keepPlaying, string banner)
    {
        var s = new StandIn(market: market);
        s.Call("showInsert");
        s.Call("showVideo");
        s.Call("exitGame");
        s.Call("showBanner");

        Assert.Equal(sponsored, s.Screen.Interstitial.Title);
        Assert.Equal(reward, s.Screen.Video.Caption);
        Assert.Equal(quit, s.Screen.Dialog.Title);
        Assert.Equal(keepPlaying, s.Screen.Dialog.SecondaryLabel);
        Assert.Equal(banner, s.Screen.Banner.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_game_s_font_has_every_character_the_stand_in_says()
    {
        foreach (var handle in new[] { GameFonts.Load().Regular, GameFonts.Load().Bold })
        {
            using var face = SKTypeface.FromData(SKData.CreateCopy(handle.FileData.Span));
            using var font = new SKFont(face);
            // The texts of both languages are reduced to their distinct characters and tested
            // against the regular and the bold face. White space is left out because it needs no
            // visible glyph.
            var said = HostTexts.English.All().Concat(HostTexts.Chinese.All()).SelectMany(t => t).Distinct();
            var missing = said.Where(c => !char.IsWhiteSpace(c) && !font.ContainsGlyphs(c.ToString())).ToArray();
            Assert.True(missing.Length == 0, $"{handle.Name} lacks {new string(missing)}");
        }
    }

    [Fact]
    public void Banner_and_native_icon_show_where_the_game_asks_and_go_when_told()
    {
        using var s = new StandIn();
        s.Call("showBanner");
        s.Call("showNative", 30, 10, 40);
        s.Host.Frames(1);

        var banner = ((RectTransform)s.Screen.Banner.transform).worldRect;
        Assert.Equal((0f, 0f, 540f), (banner.X, banner.Y, banner.Width));
        var icon = ((RectTransform)s.Screen.NativeIcon.transform).worldRect;
        // The call gives left 30, top 10 and size 40, while rectangles count upwards from the
        // bottom of the 960-high canvas: 960 - 10 - 40 = 910.
        Assert.Equal((30f, 910f, 40f, 40f), (icon.X, icon.Y, icon.Width, icon.Height));

        s.Call("hideBanner");
        s.Call("hideNative");
        Assert.False(s.Screen.Banner.activeSelf);
        Assert.False(s.Screen.NativeIcon.activeSelf);
    }

    [Fact]
    public void Toasts_show_one_after_another()
    {
        using var s = new StandIn();
        s.Call("androidToast", "Reward for success");
        s.Call("androidToast", "Reward for success");
        s.Call("androidToast", (string?)null);

        Assert.Equal("Reward for success", s.Screen.Toasts.Showing);
        // The first toast is showing, so the second and the one with null text wait: a null takes
        // its turn in the queue and does not fail the call.
        Assert.Equal(2, s.Screen.Toasts.Waiting);
        s.Host.Seconds(ToastQueue.ShowSeconds + 0.05);
        Assert.Equal("Reward for success", s.Screen.Toasts.Showing);
        Assert.Equal(1, s.Screen.Toasts.Waiting);
        // Two more periods bring the total past three, one for each toast, so the queue has run
        // dry.
        s.Host.Seconds(2 * ToastQueue.ShowSeconds);
        Assert.Null(s.Screen.Toasts.Showing);
    }

    [Fact]
    public void Confirming_the_quit_reports_it_and_then_quits_once_the_game_has_heard_it()
    {
        using var s = new StandIn();
        s.Call("exitGame");
        Assert.True(s.Screen.Dialog.IsOpen);
        Assert.Equal("Keep playing", s.Screen.Dialog.SecondaryLabel);

        // Keeping on playing sends no answer at all, so the game cannot tell that the dialog was
        // shown.
        s.Screen.Dialog.PressSecondary();
        Assert.Empty(s.Answers());
        Assert.Equal(0, s.Quits);

        s.Call("exitGame");
        s.Host.Tap(s.Screen.Dialog.transform.Find("Card/Primary")!.gameObject);
        Assert.Equal(0, s.Quits); // the answer is still on its way to the game
        // Taking the answers runs the frame that delivers them, and the quit follows within it.
        // Quitting sooner would end the run before the game had heard corvaneExitGame.
        Assert.Equal(["corvaneExitGame"], s.Answers());
        Assert.Equal(1, s.Quits);
        // More frames show that the quit is requested once and not again on every frame.
        s.Host.Frames(3);
        Assert.Equal(1, s.Quits);
        Assert.Contains("host stand-in: answers corvaneExitGame()", s.Host.LogLines);
    }

    [Fact]
    public void The_game_centre_visit_reports_success_when_the_player_comes_back()
    {
        using var s = new StandIn();
        s.Call("enterPellanGameCenter");
        Assert.True(s.Screen.Page.IsOpen);
        // Opening the page is not yet a success; the answer is sent when the button takes the
        // player back.
        Assert.Empty(s.Answers());

        s.Host.Tap(s.Screen.Page.transform.Find("Page/Primary")!.gameObject);
        Assert.Equal(["enterPellanGameCenterSucccess"], s.Answers());
        Assert.False(s.Screen.Page.IsOpen);
    }

    [Theory]
    [InlineData("yszc", "Privacy policy")]
    [InlineData("more", "More games")]
    public void Privacy_policy_and_more_games_are_pages_with_a_way_back(string method, string title)
    {
        using var s = new StandIn();
        s.Call(method);
        Assert.Equal(title, s.Screen.Page.Title);
        s.Screen.Page.PressPrimary();
        Assert.False(s.Screen.Page.IsOpen);
        // Unlike the game centre, these pages send nothing when they close.
        Assert.Empty(s.Answers());
    }

    [Fact]
    public void The_age_reminder_shows_the_age_and_the_text_or_a_default_one()
    {
        using var s = new StandIn();
        // With null text the body falls back to a default one, while the title is still made from
        // the age.
        s.Call("slts", 16, (string?)null);
        Assert.Equal("Suitable for ages 16+", s.Screen.Dialog.Title);
        Assert.NotEmpty(s.Screen.Dialog.Body);
        s.Screen.Dialog.PressPrimary();
        s.Call("slts", 12, "Play in moderation");
        Assert.Equal("Play in moderation", s.Screen.Dialog.Body);
    }

    [Theory]
    [InlineData(gnhw.EN, "Shop now")]
    [InlineData(gnhw.CN, "立即购买")]
    public void Native_image_requests_are_answered_with_shipped_pictures_and_the_markets_button_text(gnhw market, string button)
    {
        using var s = new StandIn(market: market);
        s.Call("showNativeImage_selfId", "0", "40;120;1000;400", "40;600;200;80;btn", 0);

        // Exactly one answer is expected, and both pictures, the logo and the button text come
        // packed in its one string.
        var reply = Assert.Single(s.Answers());
        Assert.StartsWith("onRetrurnBtnStr:", reply);
        var entries = NativeAdReply.Parse(reply["onRetrurnBtnStr:".Length..]);
        Assert.Equal(button, entries[NativeAdReply.ButtonTextKey]);
        var folder = Path.Combine(AppContext.BaseDirectory, GameRun.StreamingAssetsFolder);
        foreach (var key in new[] { NativeAdReply.ImageKey, NativeAdReply.LogoKey })
        {
            // The reply names its pictures relative to the streaming-assets folder. Resolve
            // returns null with a reason when it refuses a name, so refused and missing files give
            // different messages.
            var path = StreamingAssetsPath.Resolve(folder, entries[key], out var refusal);
            Assert.True(path is not null && File.Exists(path), $"{entries[key]}: {refusal ?? "missing"}");
        }
        Assert.True(File.Exists(Path.Combine(folder, StreamingAssetPictures.ButtonFace + ".png")), "the slot's button picture ships");
    }

    [Fact]
    public void The_overlay_survives_scene_loads_draws_above_the_game_and_stays_out_of_its_look_ups()
    {
        using var s = new StandIn();
        GameObject body = null!;
        s.Host.Engine.Scenes.Register("Next", scene =>
        {
            // a game canvas sorted as high as a canvas can be, covering the screen and taking taps
            var canvas = scene.CreateRoot("Canvas");
            // The game's canvas takes the highest sorting order there is, so the overlay cannot
            // win by a larger number and must come first by other means.
            canvas.AddComponent<Canvas>().sortingOrder = short.MaxValue;
            body = canvas.CreateChild("Body");
            body.AddComponent<RectTransform>().sizeDelta = Canvas.ReferenceSize;
            body.AddComponent<Image>();
        });
        s.Host.Engine.Scenes.LoadScene("Next");
        s.Host.Frames(1);
        s.Call(HostProtocol.Methods.ShowBanner);
        s.Call(HostProtocol.Methods.AgeReminder, 12, "Take a break");
        s.Host.Frames(1);

        Assert.True(s.Screen.Exists());
        Assert.True(s.Screen.Banner.activeInHierarchy);
        var engine = s.Host.Engine;
        // The point is the middle of the 540 x 960 canvas, where the game's full-size image would
        // take the tap if the overlay were not in front.
        Assert.Same(engine.Scenes.overlayScene, engine.Ui.RaycastAt(new System.Numerics.Vector2(270, 480))!.gameObject.scene);
        // Finding the game's own object shows that look-ups work here, so the nulls that follow
        // mean the overlay is left out.
        Assert.Same(body, engine.Find("Body"));
        Assert.Null(engine.Find(HostScreen.ObjectName));
        Assert.Null(engine.FindByPath(HostScreen.ObjectName + "/Banner"));
        Assert.Null(engine.FindObjectOfType<HostScreen>(includeInactive: true));
    }

    [Theory]
    [InlineData(false, "Reward for success", 1)]
    [InlineData(true, "No advertising for the time being", 0)]
    public void A_rewarded_video_asked_for_by_the_ad_manager_comes_back_to_it(bool noVideo, string toast, int rewards)
    {
        // The ad manager is reached through a static instance, so whatever an earlier test left
        // there is cleared before this one builds its own.
        GameStatics.Reset();
        // At 0.1 seconds a frame, the 70 frames run below make 7 seconds, enough for the
        // five-second video and its answer.
        using var host = new HeadlessHost(step: 0.1f,
            bridge: (answers, log) => new StandInHost(new HostStandInSettings { NoVideo = noVideo }, gnhw.EN, answers, log));
        var screen = ((StandInHost)host.Bridge).Attach(host.Engine, new HostArt(), () => { });
        host.Open("Game", s => AdManagerObject.Build(s, new AdManagerSettings(), gnhw.EN));
        host.Frames(1);
        int granted = 0;
        ADManager._instance!.showVideo(() => granted++, null);

        host.Frames(70);

        Assert.Equal(rewards, granted);
        Assert.Contains(toast, host.LogLines.Where(l => l.StartsWith("host stand-in: com.game.common.CorvaneMainActivity.androidToast", StringComparison.Ordinal)).Last());
        // A refused video sends onVideoFailed alone; one that plays sends onVideoShow and
        // onVideoComplete.
        Assert.Equal(noVideo ? 1 : 2, host.LogLines.Count(l => l.StartsWith("host stand-in: answers onVideo", StringComparison.Ordinal)));
        Assert.False(screen.Video.Playing);
    }

    [Fact]
    public void The_back_key_closes_what_the_host_shows_on_top_before_the_game_hears_it()
    {
        using var s = new StandIn();
        s.Call("showInsert");
        s.Call("exitGame");

        // Each press closes just the topmost item: first the dialog, then the interstitial beneath
        // it. The game's count stays at 0 throughout.
        s.Host.PressBack();
        Assert.False(s.Screen.Dialog.IsOpen); // the cautious answer: keep playing
        Assert.True(s.Screen.Interstitial.gameObject.activeSelf);
        s.Host.PressBack();
        Assert.False(s.Screen.Interstitial.gameObject.activeSelf);
        Assert.Equal(0, s.Game.BackPresses);
        Assert.Equal(0, s.Quits);

        s.Call("showVideo");
        s.Host.PressBack();
        Assert.Equal(["onVideoShow", "onVideoClose"], s.Answers());

        s.Call("FullScreenVideo");
        s.Host.PressBack(); // not skippable yet: swallowed
        Assert.True(s.Screen.Video.Playing);
        Assert.Equal(0, s.Game.BackPresses);

        // Lets the video end by itself, so that the next press finds the overlay empty and is the
        // first one counted by the game.
        s.Host.Seconds(VideoAd.FullScreenSeconds);
        s.Host.PressBack();
        Assert.Equal(1, s.Game.BackPresses); // nothing of the host's is up: the game's own back
    }
}
