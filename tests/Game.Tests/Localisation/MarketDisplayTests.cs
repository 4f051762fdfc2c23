/*
 * Runs the real scenes in a GameWorld for a given market and reads the labels, sprites and host
 * calls that result. The tests walk from the main menu into gameplay by tapping, or start the ad
 * test scene directly, and let frames or seconds pass before they look. One test sweeps all Text
 * components of the active and persistent scenes, while the others follow single labels, a pop-up,
 * a native ad reply and the ad test buttons. Each world is disposed within its test, and the sweep
 * closes its first world before it opens the second.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.AdTestScene;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Localisation;

/// <summary>The real scenes, authored in English, as each market's player sees them.</summary>
[Collection("Game statics")]
public sealed class MarketDisplayTests
{
    private const double ADManagerLogoSeconds = 2.6;

    /// <summary>
    /// A wrong path or a missing Text component throws here, so the calling test fails instead of
    /// comparing against null.
    /// </summary>
    private static string TextAt(GameWorld w, string path) => w.Engine.FindByPath(path)!.GetComponent<Text>()!.text;

    /// <summary>
    /// CN and APP expect the same Chinese display; EN alone expects the authored English and the
    /// other wordmark.
    /// </summary>
    [Theory]
    [InlineData(gnhw.EN, "Design", "Dream", false)]
    [InlineData(gnhw.CN, "设计", "梦想", true)]
    [InlineData(gnhw.APP, "设计", "梦想", true)]
    public void The_menus_speak_the_markets_language_with_its_wordmark(gnhw market, string design, string dream, bool chinese)
    {
        using var w = new GameWorld(market: market).ToMainMenu();

        Assert.Equal((design, dream), (TextAt(w, MainScenePaths.ButtonDesignTextPath), TextAt(w, MainScenePaths.ButtonDreamTextPath)));
        var wordmark = w.Engine.FindByPath(MainScenePaths.TitlePath)!.GetComponent<Image>()!.sprite!;
        // The wordmark is recognised by its texture's name, and the comparison works both ways: in
        // EN the name must not end in "Chinese".
        Assert.Equal(chinese, wordmark.Texture!.Name.EndsWith("Chinese", StringComparison.Ordinal));
        Assert.Equal(chinese ? "广告" : "Ad", TextAt(w, MainScenePaths.NativeAdPath + "/" + NativeAdPaths.BadgePath));

        w.Host.Seconds(ADManagerLogoSeconds); // at home the start-up logo covers the menu a while
        // Going on to gameplay shows that the translation also reaches a scene loaded after the
        // first one.
        w.Tap(MainScenePaths.ButtonDreamPath);
        w.RunUntilScene(GameSceneNames.GameplayScene);
        Assert.Equal(dream, TextAt(w, GameplayScenePaths.MenuDreamTitlePath));
    }

    /// <summary>
    /// Every label the scenes build, hidden pop-ups, lists and kept objects included, reads in the
    /// market's language once its canvas is translated: a label without its row shows up here as
    /// English in the Chinese display. Numbers and empty labels say nothing either way.
    /// </summary>
    [Theory]
    [InlineData(gnhw.CN)]
    [InlineData(gnhw.EN)]
    public void Every_label_of_every_scene_is_in_the_markets_language(gnhw market)
    {
        // Findings from all the scenes are gathered before the one assertion, so a failure lists
        // every wrong label at once.
        var wrong = new List<string>();
        using (var w = new GameWorld(market: market).ToMainMenu())
        {
            wrong.AddRange(LabelsInTheOtherLanguage(w, market));
            w.Host.Seconds(ADManagerLogoSeconds);
            w.Tap(MainScenePaths.ButtonDesignPath);
            w.RunUntilScene(GameSceneNames.GameplayScene);
            wrong.AddRange(LabelsInTheOtherLanguage(w, market));
        }
        // The ad test scene is started directly in a fresh world, as this test does not reach it
        // through the main menu.
        using (var w = new GameWorld(market: market))
        {
            w.Engine.StartWith(GameSceneNames.AdTest);
            w.Host.Frames(2);
            wrong.AddRange(LabelsInTheOtherLanguage(w, market));
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// The query is lazy, so it must be enumerated while the world is still open; AddRange does so
    /// at once.
    /// </summary>
    private static IEnumerable<string> LabelsInTheOtherLanguage(GameWorld w, gnhw market)
    {
        // Objects kept across scene loads sit in the persistent scene, so the active scene alone
        // would miss them. A single character of the other language is enough to report a label:
        // "VIP" fails in CN, while "12" passes in both markets.
        var scenes = w.Engine.Scenes;
        return new[] { scenes.activeScene!, scenes.persistentScene }
            .SelectMany(s => s.GetRootGameObjects())
            .SelectMany(root => root.GetComponentsInChildren<Text>(includeInactive: true))
            .Where(label => market == gnhw.EN ? label.text.Any(IsChinese) : label.text.Any(char.IsAsciiLetter))
            .Select(label => $"{label.gameObject.scene.name}: {label.gameObject.GetPath()} reads \"{label.text}\"");
    }

    /// <summary>
    /// "and" binds tighter than "or", which gives two ranges: U+3000 to U+9FFF with the ideographs
    /// and their punctuation, and U+FF00 to U+FFEF with full-width forms. '设' (U+8BBE) falls in the
    /// first and '，' (U+FF0C) in the second.
    /// </summary>
    private static bool IsChinese(char c) => c is >= '\u3000' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    [Fact]
    public void A_pop_up_written_when_shown_is_translated_as_it_appears()
    {
        using var w = new GameWorld(market: gnhw.CN).ToMainMenu();
        w.Host.Seconds(ADManagerLogoSeconds);
        var menus = w.Engine.FindByPath(SharedScenePaths.CanvasPath)!.GetComponent<ShoeAtelier.Game.Menus.MenuManager>()!;

        // The notice gets its text only now, after the menu's labels were already translated, so
        // the two frames that follow must be enough for the new text to be translated too.
        menus.ShowTutorialNotice();
        w.Host.Frames(2);

        Assert.Equal(("教程", "跟随指导完成教程"), (TextAt(w, PopUpPaths.MessageHeaderPath), TextAt(w, PopUpPaths.MessageTextPath)));
        Assert.Equal("确定", TextAt(w, PopUpPaths.MessageOkPath + "/" + ShoeAtelier.Game.Scenes.Kit.UiKit.TextName));
    }

    [Fact]
    public void The_main_menus_native_slot_asks_for_an_ad_and_shows_the_hosts_answer()
    {
        using var w = new GameWorld(market: gnhw.CN).ToMainMenu();
        // Reaching the main menu must by itself have made exactly one native ad call; a second one
        // would fail Assert.Single.
        var call = Assert.Single(w.Host.Host.Calls, c => c.Method == HostProtocol.Methods.ShowNativeImageId);
        Assert.Equal("main", call.Args[0]);
        Assert.EndsWith(";" + StreamingAssetPictures.ButtonFace, (string)call.Args[2]!);

        // The reply is a list of key and value pairs, with ';' between pairs and ',' inside them.
        // Here the logo has an empty value, while the button text and the picture have one, and
        // those two are checked below.
        w.Host.PostHostMessage(HostProtocol.AnswerObject, HostProtocol.Callbacks.OnNativeReply, "clickBnText,立即选购;logo,;img,native/boutique.png");
        w.Host.Frames(1);

        Assert.True(w.Engine.FindByPath(MainScenePaths.NativeAdPicturePath)!.activeSelf);
        Assert.Equal("立即选购", TextAt(w, MainScenePaths.NativeAdPath + "/" + NativeAdPaths.ButtonTextPath));
        Assert.Contains(w.Host.Downloads.Requests, d => d.Address == "native/boutique.png");
    }

    [Fact]
    public void The_ad_test_scene_drives_its_calls_from_its_buttons()
    {
        // abroad the interval lock is 1 s, so every interstitial button gets through in turn
        using var w = new GameWorld(market: gnhw.EN);
        w.Engine.StartWith(GameSceneNames.AdTest);
        w.Host.Seconds(4.5); // the menu's blink is over
        Assert.Equal("Show banner", TextAt(w, AdTestScenePaths.ButtonPath(nameof(Demo.showBanner)) + "/Text"));

        // The cases come from the builder's own table, so a button added there is tested without a
        // change here.
        foreach (var (operation, _) in AdTestSceneBuilder.Buttons)
        {
            // Clearing first makes the count below cover this button's calls only; otherwise an
            // earlier button's calls would hide a dead one.
            w.Host.Host.ClearCalls();
            w.Tap(AdTestScenePaths.ButtonPath(operation));
            // Slightly longer than the 1 s lock, so that this button's interstitial does not block
            // the next one's.
            w.Host.Seconds(1.1);
            Assert.True(w.Host.Host.Calls.Count > 0, $"{operation} called nothing");
            if (operation == nameof(Demo.showInsertid)) Assert.Equal(["home"], w.Host.Host.Calls[0].Args);
            if (operation == nameof(Demo.showNativeImg)) Assert.Contains(w.Host.Host.Calls, c => c.Method == HostProtocol.Methods.ShowNativeImageId);
        }
    }
}
