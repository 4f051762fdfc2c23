using BenchmarkDotNet.Attributes;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay;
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
    private const float Step = BenchGame.Step;
    private HeadlessHost _host = null!;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void ReachMainMenu() => _host = BenchGame.AtMainMenu();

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
