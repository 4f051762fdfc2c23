using System.Runtime.InteropServices;
using Raylib_cs;
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Desktop.Diagnostics;
using ShoeAtelier.Desktop.Input;
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Desktop.Sound;
using ShoeAtelier.Desktop.Windowing;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.DevTools;
using ShoeAtelier.Game.DevTools.Sampler;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop;

/// <summary>
/// One run of the game in a window: the engine fed with real time and the player's input, window
/// events turned into the application's pause and quit, and the UI's draw list drawn at the
/// window's own resolution.
/// </summary>
public sealed class DesktopApp
{
    /// <summary>Logged once the window is on screen, showing its background.</summary>
    public const string WindowShownLine = "desktop: window shown";

    /// <summary>Logged once the game's first frame is on screen; the end-to-end tests wait for it.</summary>
    public const string ReadyLine = "desktop: ready";

    /// <summary>Logged once the pages of the runtime's packed type data are handed back (in the ahead-of-time build).</summary>
    public const string PackedTypeDataLine = "desktop: handed back the runtime's packed type data";

    /// <summary>A frame longer than this (a stall, a window drag) counts as this long, so timers do not all fire at once.</summary>
    public const float MaxFrameSeconds = 0.25f;

    /// <summary>A new scene's first frames are past by then (the frame watch looks at its first 120).</summary>
    static readonly TimeSpan SceneSettlingTime = TimeSpan.FromSeconds(2.5);

    /// <summary>The letter-box bars: the darkest plum of the game's palette, so they read as a frame.</summary>
    static readonly Color BarColour = new(0x2A, 0x1A, 0x30, 0xFF);

    /// <summary>F11 switches between full screen and a window.</summary>
    public const KeyCode FullscreenKey = KeyCode.F11;

    /// <summary>F3 shows or hides the frame-rate label.</summary>
    public const KeyCode FpsKey = KeyCode.F3;

    readonly DesktopSettings _settings;
    readonly Log _log;
    readonly ScriptLogSink? _scriptLog;
    volatile bool _terminateRequested;

    DesktopApp(DesktopSettings settings)
    {
        _settings = settings;
        // Only a scripted run keeps its log lines, for the script's log expectations.
        if (settings.Script != null) _scriptLog = new ScriptLogSink(new StandardErrorSink());
        _log = _scriptLog != null ? new Log(_scriptLog) : new Log();
    }

    public static int Run(DesktopSettings settings) => new DesktopApp(settings).Run();

