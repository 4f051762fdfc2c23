using System.Numerics;
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Bench;

/// <summary>
/// The design mode in the real gameplay scene, its tutorial done and every item list opened once.
/// A steady frame must stay under 50 µs and allocate nothing; a tap on an item, from the press to
/// the item on the shoe (two frames), under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class DesignBench
{
    private const float Step = BenchGame.Step;
    private HeadlessHost _host = null!;
    private InputState _input = null!;
    private Vector2 _cellA, _cellB;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.InGameplay(GameplayScenePaths.MenuDesign, tutorialsDone: true);
        foreach (var list in GameplaySceneTables.DesignLists)
        {
            _host.Tap(_host.Engine.FindByPath(GameplayScenePaths.SideButtonPathOf(list.SideButton))!);
            _host.Seconds(0.5);
        }
        _host.Tap(_host.Engine.FindByPath(GameplayScenePaths.SideButtonPathOf(GameplaySceneTables.DesignLists[2].SideButton))!);
        _host.Seconds(1);
        _cellA = Centre(GameplayScenePaths.ContentPathOf("Decos") + "/Cell3");
        _cellB = Centre(GameplayScenePaths.ContentPathOf("Decos") + "/Cell4");
        _input = _host.Engine.Input;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private Vector2 Centre(string path)
    {
        var r = ((RectTransform)_host.Engine.FindByPath(path)!.transform).worldRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Engine.Tick(Step);

    [Benchmark]
    public void TapAnItemOntoTheShoe()
    {
        // two cells in turn, so every tap changes the shoe
        var at = (_flip = !_flip) ? _cellA : _cellB;
        _input.Submit(new InputSnapshot { PointerPosition = at, PointerHeld = true, PointerPressed = true });
        _host.Engine.Tick(Step);
        _input.Submit(new InputSnapshot { PointerPosition = at, PointerReleased = true });
        _host.Engine.Tick(Step);
    }
}
