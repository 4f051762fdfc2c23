/*
 * Plays the real game from the splash through the main menu and the gameplay scene and checks what
 * carries over between them. A GameWorld drives the run: ToMainMenu brings it to the main menu,
 * Tap and PressBack act as the player, and RunUntilScene waits for a scene change. The tests then
 * read the scene name, the music, GlobalVariables, the preferences and the log. Two tests give the
 * world a temporary data folder, so that the saved file can be read.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Scenes;

/// <summary>
/// In the collection for the game's statics, because the mode, the load counter and the ad manager
/// instances checked here are static and would be disturbed by a parallel run.
/// </summary>
[Collection("Game statics")]
public sealed class GameFlowTests
{
    [Fact]
    public void The_game_opens_at_the_splash_and_reaches_the_main_menu_with_its_music()
    {
        using var world = new GameWorld();
        world.Engine.StartWith("Splash");
        // Asks for the scenes by number, which pins their order: 0 is the splash, 1 the main menu
        // and 2 the gameplay scene.
        Assert.Equal(new[] { "Splash", "MainScene", "GameplayScene" },
            Enumerable.Range(0, 3).Select(world.Engine.Scenes.NameOf));

        world.ToMainMenu();

        Assert.True(world.IsPlaying("menuMusic"));
        Assert.False(world.IsPlaying("gameplayMusic"));
        Assert.Equal(0, GlobalVariables.mainSceneLoadCount);
        Assert.Equal("", GlobalVariables.gameMode);
        // These objects must still be found after the splash has been left, so they live outside
        // any one scene.
        foreach (var kept in new[] { PersistentPaths.GlobalVariablesPath, PersistentPaths.SoundManagerPath, PersistentPaths.AdManagerPath })
            Assert.NotNull(world.Engine.FindByPath(kept));
        Assert.Contains("==showBanner==", world.Host.LogLines);
        Assert.DoesNotContain(world.Host.LogLines, line => line.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_paused_game_stays_on_the_splash_while_the_banner_refresh_goes_on_in_real_time()
    {
        using var world = new GameWorld();
        world.Engine.StartWith("Splash");
        world.Host.Frames(1);

        world.Engine.Pause(true);
        world.Host.Seconds(16);
        // Captured before the game is resumed, because going on to the main menu could change both
        // the scene name and the number of banner calls.
        var whilePaused = (world.SceneName, world.Host.Host.Calls.Count(c => c.Method == "showBanner"));
        world.Engine.Pause(false);
        // Reaching the menu afterwards shows that the pause held the splash back without breaking
        // its way onward.
        world.ToMainMenu();

        Assert.Equal(("Splash", 2), whilePaused); // the banner at start and 15 s later
    }

    [Fact]
    public void The_first_main_menu_saves_the_launch_and_the_seeded_keys()
    {
        // Declared before the world because using declarations are disposed in reverse order: the
        // world ends first, and then its folder goes.
        using var data = new TemporaryFolder();
        using var world = new GameWorld(data.Path).ToMainMenu();
        // Writes the preferences out now, so that the file read next holds the keys set during
        // this run.
        world.Host.Preferences.Flush();

        var saved = File.ReadAllText(data.File(PreferenceStore.FileName));
        foreach (var key in new[] { PreferenceKeys.AppStartedNumber, PreferenceKeys.LockedItems, PreferenceKeys.PlayerCoins,
                     PreferenceKeys.DreamTutorialCompleted, PreferenceKeys.DesignTutorialCompleted })
            Assert.Contains($"\"{key}\"", saved);
        Assert.Equal(MenuManager.IdleTransitionState, world.Engine.FindByPath(SharedScenePaths.TransitionPath)!.GetComponent<Animator>()!.currentStateName);
    }

    [Theory]
    [InlineData(MainScenePaths.ButtonDesignPath, GameplayScenePaths.MenuDesign)]
    [InlineData(MainScenePaths.ButtonDreamPath, GameplayScenePaths.MenuDream)]
    public void A_mode_button_sets_the_mode_and_the_gameplay_scene_opens_its_menu_to_gameplay_music(string button, string mode)
    {
        using var world = new GameWorld().ToMainMenu();

        // The tap only starts the change of scene, so the checks have to wait until the gameplay
        // scene is active.
        world.Tap(button);
        world.RunUntilScene("GameplayScene");

        Assert.Equal(mode, GlobalVariables.gameMode);
        Assert.Contains($"Game mode je: {mode}", world.Host.LogLines);
        Assert.True(world.Engine.FindByPath(SharedScenePaths.MenusPath + "/" + mode)!.activeSelf);
        Assert.True(world.IsPlaying("gameplayMusic"));
        Assert.False(world.IsPlaying("menuMusic"));
    }

    [Fact]
    public void The_back_button_and_the_back_key_both_leave_the_gameplay_scene_for_the_main_menu()
    {
        using var world = new GameWorld().ToMainMenu();
        world.Tap(MainScenePaths.ButtonDesignPath);
        world.RunUntilScene("GameplayScene");

        world.Tap(GameplayScenePaths.ButtonBackPath);
        world.RunUntilScene("MainScene");
        // The first entry counted 0, so the return makes it 1, and the second return below makes
        // it 2.
        Assert.Equal(1, GlobalVariables.mainSceneLoadCount);
        Assert.True(world.IsPlaying("menuMusic"));

        world.Tap(MainScenePaths.ButtonDreamPath);
        world.RunUntilScene("GameplayScene");
        world.Host.PressBack();   // closes the dream tutorial's notice first
        // Gives the notice time to finish closing, so that the next press is taken as leaving the
        // scene.
        world.Host.Seconds(1.3);
        world.Host.PressBack();
        world.RunUntilScene("MainScene");
        Assert.Equal(2, GlobalVariables.mainSceneLoadCount);
        Assert.Contains("Exit", world.Host.LogLines);
    }

    /// <summary>
    /// Nothing that outlives a scene (the kept objects, the engine, the game's statics) may hold on
    /// to it once it is left, or every visit would add a scene to the memory for good. (The design
    /// mode's item list is the one kept until the next design visit, as its locking expects.)
    /// </summary>
    [Fact]
    public void A_scene_that_was_left_is_not_kept_alive()
    {
        using var world = new GameWorld().ToMainMenu();
        var firstMenu = CanvasOf(world);
        world.Tap(MainScenePaths.ButtonDreamPath);
        world.RunUntilScene("GameplayScene");
        var gameplay = CanvasOf(world);
        world.Host.PressBack();   // closes the dream tutorial's notice first
        world.Host.Seconds(1.3);
        world.Host.PressBack();
        world.RunUntilScene("MainScene");
        // Lets work still pending after the scene change run out, since a waiting delay could
        // itself hold on to the old scene.
        world.Host.Seconds(1);

        // The first collection finds objects that have finalizers, the wait lets those run, and
        // the second collection frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(firstMenu.IsAlive, "the first main menu is still held");
        Assert.False(gameplay.IsAlive, "the gameplay scene is still held");
        // The main menu has been entered twice by now, yet this static list has one entry, so it
        // does not grow with each visit.
        Assert.Single(Native_Selfad.allAd);
    }

    /// <summary>
    /// Must not be inlined: the strong reference to the canvas then lives only in this method's own
    /// frame, and no leftover local in the test can keep the scene alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference CanvasOf(GameWorld world) => new(world.Engine.FindByPath(SharedScenePaths.CanvasPath)!);

    [Fact]
    public void The_back_key_in_the_main_menu_saves_and_quits()
    {
        using var data = new TemporaryFolder();
        using var world = new GameWorld(data.Path).ToMainMenu();
        world.Host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 12);

        world.Host.PressBack();

        Assert.True(world.Engine.Application.QuitRequested);
        world.Host.Preferences.Flush();
        // The replacement puts a space after the colon if the file has none, so the check accepts
        // either spacing.
        Assert.Contains("\"PlayerCoins\": 12", File.ReadAllText(data.File(PreferenceStore.FileName)).Replace("\":12", "\": 12"));
    }

    [Fact]
    public void The_audio_switch_of_the_main_menu_silences_the_music_and_shows_its_mark()
    {
        using var world = new GameWorld().ToMainMenu();
        var mark = world.Engine.FindByPath(MainScenePaths.AudioMarkPath)!.GetComponent<Image>()!;
        // The mark stands for silence: it is off while the music plays and appears with the tap.
        Assert.False(mark.enabled);

        world.Tap(MainScenePaths.AudioButtonPath);

        Assert.True(mark.enabled);
        Assert.False(world.IsPlaying("menuMusic"));
        Assert.Equal(0, world.Host.Preferences.GetInt(PreferenceKeys.AudioOn));
    }

    [Theory]
    [InlineData(gnhw.CN, true)]
    [InlineData(gnhw.EN, false)]
    public void The_run_s_market_reaches_the_ad_manager(gnhw market, bool home)
    {
        using var world = new GameWorld(market: market).ToMainMenu();

        // The manager's instance is read after the main menu is reached, when the market given to
        // GameWorld has been passed on. CN sets isGuoNei to true and EN leaves it false.
        Assert.Equal(market, ADManager._instance!.Locale_area);
        Assert.Equal(home, ADManager._instance.isGuoNei);
    }
}
