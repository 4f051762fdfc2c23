/*
 * Compares the path constants of the scenes with the objects the running game builds. Each test
 * brings its own GameWorld to one scene, then hands Check the engine, a class of constants and a
 * table from path to component type. Check compares the table with the constants it finds by
 * reflection, then looks the paths up. Paths composed by methods, for a day, a button or a sound
 * source, are not constants, so loops beside the tables cover them. CheckShared and CheckPopUps
 * hold the tables that the main menu and the gameplay scene have in common. The xUnit collection
 * keeps its test classes from running in parallel.
 */
using System.Reflection;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Gameplay.DailyRewards;
using ShoeAtelier.Game.Gameplay.Dream;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Gameplay.Rate;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.AdTestScene;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using SplashPaths = ShoeAtelier.Game.Scenes.Splash.SplashScenePaths;

namespace ShoeAtelier.Game.Tests.Scenes;

/// <summary>
/// Every path a scene's paths class declares exists in the built scene and carries the component
/// the behaviours and tests expect there. Each table lists the paths of its classes completely, so
/// a path declared without a row here fails too.
/// </summary>
[Collection("Game statics")]
public sealed class ScenePathTests
{
    /// <summary>
    /// The kept objects are checked here against their full table, together with the splash. The ad
    /// test scene looks up two of them again, and the other tests rely on this one.
    /// </summary>
    [Fact]
    public void Every_path_of_the_splash_and_of_the_kept_objects_resolves_with_its_component()
    {
        using var world = new GameWorld();
        world.Engine.StartWith(GameSceneNames.Splash);
        // Start methods run in a behaviour's first frame, so one frame is stepped before the
        // lookups to let them do their part of the building.
        world.Host.Frames(1);

        Check(world.Engine, typeof(SplashPaths), new()
        {
            [SplashPaths.CanvasPath] = typeof(Canvas),
            [SplashPaths.BackgroundPath] = typeof(Image),
            [SplashPaths.LogoPath] = typeof(Image),
            [SplashPaths.ProgressHolderPath] = typeof(Image),
            [SplashPaths.ProgressBarPath] = typeof(Image),
            [SplashPaths.SplashPath] = typeof(SplashScene),
        });
        // The expected types are the game's own manager classes, so an object with the right name
        // but without its manager fails with a "no ..." entry.
        Check(world.Engine, typeof(PersistentPaths), new()
        {
            [PersistentPaths.GlobalVariablesPath] = typeof(GlobalVariables),
            [PersistentPaths.SoundManagerPath] = typeof(SoundManager),
            [PersistentPaths.AdManagerPath] = typeof(ADManager),
            [PersistentPaths.AdsManagerPath] = typeof(AdsManager),
            [PersistentPaths.LanguageManagerPath] = typeof(LanguageManager),
        });
        // The constants of AdPaths do not begin at a scene root, so FromRoot converts each one
        // just before the lookup. The keys stay as declared, because Check compares them with the
        // raw constants; converting the keys here instead would make that comparison fail.
        Check(world.Engine, typeof(AdPaths), new()
        {
            [AdPaths.CanvasAdPath] = typeof(Canvas),
            [AdPaths.LogoScreenPath] = typeof(Image),
            [AdPaths.LogoPath] = typeof(Image),
            [AdPaths.AdTestPath] = typeof(RectTransform),
            [AdPaths.NativeTestPath] = typeof(RectTransform),
            [AdPaths.NativeImageTestPath] = typeof(RectTransform),
            [AdPaths.InsertTestPath] = typeof(RectTransform),
            [AdPaths.BannerTestPath] = typeof(RectTransform),
            [AdPaths.VideoTestPath] = typeof(RectTransform),
            [AdPaths.InsertVideoTestPath] = typeof(RectTransform),
            [AdPaths.GameCenterDialogPath] = typeof(RectTransform),
        }, AdPaths.FromRoot);
        // SoundManager's public fields of exactly type AudioSource serve as the table: the field's
        // name goes into SoundSourcePath, and the object at that path must carry an AudioSource. A
        // public source added to SoundManager is therefore checked without a new row, and renaming
        // a field means renaming its object too.
        foreach (var field in typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(AudioSource)))
            Assert.NotNull(world.Engine.FindByPath(PersistentPaths.SoundSourcePath(field.Name))?.GetComponent<AudioSource>());
    }

    [Fact]
    public void Every_path_of_the_main_menu_resolves_with_its_component()
    {
        // ToMainMenu returns the world, which lets using own the result of the whole chain and
        // dispose it when the test ends.
        using var world = new GameWorld().ToMainMenu();

        // The shared objects and the pop-ups are checked here and again in the gameplay test,
        // because a scene that builds them correctly says nothing about the other one.
        CheckShared(world.Engine);
        CheckPopUps(world.Engine);
        // Where an object carries several components, the row names the one that callers depend
        // on, for example SoundSettings and not Button for the audio button. Pop-ups and panels
        // are looked up without being opened first, so they must exist as soon as the menu is
        // reached.
        Check(world.Engine, typeof(MainScenePaths), new()
        {
            [MainScenePaths.MenuMainPath] = typeof(Animator),
            [MainScenePaths.MenuMainHolderPath] = typeof(CanvasGroup),
            [MainScenePaths.TitlePath] = typeof(Image),
            [MainScenePaths.ShoePath] = typeof(RectTransform),
            [MainScenePaths.ButtonDesignPath] = typeof(Button),
            [MainScenePaths.ButtonDesignTextPath] = typeof(Text),
            [MainScenePaths.ButtonDreamPath] = typeof(Button),
            [MainScenePaths.ButtonDreamTextPath] = typeof(Text),
            [MainScenePaths.AudioButtonPath] = typeof(SoundSettings),
            [MainScenePaths.AudioIconPath] = typeof(Image),
            [MainScenePaths.PopUpRatePath] = typeof(Rate),
            [MainScenePaths.RateNoThanksPath] = typeof(Button),
            [MainScenePaths.RateExitPath] = typeof(Button),
            [MainScenePaths.AudioMarkPath] = typeof(Image),
            [MainScenePaths.DailyRewardPath] = typeof(Animator),
            [MainScenePaths.DailyRewardBodyPath] = typeof(Image),
            [MainScenePaths.DaysPath] = typeof(GridLayoutGroup),
            [MainScenePaths.MoneyTextPath] = typeof(Text),
            [MainScenePaths.CollectPath] = typeof(Button),
            [MainScenePaths.DailyRewardsPath] = typeof(DailyRewards),
            [MainScenePaths.DayOnePath] = typeof(Animator),
            [MainScenePaths.ButtonPrivacyPath] = typeof(Button),
            [MainScenePaths.PopUpPrivacyPath] = typeof(Menu),
            [MainScenePaths.PrivacyHeaderPath] = typeof(Text),
            [MainScenePaths.PolicyViewPath] = typeof(ScrollRect),
            [MainScenePaths.PolicyTextPath] = typeof(TextHeightFit),
            [MainScenePaths.PrivacyOkPath] = typeof(Button),
            [MainScenePaths.PrivacyExitPath] = typeof(Button),
            [MainScenePaths.NativeAdPath] = typeof(Native_Selfad),
            [MainScenePaths.NativeAdPicturePath] = typeof(Image),
            [MainScenePaths.NativeAdButtonPath] = typeof(Button),
            [MainScenePaths.ButtonMyShoesPath] = typeof(Button),
            [MainScenePaths.PopUpGalleryPath] = typeof(Menu),
            [MainScenePaths.GalleryBodyPath] = typeof(Image),
            [MainScenePaths.GalleryExitPath] = typeof(Button),
            [MainScenePaths.GridPath] = typeof(GalleryGrid),
            [MainScenePaths.GridContentPath] = typeof(RectTransform),
            [MainScenePaths.GalleryNotePath] = typeof(Text),
            [MainScenePaths.PopUpGalleryDesignPath] = typeof(Menu),
            [MainScenePaths.GalleryDesignBodyPath] = typeof(Image),
            [MainScenePaths.GalleryShoePath] = typeof(RectTransform),
            [MainScenePaths.ButtonEditPath] = typeof(Button),
            [MainScenePaths.ButtonSavePicturePath] = typeof(Button),
            [MainScenePaths.ButtonDeletePath] = typeof(Button),
            [MainScenePaths.GalleryDesignExitPath] = typeof(Button),
            [MainScenePaths.PopUpDeleteDesignPath] = typeof(Menu),
            [MainScenePaths.DeleteYesPath] = typeof(Button),
            [MainScenePaths.DeleteNoPath] = typeof(Button),
        });
        // The cells are numbered from 1 up to and including LastDay. Their paths come from
        // methods, which the reflection in Check does not see, so a longer reward calendar is
        // covered by this loop and needs no new rows.
        for (int day = 1; day <= DailyRewards.LastDay; day++)
        {
            // The ?. turns a missing object into null, so Assert.NotNull fails both when nothing
            // is at the path and when the object lacks the component. Unlike Check, it stops at
            // the first failure and does not say which of the two it was.
            Assert.NotNull(world.Engine.FindByPath(MainScenePaths.DayCellPath(day))?.GetComponent<Animator>());
            Assert.NotNull(world.Engine.FindByPath(MainScenePaths.DayImagePath(day))?.GetComponent<Image>());
        }
        // NativeAdPaths is relative to whatever object holds the ad, so the lambda puts this
        // scene's holder in front: PicturePath is looked up as NativeAdPath, a slash, then
        // PicturePath. Another scene with such an ad would pass its own holder.
        Check(world.Engine, typeof(NativeAdPaths), new()
        {
            [NativeAdPaths.PicturePath] = typeof(Image),
            [NativeAdPaths.LogoPath] = typeof(Image),
            [NativeAdPaths.BadgePath] = typeof(Text),
            [NativeAdPaths.ButtonPath] = typeof(Button),
            [NativeAdPaths.ButtonTextPath] = typeof(Text),
        }, path => MainScenePaths.NativeAdPath + "/" + path);
    }

    [Fact]
    public void Every_path_of_the_ad_test_scene_resolves_with_its_component()
    {
        // The ad test scene is opened directly as the first scene, without passing through the
        // splash or the menu. What it needs from the kept objects must therefore be there from
        // this start alone.
        using var world = new GameWorld();
        world.Engine.StartWith(GameSceneNames.AdTest);
        world.Host.Frames(1);

        Check(world.Engine, typeof(AdTestScenePaths), new()
        {
            [AdTestScenePaths.CanvasPath] = typeof(Canvas),
            [AdTestScenePaths.PanelPath] = typeof(Demo),
            [AdTestScenePaths.TitlePath] = typeof(Text),
            [AdTestScenePaths.RewardsPath] = typeof(Text),
            [AdTestScenePaths.RewardsCaptionPath] = typeof(Text),
            [AdTestScenePaths.MenuPath] = typeof(RectTransform),
            [AdTestScenePaths.NativeImagePath] = typeof(Native_Selfad),
            [AdTestScenePaths.NativeImagePicturePath] = typeof(Image),
        });
        // The builder's own button list drives the loop, so a button added there is checked at
        // once. Only the operation matters for the path; the second part of each pair is
        // discarded.
        foreach (var (operation, _) in AdTestSceneBuilder.Buttons)
            Assert.NotNull(world.Engine.FindByPath(AdTestScenePaths.ButtonPath(operation))?.GetComponent<Button>());
        // These two are asserted one by one because Check would demand a row for each constant of
        // PersistentPaths, including the managers this test makes no statement about.
        Assert.NotNull(world.Engine.FindByPath(PersistentPaths.AdManagerPath)?.GetComponent<ADManager>());
        Assert.NotNull(world.Engine.FindByPath(PersistentPaths.LanguageManagerPath)?.GetComponent<LanguageManager>());
    }

    [Fact]
    public void Every_path_of_the_gameplay_scene_resolves_with_its_component()
    {
        using var world = new GameWorld().ToMainMenu();
        // The scene is reached as a player reaches it, through the design button, and
        // RunUntilScene steps the game until the change has happened. Looking paths up straight
        // after the tap could still search the main menu.
        world.Tap(MainScenePaths.ButtonDesignPath);
        world.RunUntilScene(GameSceneNames.GameplayScene);

        CheckShared(world.Engine);
        CheckPopUps(world.Engine);
        // One visit covers the design and the dream menus as well as the win and lose panels,
        // although no round is played. The scene has to build them all up front; creating a panel
        // only when it is needed would make its rows fail here.
        Check(world.Engine, typeof(GameplayScenePaths), new()
        {
            [GameplayScenePaths.MenuDesignPath] = typeof(Animator),
            [GameplayScenePaths.MenuDesignHolderPath] = typeof(CanvasGroup),
            [GameplayScenePaths.MenuDesignTitlePath] = typeof(Text),
            [GameplayScenePaths.MenuDesignShoePath] = typeof(RectTransform),
            [GameplayScenePaths.MenuDreamPath] = typeof(Animator),
            [GameplayScenePaths.MenuDreamHolderPath] = typeof(CanvasGroup),
            [GameplayScenePaths.MenuDreamTitlePath] = typeof(Text),
            [GameplayScenePaths.ButtonBackPath] = typeof(Button),
            [GameplayScenePaths.BackIconPath] = typeof(Image),
            [GameplayScenePaths.MenuDreamSubtitlePath] = typeof(Text),
            [GameplayScenePaths.ButtonBuildPath] = typeof(Button),
            [GameplayScenePaths.MenuDream2Path] = typeof(Menu),
            [GameplayScenePaths.MenuDream2HolderPath] = typeof(CanvasGroup),
            [GameplayScenePaths.PlayerShoePath] = typeof(RectTransform),
            [GameplayScenePaths.ButtonPeekPath] = typeof(Button),
            [GameplayScenePaths.ButtonDonePath] = typeof(Button),
            [GameplayScenePaths.HeelCarouselPath] = typeof(PartPicker),
            [GameplayScenePaths.TopCarouselPath] = typeof(PartPicker),
            [GameplayScenePaths.DecoCarouselPath] = typeof(PartPicker),
            [GameplayScenePaths.MenuPreviewPath] = typeof(Menu),
            [GameplayScenePaths.MenuPreviewHolderPath] = typeof(CanvasGroup),
            [GameplayScenePaths.PreviewBackButtonPath] = typeof(Button),
            [GameplayScenePaths.DreamShoePath] = typeof(ShoePreview),
            [GameplayScenePaths.WinHolderPath] = typeof(Menu),
            [GameplayScenePaths.WinStandPath] = typeof(Image),
            [GameplayScenePaths.WinHeaderPath] = typeof(Animator),
            [GameplayScenePaths.FirstStarPath] = typeof(Image),
            [GameplayScenePaths.TwoStarsPath] = typeof(RectTransform),
            [GameplayScenePaths.ThreeStarsPath] = typeof(RectTransform),
            [GameplayScenePaths.WinScorePath] = typeof(Text),
            [GameplayScenePaths.WinBalancePath] = typeof(CoinsScript),
            [GameplayScenePaths.WinBalanceAmountPath] = typeof(RectTransform),
            [GameplayScenePaths.WinPlayAgainPath] = typeof(Button),
            [GameplayScenePaths.WinHomePath] = typeof(Button),
            [GameplayScenePaths.ShoeSparklesPath] = typeof(Animator),
            [GameplayScenePaths.LoseHolderPath] = typeof(Menu),
            [GameplayScenePaths.LoseStandPath] = typeof(Image),
            [GameplayScenePaths.LoseScorePath] = typeof(Text),
            [GameplayScenePaths.LosePlayAgainPath] = typeof(Button),
            [GameplayScenePaths.LoseHomePath] = typeof(Button),
            [GameplayScenePaths.HomePlayAgainPath] = typeof(Menu),
            [GameplayScenePaths.HomePlayAgainPlayPath] = typeof(Button),
            [GameplayScenePaths.HomePlayAgainHomePath] = typeof(Button),
            [GameplayScenePaths.HomePlayAgainTextPath] = typeof(Text),
            [GameplayScenePaths.ScrollMenusPath] = typeof(RectTransform),
            [GameplayScenePaths.MenuDesignFinishedPath] = typeof(Animator),
            [GameplayScenePaths.FinishedCardPath] = typeof(Image),
            [GameplayScenePaths.ButtonSavePicturePath] = typeof(Button),
            [GameplayScenePaths.FinishedKeptNotePath] = typeof(Text),
            [GameplayScenePaths.ButtonKeepDesigningPath] = typeof(Button),
            [GameplayScenePaths.ButtonHomePath] = typeof(Button),
            [GameplayScenePaths.TutorialHandPath] = typeof(TutorialController),
            [GameplayScenePaths.HandPicturePath] = typeof(Image),
            [GameplayScenePaths.CameraPath] = typeof(Camera),
            [GameplayScenePaths.ButtonUndoPath] = typeof(Button),
            [GameplayScenePaths.ButtonRedoPath] = typeof(Button),
        });
    }

    /// <summary>
    /// The canvas is asked for its MenuManager here, while the splash test asks its own canvas only
    /// for a Canvas. The transition is listed with its parts because both scenes carry it.
    /// </summary>
    private static void CheckShared(Engine engine) => Check(engine, typeof(SharedScenePaths), new()
    {
        [SharedScenePaths.CanvasPath] = typeof(MenuManager),
        [SharedScenePaths.BackgroundPath] = typeof(Image),
        [SharedScenePaths.MenusPath] = typeof(RectTransform),
        [SharedScenePaths.TransitionPath] = typeof(Animator),
        [SharedScenePaths.TransitionPicturePath] = typeof(Image),
        [SharedScenePaths.TransitionLogoPath] = typeof(Image),
        [SharedScenePaths.MyAdManagerPath] = typeof(myadmanager),
        [SharedScenePaths.CoinsPath] = typeof(CoinsScript),
        [SharedScenePaths.CoinsTextPath] = typeof(Text),
    });

    /// <summary>
    /// The message and the dialog are separate pop-ups with their own header, text and buttons, so
    /// each needs its rows. A new constant in PopUpPaths makes both the main menu and the gameplay
    /// test fail until it has a row here.
    /// </summary>
    private static void CheckPopUps(Engine engine) => Check(engine, typeof(PopUpPaths), new()
    {
        [PopUpPaths.PopUpsPath] = typeof(RectTransform),
        [PopUpPaths.PopUpMessagePath] = typeof(Menu),
        [PopUpPaths.MessageHeaderPath] = typeof(Text),
        [PopUpPaths.MessageTextPath] = typeof(Text),
        [PopUpPaths.MessageOkPath] = typeof(Button),
        [PopUpPaths.MessageExitPath] = typeof(Button),
        [PopUpPaths.PopUpDialogPath] = typeof(Menu),
        [PopUpPaths.DialogHeaderPath] = typeof(Text),
        [PopUpPaths.DialogTextPath] = typeof(Text),
        [PopUpPaths.DialogMessageTextPath] = typeof(Text),
        [PopUpPaths.DialogYesPath] = typeof(Button),
        [PopUpPaths.DialogNoPath] = typeof(Button),
    });

    /// <summary><paramref name="toFullPath"/> turns a declared path into one from a scene root, for classes whose paths hang below an object.</summary>
    private static void Check(Engine engine, Type pathsClass, Dictionary<string, Type> expected, Func<string, string>? toFullPath = null)
    {
        // Only public constants declared as const whose names end in "Path" count. A static
        // readonly field, a method or a constant with another ending is skipped, so it needs no
        // row and gets no check. The cast assumes that each constant so named is a string; another
        // type would throw here.
        var declared = pathsClass.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.EndsWith("Path", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Order(StringComparer.Ordinal);
        // Both sides are sorted by ordinal value because neither reflection nor a dictionary
        // promises an order. A missing row and a surplus row both fail. Two constants with the
        // same value fail as well: the declared list then holds the value twice, while the table
        // can hold that key only once.
        Assert.Equal(declared, expected.Keys.Order(StringComparer.Ordinal));

        // Mistakes are gathered instead of asserted one at a time, so a single run reports each
        // wrong path of the class.
        var wrong = new List<string>();
        foreach (var (path, component) in expected)
        {
            // Without a converter the declared path is used as it stands. The messages below keep
            // the declared form, which is the one to search for in the paths class. The component
            // type is known only at run time, hence the IsInstanceOfType test, which also accepts
            // a subclass of the expected type.
            var found = engine.FindByPath(toFullPath?.Invoke(path) ?? path);
            if (found is null) wrong.Add($"{path}: nothing there");
            else if (!found.GetComponents<object>().Any(component.IsInstanceOfType)) wrong.Add($"{path}: no {component.Name}");
        }
        Assert.Empty(wrong);
    }
}
