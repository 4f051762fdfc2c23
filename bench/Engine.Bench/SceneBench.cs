using ShoeAtelier.Game.Scenes.Gameplay;
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>
/// The game's own scenes in the headless host. Entering a scene (the old one torn down, the new
/// one built, activated and through its first frame, starts included) must fit in one 60 Hz frame,
/// 16 ms; a steady frame of the main menu must cost under 30 µs and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneBench
{
    private const float Step = 1f / 60f;
    private static readonly GameContent Content = GameContent.Build();
    private HeadlessHost _host = null!;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void ReachMainMenu()
    {
        _host = new HeadlessHost(step: Step);
        _host.Host.SetAnswer("getGGtype", 1);
        GameScenes.Register(_host.Engine.Scenes, new GameSetup(Content));
        _host.Engine.StartWith(GameSceneNames.Splash);
        _host.RunUntil(() => _host.Engine.Scenes.activeScene!.name == GameSceneNames.MainScene, maxFrames: 300);
        _host.Seconds(1);
    }

    [GlobalSetup(Targets = new[] { nameof(EnterMainScene), nameof(MainSceneSteadyFrame) })]
    public void SetupMainMenu() => ReachMainMenu();

    [GlobalSetup(Target = nameof(EnterGameplayScene))]
    public void SetupGameplay()
    {
        ReachMainMenu();
        GlobalVariables.gameMode = GameplayScenePaths.MenuDesign;
        Enter(GameSceneNames.GameplayScene);
    }

    [Benchmark]
    public void EnterMainScene() => Enter(GameSceneNames.MainScene);

    [Benchmark]
    public void EnterGameplayScene()
    {
        // every main-menu entry clears the mode; here the gameplay scene is entered from itself
        GlobalVariables.gameMode = GameplayScenePaths.MenuDesign;
        Enter(GameSceneNames.GameplayScene);
    }

    [Benchmark]
    public void MainSceneSteadyFrame() => _host.Engine.Tick(Step);

    private void Enter(string scene)
    {
        _host.Engine.Scenes.LoadScene(scene);
        _host.Engine.Tick(Step);
        _host.Engine.Tick(Step);
    }
}