    public static float ClampFrameTime(float seconds) => float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, MaxFrameSeconds);

    int Run()
    {
        NativeHeap.KeepFreedPagesForReuse();
        ComposeTable.LeaveEmpty();
        var cacheFolder = ContentCacheFolder.Default();
        // The GL driver loads beside GLFW's start rather than in the middle of the window's making.
        GlDriverPreload.Start(cacheFolder);
        // The art, the sounds and the engine are made while the window is being made.
        var contentStart = GameRun.StartContent(_log, cacheFolder);
        var preparing = BackgroundWork<GameRun>.Start(() => GameRun.Prepare(_settings, _log, contentStart));
        RaylibTraceLog.Install(_log.Write);
        // A desktop session's logout or a Ctrl+C in the terminal ends the run the same orderly way as closing the window.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);

        using var window = GameWindow.Open(new WindowRequest(GameName.For(_settings.Market), _settings.WindowSize, _settings.Fullscreen,
            WindowPlacementFile.DefaultPath() is { } placement ? new WindowPlacementFile(placement, _log.Write) : null, _log.Write));
        // On screen as soon as a plain window would be; the game's first frame follows once the preparation is done.
        window.PresentFirstFrame(BarColour);
        _log.Write(WindowShownLine);
        using var run = preparing.Result();
        var (engine, application, content) = (run.Engine, run.Application, run.Content);
        using var textures = new TextureCache();
        var arrival = new ContentArrival(run.Loading, textures, _log);
        var target = new RaylibDrawTarget(textures, run.Fonts, run.FontChoice);
        var ui = engine.Ui;
        using var sound = SoundDevice.Open(_settings.Mute, _log);
        engine.Audio.Output = sound.Output;
        var input = engine.Input;
        var playerInput = new RaylibInput();
        var cursor = new PointerCursor();
        var frames = new FrameWatch(_log);
        engine.Scenes.sceneLoaded += scene => frames.SceneOpened(scene.name);
        // A scene's objects live as long as it does, so they die old and only a full collection takes
        // them back: without one at each scene, a session of scene visits grew by some 30 MiB a hundred
        // visits before the collector's budget levelled off. Started from a worker once the scene has
        // settled, past its first frames.
        engine.Scenes.sceneLoaded += _ => Task.Delay(SceneSettlingTime).ContinueWith(_ => ManagedHeap.Settle(), TaskScheduler.Default);
        var fps = FpsCounterObject.Build(engine.Scenes.overlayScene, content.Font, _settings.Fps);
        FocusRingObject.Build(engine.Scenes.overlayScene, content);
        if (_settings.Sampler) SamplerScene.Start(engine, content);
        else GameScenes.Start(engine, new GameSetup(content, _settings.Market, textExportFolder: _settings.TextExportFolder), _settings.FirstScene);
        var script = _settings.Script is { } commands
            ? new ScriptRunner(commands, engine, _scriptLog!, file => WriteScreenshot(file, ui.DrawList, target))
            : null;

        int frame = 0;
        bool iconSet = false;
        while (!window.CloseRequested && !_terminateRequested && !application.QuitRequested)
        {
            frames.FrameStarts();
            if (window.PollPause(out bool paused))
            {
                _log.Write(paused ? "desktop: paused (the window lost its focus or was minimised)" : "desktop: resumed");
                engine.Pause(paused);
            }
            var snapshot = playerInput.Read(window.Viewport);
            if (script != null)
            {
                var step = script.NextFrame(out var scripted);
                if (step == ScriptStep.Running) snapshot = scripted;
                else if (step == ScriptStep.Ended)
                {
                    script = null;
                    _log.Write(ScriptRunner.EndedLine);
                }
                else
                {
                    _log.Write(script.Failure!);
                    engine.Quit();
                    return ScriptRunner.FailedExitCode;
                }
            }
            // the window's own keys, from the player or from a script's key presses alike
            if (snapshot.Keys.Contains(FullscreenKey)) window.ToggleFullscreen();
            if (snapshot.Keys.Contains(FpsKey)) fps.SetActive(!fps.activeSelf);
            input.Submit(snapshot);
            application.SetScreenSize(window.Width, window.Height);
            ui.SetWindowSize(window.Width, window.Height);
            arrival.Step();
            engine.Tick(ClampFrameTime(Raylib.GetFrameTime()));
            cursor.Show(ui.PointerTakesClick);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(BarColour);
            DrawFrame(ui.DrawList, window.Viewport, target);
            frames.FrameIssued(Raylib.GetFrameTime());
            Raylib.EndDrawing();

            if (++frame == 1)
            {
                _log.Write($"{ReadyLine}: window {window.Width}x{window.Height}, canvas scale {window.Viewport.Scale:0.###}");
                GameWindow.StartPacing();
                // The rest of new content is made from here, beside the splash, not beside the window being made.
                run.Loading.StartMaking();
                _ = Task.Run(() => GlDriverPreload.Remember(cacheFolder, _log.Write));
                // after the first frame, where it takes nothing from the window's making
                _ = Task.Run(() =>
                {
                    if (PackedTypeData.HandBack() is > 0 and var bytes) _log.Write($"{PackedTypeDataLine} ({bytes >> 10} KiB)");
                });
            }
            // the title bar's picture comes once the splash's atlas is on the GPU: nobody looks at it before the first frames
            if (!iconSet && frame > 1) iconSet = WindowIcon.TrySet(content.Sprite(UiSprites.GameIcon), textures);
            if (frame != _settings.Frames) continue;
            if ((_settings.ScreenshotPath != null && WriteScreenshot(_settings.ScreenshotPath, ui.DrawList, target) != null)
                || (_settings.FrameDumpFolder != null && DumpFrame(_settings.FrameDumpFolder, ui.DrawList, window.Viewport, textures) != null))
            {
                engine.Quit();
                return 1;
            }
            break;
        }
        engine.Quit();
        frames.Finish();
        _log.Write($"desktop: quit after {frame} frames; the main thread used {ThreadClock.CpuMilliseconds():0} ms of CPU");
        return 0;
    }

    static void DrawFrame(DrawList list, CanvasViewport viewport, RaylibDrawTarget target)
    {
        target.BeginFrame();
        DrawListRenderer.Render(list.Items, viewport, target);
        target.EndFrame();
    }

    /// <summary>Writes the canvas as a PNG; returns null on success, otherwise what went wrong (also logged).</summary>
    string? WriteScreenshot(string path, DrawList list, RaylibDrawTarget target)
    {
        var error = CanvasScreenshot.Write(path, viewport => DrawFrame(list, viewport, target));
        if (error == null) _log.Write($"desktop: screenshot written to {LogText.QuoteIfNeeded(Path.GetFullPath(path))}");
        else _log.Write($"desktop: {error}");
        return error;
    }

    /// <summary>Writes the frame as drawing commands for the benchmarks; returns null on success, otherwise what went wrong (also logged).</summary>
    string? DumpFrame(string folder, DrawList list, CanvasViewport viewport, TextureCache textures)
    {
        var error = FrameDump.Write(folder, list, viewport, textures);
        _log.Write(error == null ? $"desktop: frame dumped to {LogText.QuoteIfNeeded(Path.GetFullPath(folder))}" : $"desktop: {error}");
        return error;
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _terminateRequested = true;
    }
}
