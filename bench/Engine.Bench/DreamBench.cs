using System.Numerics;
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Bench;

/// <summary>
/// The dream mode in the real gameplay scene, its tutorial done. A verdict with the frame that
/// shows its screen must stay under 2 ms; a whole frame of the rebuild with one part carousel
/// gliding must stay under 60 µs and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DreamBench
{
    private const float Step = BenchGame.Step;
    private HeadlessHost _host = null!;
    private MenuManager _menus = null!;
    private ScrollRectSnapController _carousel = null!;
    private Transform _cells = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.InGameplay(GameplayScenePaths.MenuDream, tutorialsDone: true);
        _host.Tap(_host.Engine.FindByPath(GameplayScenePaths.ButtonBuildPath)!);
        _host.Seconds(1);
        _menus = _host.Engine.FindByPath(SharedScenePaths.CanvasPath)!.GetComponent<MenuManager>()!;
        _carousel = _host.Engine.FindByPath(GameplayScenePaths.HeelCarouselPath)!.GetComponentInChildren<ScrollRectSnapController>()!;
        _cells = _carousel.transform;
        if (!_host.Engine.FindByPath(GameplayScenePaths.MenuDream2Path)!.activeInHierarchy)
            throw new InvalidOperationException("the bench did not reach the rebuild menu");
        // the player's shoe wears the dream shoe's parts, so every verdict is the full win: coins, label, four stars, screen, sound
        for (int i = 0; i < _menus.selectedObjects.Length; i++)
            _menus.selectedObjects[i].GetComponent<Image>()!.sprite = _menus.targetObjects[i].GetComponent<Image>()!.sprite;
        _host.ClearLog();
        VerdictAndItsScreen();
        if (!_host.LogLines.Contains("Win! You have won 15 coins")) throw new InvalidOperationException("the bench's verdict is not the full win");
    }

    [Benchmark]
    public void VerdictAndItsScreen()
    {
        // each verdict shows its screen afresh
        _menus.winScreen!.SetActive(false);
        _menus.loseScreen!.SetActive(false);
        _menus.CompareShoes();
        _host.Engine.Tick(Step);
    }

    [Benchmark]
    public void FrameWithACarouselGliding()
    {
        // a glide ends within a second; start the next one at once so every measured frame glides
        if (!_carousel.lerping) _cells.localPosition = new Vector3(_carousel.snapPositions[0] - 60f, 0f, 0f);
        _host.Engine.Tick(Step);
    }
}
