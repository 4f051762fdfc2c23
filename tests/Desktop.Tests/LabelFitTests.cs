using ShoeAtelier.Desktop.HostStandIn;
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Art;
using ShoeAtelier.Game.Content.Fonts;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.DevTools.Sampler;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Tests;

/// <summary>
/// Every label of every screen, measured with the shipped font as the window draws it, in both
/// languages: its lines fit its rectangle, and a button's caption stays on the lines it was written on
/// and clear of the button's ends.
/// Labels the game writes while it runs are tried with the longest texts they are given.
/// </summary>
[Collection("Game statics")]
public sealed class LabelFitTests
{
    /// <summary>The most of its button's width a caption across the face may take.</summary>
    private const float CaptionShare = 0.85f;

    /// <summary>
    /// Built on first use and then shared by the tests of this class, so the content is generated
    /// once rather than for each market.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(GameContent.Build);

    /// <summary>What the game writes into labels that start empty or at "0", by the label's object path.</summary>
    private static readonly (string Path, string[] Texts)[] WrittenLater =
    [
        (SharedScenePaths.CoinsTextPath, ["99999"]),
        (MainScenePaths.MoneyTextPath, ["1000"]),
        (GameplayScenePaths.WinScorePath, ["15"]),
        (GameplayScenePaths.LoseScorePath, ["0"]),
        (GameplayScenePaths.WinBalanceAmountPath + "/" + UiKit.TextName, ["99999"]),
        (PopUpPaths.MessageHeaderPath, [MenuManager.TutorialNoticeTitle, TutorialController.CompletedTitle, DesignPicture.SavedTitle,
            DesignPicture.NotSavedTitle, AdsManager.NotReadyTitle]),
        (PopUpPaths.MessageTextPath, [MenuManager.TutorialNoticeText, TutorialController.DesignCompletedText, MenuManager.WinCoinsHereText, AdsManager.NotReadyText,
            DesignPicture.FolderNotWrittenText,
            "/home/a-rather-long-user-name/Pictures/ShoeAtelier/2026-12-24 06-41-07.png"]),
        (PopUpPaths.DialogHeaderPath, [MenuManager.EarnCoinsTitle, MenuManager.NotEnoughCoinsTitle]),
        (PopUpPaths.DialogMessageTextPath, [MenuManager.JumpToDreamText]),
    ];

    [Theory]
    [InlineData(gnhw.EN)]
    [InlineData(gnhw.CN)]
    public void Every_label_of_the_game_s_scenes_and_the_host_s_screens_fits_its_rectangle(gnhw market)
    {
        // Static state left by an earlier test would leak into this one, and the shared collection
        // keeps the classes that use it from running at the same time.
        GameStatics.Reset();
        var settings = new HostStandInSettings();
        using var host = new HeadlessHost(bridge: (answers, log) => new StandInHost(settings, market, answers, log));
        var screen = ((StandInHost)host.Bridge).Attach(host.Engine, HostArt.From(Content.Value), () => { });
        // The measurer has to be in place before the first scene is built, so that layouts made
        // while a scene starts already use the shipped font.
        host.Engine.Ui.TextMeasurer = RealMeasurer();
        // Both tutorials count as done before a scene opens; the tutorial texts are still tried,
        // by way of WrittenLater.
        host.Preferences.SetInt(PreferenceKeys.DesignTutorialCompleted, 1);
        host.Preferences.SetInt(PreferenceKeys.DreamTutorialCompleted, 1);
        GameScenes.Register(host.Engine.Scenes, new GameSetup(Content.Value, market));
        var misfits = new List<string>();

        host.Engine.StartWith(GameSceneNames.Splash);
        // The splash leads to the main scene by itself, so frames are run until that scene is
        // active, 600 at the most.
        host.RunUntil(() => host.Engine.Scenes.activeScene?.name == GameSceneNames.MainScene, maxFrames: 600);
        host.Frames(2);
        CheckScene(host, misfits);

        foreach (var scene in new[] { GameSceneNames.GameplayScene, GameSceneNames.AdTest })
        {
            host.Engine.Scenes.LoadScene(scene);
            host.Frames(3);
            CheckScene(host, misfits);
        }

        CheckHostScreens(host, screen, misfits);
        // The whole list goes into the message, with the market, because the same label may fit in
        // one language and not in the other.
        Assert.True(misfits.Count == 0, $"{misfits.Count} labels do not fit ({market}):\n" + string.Join("\n", misfits));
    }

    [Fact]
    public void Every_label_of_the_widget_sampler_fits_its_rectangle()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost();
        host.Engine.Ui.TextMeasurer = RealMeasurer();
        SamplerScene.Start(host.Engine, Content.Value);
        host.Frames(2);
        var misfits = new List<string>();
        CheckScene(host, misfits);
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    private static ITextMeasurer RealMeasurer()
    {
        var (regular, bold) = GameFonts.Load();
        // What the font code logs is captured in memory and dropped, as these tests judge sizes
        // only.
        var log = Log.Capturing(out _);
        return new RaylibTextMeasurer(new FontLibrary(log.Write), new FontChoice(regular, bold), new MissingGlyphLog(log));
    }

