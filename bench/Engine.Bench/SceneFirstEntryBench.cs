using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>
/// The first entry into a scene in a fresh process, as a player meets it: nothing of the scene's
/// code has run yet (the JIT compiles it here; the shipped native build does not, so these are the
/// worst case). The main menu is entered from the splash, each mode from the main menu; the entry
/// is the teardown, the build and the first two frames. Budget: one 60 Hz frame, 16.7 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, id: "FirstEntryInFreshProcess")]
public class SceneFirstEntryBench
{
    private const float Step = 1f / 60f;
    private HeadlessHost _host = null!;

    [Params(GameplayScenePaths.MenuDesign, GameplayScenePaths.MenuDream)]
    public string Mode { get; set; } = GameplayScenePaths.MenuDesign;

    private void OpenSplash()
    {
        _host = new HeadlessHost(step: Step);
        _host.Host.SetAnswer("getGGtype", 1);
        GameScenes.Register(_host.Engine.Scenes, new GameSetup(GameContent.Build()));
        _host.Engine.StartWith(GameSceneNames.Splash);
        _host.Frames(2);
    }

    [GlobalSetup(Target = nameof(FirstEntryIntoMainScene))]
    public void SetupSplash() => OpenSplash();

    [GlobalSetup(Target = nameof(FirstEntryIntoMode))]
    public void SetupMainMenu()
    {
        OpenSplash();
        _host.RunUntil(() => _host.Engine.Scenes.activeScene!.name == GameSceneNames.MainScene, maxFrames: 300);
        _host.Seconds(1);
    }

    [Benchmark]
    public void FirstEntryIntoMainScene() => Enter(GameSceneNames.MainScene);

    [Benchmark]
    public void FirstEntryIntoMode()
    {
        GlobalVariables.gameMode = Mode;
        Enter(GameSceneNames.GameplayScene);
    }

    private void Enter(string scene)
    {
        _host.Engine.Scenes.LoadScene(scene);
        _host.Engine.Tick(Step);
        _host.Engine.Tick(Step);
    }
}
