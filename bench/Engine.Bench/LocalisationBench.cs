using BenchmarkDotNet.Attributes;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Bench;

/// <summary>
/// One translation pass of the language manager over the whole main-menu canvas, Chinese over
/// English scenes, must stay under 1 ms. <see cref="TranslateAuthoredCanvas"/> puts the English
/// texts back and rewrites them (what a scene's first pass does; the putting back is included);
/// <see cref="TranslateAgain"/> goes over texts already in Chinese, where every label scans the
/// whole table and finds nothing.
/// The log is off, so the capturing test log does not grow over millions of passes.
/// </summary>
[MemoryDiagnoser]
public class LocalisationBench
{
    private static readonly GameContent Content = GameContent.Build();
    private HeadlessHost _host = null!;
    private GameObject _canvas = null!;
    private Text[] _labels = [];
    private string[] _authored = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Host.SetAnswer(HostProtocol.Queries.GetGGType, 1);
        _host.Host.SetAnswer(HostProtocol.Queries.GetLanguageType, 1);
        GameScenes.Register(_host.Engine.Scenes, new GameSetup(Content, gnhw.CN));
        _host.Engine.StartWith(GameSceneNames.Splash);
        _host.RunUntil(() => _host.Engine.Scenes.activeScene!.name == GameSceneNames.MainScene, maxFrames: 300);
        _host.Seconds(1);
        _canvas = _host.Engine.FindByPath(SharedScenePaths.CanvasPath)!;
        _labels = _canvas.GetComponentsInChildren<Text>(includeInactive: true);
        _authored = _labels.Select(l => TranslationTable.Translate(l.text, LanguageConfig.ChineseColumn, LanguageConfig.EnglishColumn)).ToArray();
        _host.Engine.Log.Enabled = false;
        int objects = _canvas.GetComponentsInChildren<Transform>(includeInactive: true).Length;
        Console.WriteLine($"// main-menu canvas: {objects} objects, {_labels.Length} labels");
    }

    [Benchmark]
    public void TranslateAuthoredCanvas()
    {
        for (int i = 0; i < _labels.Length; i++) _labels[i].text = _authored[i];
        LanguageManager._instance!.changeTextPart(_canvas);
    }

    [Benchmark]
    public void TranslateAgain() => LanguageManager._instance!.changeTextPart(_canvas);
}
