using BenchmarkDotNet.Attributes;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>
/// The menus in the game's own scenes. A pop-up shown and closed again, through its whole opening,
/// closing and hide time (95 frames), must allocate nothing once it has been shown once; with the
/// scene's ad timing in place, the interstitial it asks for a second later is the ad layer's work
/// and its cost shows in the row with <see cref="AdTiming"/> on. A scene
/// switch through the transition must build the new scene within one 60 Hz frame: the measured
/// step is the frame whose delayed call loads the scene and the frame after it, in which the new
/// scene starts (the fade and the wait before it run in the iteration's set-up).
/// </summary>
[MemoryDiagnoser]
public class MenuBench
{
    private const float Step = BenchGame.Step;
    private const int OpenFrames = 20;
    private const int HideFrames = 75;
    private HeadlessHost _host = null!;
    private MenuManager _menus = null!;
    private GameObject _message = null!;
    private string _target = GameSceneNames.GameplayScene;

    /// <summary>Whether the scene's ad timing hears of the pop-up (off: as in a scene without one).</summary>
    [Params(true, false)]
    public bool AdTiming { get; set; }

    [GlobalSetup(Target = nameof(ShowAndClosePopUp))]
    public void SetupPopUp()
    {
        ReachGameplay();
        if (!AdTiming) myadmanager._instance = null;
        ShowAndClosePopUp(); // the first showing builds its animation bindings and log line
    }

    [GlobalSetup(Target = nameof(SwitchThroughTransition))]
    public void SetupTransition() => ReachGameplay();

    /// <summary>The headless host records every log line and host call; emptied lists keep their room, so recording costs nothing here.</summary>
    [IterationSetup(Target = nameof(ShowAndClosePopUp))]
    public void ForgetRecords()
    {
        _host.ClearLog();
        _host.Host.ClearCalls();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void ShowAndClosePopUp()
    {
        _menus.ShowPopUpMessage("Tutorial", "Follow the guide to finish the tutorial");
        for (int i = 0; i < OpenFrames; i++) _host.Engine.Tick(Step);
        _menus.ClosePopUpMenu(_message);
        for (int i = 0; i < HideFrames; i++) _host.Engine.Tick(Step);
    }

    /// <summary>Plays the transition up to the frame before the one whose delayed call loads the next scene.</summary>
    [IterationSetup(Target = nameof(SwitchThroughTransition))]
    public void PlayTransition()
    {
        _target = _target == GameSceneNames.MainScene ? GameSceneNames.GameplayScene : GameSceneNames.MainScene;
        GlobalVariables.gameMode = GameplayScenePaths.MenuDesign;
        _menus.LoadSceneWithTransition(_target);
        var events = _host.Engine.FindByPath(SharedScenePaths.TransitionPath)!.GetComponent<AnimEvents>()!;
        _host.RunUntil(() => events.IsInvoking("LoadSceneMethod"), maxFrames: 120);
        for (int i = 1; i < (int)Math.Round(AnimEvents.LoadDelaySeconds / Step); i++) _host.Engine.Tick(Step);
    }

    [Benchmark]
    public void SwitchThroughTransition()
    {
        _host.Engine.Tick(Step);
        _host.Engine.Tick(Step);
    }

    [IterationCleanup(Target = nameof(SwitchThroughTransition))]
    public void CheckSwitched()
    {
        if (_host.Engine.Scenes.activeScene!.name != _target)
            throw new InvalidOperationException($"the measured frames did not switch to {_target}");
        _menus = _host.Engine.FindObjectOfType<MenuManager>()!;
    }

    private void ReachGameplay()
    {
        _host = BenchGame.InGameplay(GameplayScenePaths.MenuDesign);
        _menus = _host.Engine.FindObjectOfType<MenuManager>()!;
        _message = _host.Engine.FindByPath(PopUpPaths.PopUpMessagePath)!;
    }
}
