/*
 * Checks how MenuManager loads scenes and what it does when a scene starts, using small scenes
 * that share one builder and differ only in name. The constructor resets the game's statics and
 * registers the scenes; Enter then starts one, lets its objects start and hands back its manager.
 * From there a test calls a load method and counts frames of 0.05 seconds to see when the active
 * scene changes. Log lines serve as evidence too, so Enter clears those of the start, and tests
 * that need them start the engine themselves.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Menus;

/// <summary>
/// Entry count and game mode are static, so tests touching them share this collection, which xUnit
/// does not run in parallel with itself.
/// </summary>
[Collection("Game statics")]
public sealed class MenuLoadingTests : IDisposable
{
    /// <summary>
    /// The step sets the frame counts in the tests: a delay of a tenth of a second is two frames.
    /// </summary>
    private readonly HeadlessHost _host = new(step: 0.05f);

    public void Dispose() => _host.Dispose();

    public MenuLoadingTests()
    {
        // xUnit creates the class anew for each test, so no test sees the counter or mode left by
        // the one before.
        GameStatics.Reset();
        foreach (var name in new[] { GameSceneNames.MainScene, GameSceneNames.GameplayScene, "Other" })
            _host.Engine.Scenes.Register(name, BuildMenuScene);
    }

    /// <summary>A canvas with its menu manager, the transition, and menu buttons, one of them on a hidden menu.</summary>
    private static void BuildMenuScene(Scene scene)
    {
        var canvas = scene.CreateRoot(SharedScenePaths.Canvas);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var menus = canvas.AddComponent<MenuManager>();
        menus.transition = TransitionObject.Build(canvas, picture: null);
        var holder = canvas.CreateChild("Menus");
        holder.CreateChild("MenuA").CreateChild("Button").AddComponent<Button>();
        // This menu serves twice: its button shows that hidden menus are reached too, and the
        // gameplay start opens it as a mode menu.
        var hidden = holder.CreateChild("MenuB");
        hidden.CreateChild("Button").AddComponent<Button>();
        hidden.SetActive(false);
    }

    private MenuManager Enter(string scene)
    {
        _host.Engine.StartWith(scene);
        // The objects start during this frame; the log is cleared only afterwards, so that a test
        // sees just the lines it causes itself.
        _host.Frames(1);
        _host.ClearLog();
        return _host.Engine.FindObjectOfType<MenuManager>()!;
    }

    private string Scene => _host.Engine.Scenes.activeScene!.name;

    private bool[] MenuButtonsInteractable() =>
        _host.Engine.FindByPath(SharedScenePaths.MenusPath)!.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.interactable).ToArray();

    [Fact]
    public void An_empty_name_in_the_gameplay_scene_kills_the_menu_buttons_logs_and_loads_nothing()
    {
        var menus = Enter(GameSceneNames.GameplayScene);

        menus.LoadScene("");
        // Ten frames are half a second, well past the delay of a normal load, so a late load would
        // be noticed.
        _host.Frames(10);

        // The buttons go dead even though the name is refused and the scene stays.
        Assert.Equal(new[] { false, false }, MenuButtonsInteractable());
        Assert.Equal(new[] { "Can't load scene: Level name to set" }, _host.LogLines);
        Assert.Equal(GameSceneNames.GameplayScene, Scene);
    }

    [Fact]
    public void A_load_outside_the_gameplay_scene_keeps_the_buttons_and_happens_after_a_tenth_of_a_second()
    {
        var menus = Enter(GameSceneNames.MainScene);

        menus.LoadScene("Other");
        _host.Frames(1);

        Assert.Equal(new[] { true, true }, MenuButtonsInteractable());
        Assert.Equal(GameSceneNames.MainScene, Scene);
        Assert.Contains("Trying to load scene: Other", _host.LogLines);
        // The first frame reached 0.05 seconds and changed nothing; this one completes 0.1 and the
        // scene switches.
        _host.Frames(1);
        Assert.Equal("Other", Scene);
    }

    [Fact]
    public void A_transition_load_reads_its_target_when_the_delay_after_the_animation_ends()
    {
        var menus = Enter(GameSceneNames.MainScene);
        var transition = _host.Engine.FindByPath(SharedScenePaths.TransitionPath)!.GetComponent<Animator>()!;

        menus.LoadSceneWithTransition("Other");
        Assert.Equal(MenuManager.ShowTransitionState, transition.currentStateName);
        _host.Seconds(TransitionObject.FadeSeconds + 0.9f);
        // The second call comes while the first is still waiting and replaces its target. The
        // scene changes within 0.15 seconds, too soon for a full new transition, so it is the
        // first call's wait that loads the new name.
        menus.LoadSceneWithTransition(GameSceneNames.GameplayScene);
        Assert.Equal(GameSceneNames.MainScene, Scene);
        _host.Frames(3);

        Assert.Equal(GameSceneNames.GameplayScene, Scene);
    }

    [Fact]
    public void A_background_load_switches_on_a_later_frame_and_a_bad_name_only_logs()
    {
        var menus = Enter(GameSceneNames.MainScene);

        menus.LoadSceneAsync("");
        menus.LoadSceneAsync("Nowhere");
        _host.Frames(3);
        Assert.Equal(GameSceneNames.MainScene, Scene);
        // The order matters: the empty name is refused first, then the unregistered one, and
        // neither stops the later load from working.
        Assert.Equal("Can't load scene: Level name to set", _host.LogLines[0]);
        Assert.StartsWith("Can't load scene: Scene 'Nowhere'", _host.LogLines[1]);

        menus.LoadSceneAsync("Other");
        _host.Frames(2);
        Assert.Equal("Other", Scene);
    }

    [Fact]
    public void A_reload_builds_the_current_scene_again()
    {
        var menus = Enter(GameSceneNames.MainScene);

        menus.ReloadScene();
        _host.Frames(1);

        Assert.Equal(GameSceneNames.MainScene, Scene);
        // The name is the same before and after a reload, so only the destroyed old manager proves
        // that the scene was built again.
        Assert.False(menus.Exists());
    }

    [Fact]
    public void Every_start_seeds_the_missing_keys_with_zero_and_hides_its_objects()
    {
        _host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 45);
        _host.Engine.Scenes.Register("Hiding", s =>
        {
            BuildMenuScene(s);
            // The canvas is the only root at this point, since Hint and Arrow are created on the
            // next line.
            var menus = s.GetRootGameObjects()[0].GetComponent<MenuManager>()!;
            menus.disabledObjects = new[] { s.CreateRoot("Hint"), s.CreateRoot("Arrow") };
        });

        _host.Engine.StartWith("Hiding");
        _host.Frames(1);

        Assert.Equal(45, _host.Preferences.GetInt(PreferenceKeys.PlayerCoins));
        Assert.True(_host.Preferences.HasKey(PreferenceKeys.DreamTutorialCompleted));
        // With -1 as the fallback, a result of 0 can only come from a stored value; a missing key
        // would give -1. The coins saved beforehand keep their 45.
        Assert.Equal(0, _host.Preferences.GetInt(PreferenceKeys.DesignTutorialCompleted, -1));
        Assert.Equal(new[] { "disabled Hint", "disabled Arrow" }, _host.LogLines.Where(l => l.StartsWith("disabled ")));
        Assert.False(_host.Engine.FindByPath("Hint")!.activeSelf);
    }

    [Fact]
    public void Each_main_menu_entry_counts_and_clears_the_mode_but_only_the_first_plays_the_reveal()
    {
        var menus = Enter(GameSceneNames.MainScene);
        Assert.Equal((0, ""), (GlobalVariables.mainSceneLoadCount, GlobalVariables.gameMode));
        Assert.Equal(MenuManager.IdleTransitionState, menus.transition!.currentStateName);

        // A mode has to be set here, or the empty mode after the second entry would not show that
        // the entry clears it.
        menus.GameModeUpdate(GameplayScenePaths.MenuDream);
        Assert.Equal(new[] { "Game mode je: MenuDream_1" }, _host.LogLines);
        var again = Enter(GameSceneNames.MainScene);

        Assert.Equal((1, ""), (GlobalVariables.mainSceneLoadCount, GlobalVariables.gameMode));
        Assert.Equal(TransitionObject.HiddenState, again.transition!.currentStateName);
    }

    [Theory]
    [InlineData("MenuB", true)]
    [InlineData("MenuWithoutPanel", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_gameplay_start_opens_the_chosen_mode_menu_or_says_there_is_none(string? mode, bool opened)
    {
        // The mode has to be in place before the scene starts, because the start reads it to
        // choose the menu.
        GlobalVariables.gameMode = mode;

        // Enter is not used here because it would clear the refusal line that the test counts.
        _host.Engine.StartWith(GameSceneNames.GameplayScene);
        _host.Frames(1);

        Assert.Equal(opened, _host.Engine.FindByPath("Canvas/Menus/MenuB")!.activeSelf);
        // The refusal is the one line the start writes about the mode, with no look-up miss before it.
        var refusals = _host.LogLines.Where(l => l.StartsWith("No mode menu", StringComparison.Ordinal)
            || l.StartsWith("No object at path", StringComparison.Ordinal)).ToList();
        Assert.Equal(opened ? 0 : 1, refusals.Count);
        if (!opened) Assert.StartsWith("No mode menu", refusals[0], StringComparison.Ordinal);
    }
}
