using Raylib_cs;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>What the window should be: its title, the size and full screen the command line asked for, where its place is kept.</summary>
public sealed record WindowRequest(string Title, (int Width, int Height)? Size, bool Fullscreen, WindowPlacementFile? Placement, Action<string> Log);

/// <summary>
/// The one native window: portrait, resizable, 60 frames a second, fitted to the screen's work
/// area and opened where the player left it. Reports pause changes (minimised or unfocused counts
/// as paused) and keeps the canvas viewport in step with its size.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int TargetFps = 60;

    bool _paused;
    bool _open;
    bool _fullscreenAtStart;
    WindowRequest _request = null!;

    /// <summary>The window's place out of full screen: what is kept for the next run.</summary>
    WindowPlacement _windowed;

    public CanvasViewport Viewport { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Opens the window, or ends the process with exit code 1 when there is no display.</summary>
    public static GameWindow Open(WindowRequest request)
    {
        // The window manager's work area and the saved place are read beside the window being made.
        var managerWorkArea = Task.Run(X11WorkArea.Read);
        var saved = request.Placement?.Read();
        // Hidden until its first frame (PresentFirstFrame): the monitor's size is only known once
        // GLFW is up, and the window should appear painted, at its final size and place, rather than jump.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        RaylibTraceLog.OpeningWindow = true;
        Raylib.InitWindow(WindowSizing.StartWidth, WindowSizing.StartHeight, request.Title);
        RaylibTraceLog.OpeningWindow = false;
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(RaylibTraceLog.NoDisplayMessage);
            Environment.Exit(1);
        }

        var window = new GameWindow { _open = true, _request = request };
        var monitors = Monitors();
        int current = Raylib.GetCurrentMonitor();
        var monitor = current >= 0 && current < monitors.Count ? monitors[current] : default;
        // a monitor of unknown size leaves the size asked for (or the start size) as it is
        var workArea = monitor.IsEmpty
            ? new ScreenArea(0, 0, request.Size?.Width ?? WindowSizing.StartWidth, request.Size?.Height ?? WindowSizing.StartHeight)
            : WindowSizing.WorkArea(monitor, managerWorkArea.GetAwaiter().GetResult());
        var place = WindowSizing.Choose(request.Size, request.Fullscreen, saved, workArea, monitors, out var reduced);
        if (reduced != null) request.Log(reduced);
        Raylib.SetWindowSize(place.Width, place.Height);
        if (!monitor.IsEmpty) Raylib.SetWindowPosition(place.X, place.Y);
        window._windowed = place with { Fullscreen = false };
        var (minW, minH) = WindowSizing.Minimum;
        Raylib.SetWindowMinSize(minW, minH);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        window._fullscreenAtStart = place.Fullscreen;
        window.UpdateSize();
        return window;
    }

    /// <summary>
    /// Puts the window on screen with its first frame: the background alone, which is all a
    /// window needs to look open, while the game's own first frame is still being made. The
    /// window is shown between drawing that frame and presenting it, so the screen never holds
    /// it unpainted for longer than the present takes, and it appears at its final size and place.
    /// </summary>
    public void PresentFirstFrame(Color background)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (_fullscreenAtStart) Raylib.ToggleBorderlessWindowed();
        Raylib.EndDrawing();
        UpdateSize();
    }

    /// <summary>
    /// From here on frames are paced at <see cref="TargetFps"/>. Called once the game's first frame
    /// is presented: before it, pacing would only hold that frame back to keep a rhythm nobody sees yet.
    /// </summary>
    public static void StartPacing() => Raylib.SetTargetFPS(TargetFps);

    static List<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        for (int i = 0, count = Raylib.GetMonitorCount(); i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) _windowed = WindowedPlace();
        Raylib.ToggleBorderlessWindowed();
        UpdateSize();
    }

    static WindowPlacement WindowedPlace()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false);
    }

    /// <summary>Call once per frame; returns true when the paused state changed since the last call.</summary>
    public bool PollPause(out bool nowPaused)
    {
        UpdateSize();
        bool shouldPause = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        nowPaused = shouldPause;
        if (shouldPause == _paused) return false;
        _paused = shouldPause;
        return true;
    }

    void UpdateSize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w == Width && h == Height) return;
        Width = w;
        Height = h;
        Viewport = CanvasViewport.Fit(w, h);
    }

    /// <summary>Keeps the window's place for the next run, then closes it.</summary>
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        bool full = IsFullscreen;
        // a minimised window's place is not where the player wants it back
        if (!Raylib.IsWindowMinimized())
            _request.Placement?.Write((full ? _windowed : WindowedPlace()) with { Fullscreen = full });
        Raylib.CloseWindow();
    }
}