    /// <summary>The open scene's labels and the kept objects', as built, then those the game writes later with what it writes.</summary>
    private static void CheckScene(HeadlessHost host, List<string> misfits)
    {
        // Objects that outlive a scene change live in the persistent scene, not under the active
        // scene's roots, so both are walked.
        foreach (var scene in new[] { host.Engine.Scenes.activeScene!, host.Engine.Scenes.persistentScene })
            foreach (var root in scene.GetRootGameObjects())
                CheckAll(root, misfits);
        foreach (var (path, texts) in WrittenLater)
        {
            // A given scene holds only some of these paths, so a path that finds no label is
            // passed over.
            if (host.Engine.FindByPath(path)?.GetComponent<Text>() is not { } label) continue;
            // The entries are looked up in the current language before they are measured, so one
            // table serves both markets.
            foreach (var text in texts) Check(label, LanguageManager.getLanguageText(text), misfits);
        }
    }

    private static void CheckHostScreens(HeadlessHost host, HostScreen screen, List<string> misfits)
    {
        var t = screen.Texts;
        screen.ShowInterstitial(t.SponsoredSlot(3));
        screen.ShowInterstitial(t.SponsoredPlacement(null));
        CheckAll(screen.Interstitial.gameObject, misfits);
        screen.ShowExitConfirmation();
        // The exit question and the age reminder share this dialog, and three later screens share
        // the page, so each is measured before the next Show call reuses it.
        CheckAll(screen.Dialog.gameObject, misfits);
        screen.ShowAgeReminder(16, null);
        CheckAll(screen.Dialog.gameObject, misfits);
        screen.ShowPrivacyPolicy();
        CheckAll(screen.Page.gameObject, misfits);
        screen.ShowGameCentre();
        CheckAll(screen.Page.gameObject, misfits);
        screen.ShowMoreGames();
        CheckAll(screen.Page.gameObject, misfits);
        // The video's caption is tried with its two countdown texts directly, which saves playing
        // a video; Single also fails the test if there is not exactly one such label.
        var caption = screen.Video.GetComponentsInChildren<Text>(includeInactive: true).Single(l => l.gameObject.name == "Caption");
        Check(caption, t.RewardIn(15), misfits);
        Check(caption, t.VideoAd(15), misfits);
        var toast = screen.Toasts.GetComponentsInChildren<Text>(includeInactive: true).Single(l => l.transform.parent?.gameObject.name == "Toast");
        Check(toast, t.OpeningAdvertiser, misfits);
        CheckAll(screen.Banner, misfits);
        CheckAll(screen.NativeIcon, misfits);
    }

    private static void CheckAll(GameObject root, List<string> misfits)
    {
        // Inactive labels are included because pop-ups are hidden until needed. Empty ones have
        // nothing to measure here and get their texts from WrittenLater.
        foreach (var label in root.GetComponentsInChildren<Text>(includeInactive: true))
            if (label.text.Length > 0) Check(label, label.text, misfits);
    }

    private static void Check(Text label, string text, List<string> misfits)
    {
        // The label is borrowed: its text is put back at the end, so that a long trial text does
        // not stay in the scene for later checks.
        var before = label.text;
        label.text = text;
        var layout = label.layout;
        var rect = label.rectTransform.rect;
        // Counts the lines the author broke by hand. A caption written as two lines but laid out
        // as three was wrapped by the layout, which a button does not allow.
        int written = label.visibleText.Split('\n').Length;
        // True for a label at any depth below a button, whereas the caption test further down
        // wants the button to be its direct parent.
        bool onButton = label.GetComponentInParent<Button>(includeInactive: true) is not null;
        // a caption across its button's face that reaches the rounded ends reads as squeezed in;
        // the kit's pill pictures keep a clear margin for their shadow
        bool caption = label.transform.parent?.GetComponent<Button>() is not null;
        var face = label.transform.parent?.GetComponent<Image>()?.sprite?.Name;
        // On the two pill pictures the shadow margin comes off first. On another face 200 wide a
        // caption may take 200 * 0.85 = 170.
        float faceWidth = face is UiSprites.ButtonPrimary or UiSprites.ButtonSecondary ? rect.Width - UiChromeArt.ButtonShadowMargin.X : rect.Width;
        bool squeezed = caption && layout.Width > faceWidth * CaptionShare;
        // a label that grows with its text (the policy in its scroll view) has only its width to keep
        bool grows = label.GetComponent<TextHeightFit>() is not null;
        // Any one of four things is a misfit, as && binds tighter than ||: too wide, too high
        // unless the label grows, wrapped on a button, or squeezed. The half unit absorbs rounding
        // in the measured sizes.
        if (layout.Width > rect.Width + 0.5f || !grows && layout.Height > rect.Height + 0.5f || onButton && layout.Lines.Count > written || squeezed)
            misfits.Add($"{Path(label.gameObject)} \"{label.visibleText.Replace("\n", "\\n")}\" at {label.fontSize}: " +
                $"{layout.Width:0} x {layout.Height:0} in {rect.Width:0} x {rect.Height:0}, {layout.Lines.Count} lines");
        label.text = before;
    }

    /// <summary>
    /// Climbs to the root and joins the names with slashes on the way back, so a misfit can be
    /// found in the object tree.
    /// </summary>
    private static string Path(GameObject go) =>
        go.transform.parent?.gameObject is { } parent ? Path(parent) + "/" + go.name : go.name;
}
