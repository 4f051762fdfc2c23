using Raylib_cs;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// The one native window: portrait, resizable, 60 frames a second. Reports pause changes
/// (minimised or unfocused counts as paused) and keeps the canvas viewport in step with its size.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "ShoeAtelier";
    public const int TargetFps = 60;

    bool _paused;
    bool _open;

    public CanvasViewport Viewport { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Opens the window, or ends the process with exit code 1 when there is no display.</summary>
    public static GameWindow Open((int Width, int Height)? requestedSize, bool fullscreen)
    {
        // Hidden first: the monitor's size is only known once GLFW is up, and the window should
        // appear at its final size rather than jump.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        RaylibTraceLog.OpeningWindow = true;
        var (startW, startH) = requestedSize ?? (WindowSizing.DefaultWidth, WindowSizing.DefaultHeight);
        Raylib.InitWindow(startW, startH, Title);
        RaylibTraceLog.OpeningWindow = false;
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(RaylibTraceLog.NoDisplayMessage);
            Environment.Exit(1);
        }

        var window = new GameWindow { _open = true };
        int monitor = Raylib.GetCurrentMonitor();
        int monitorW = Raylib.GetMonitorWidth(monitor), monitorH = Raylib.GetMonitorHeight(monitor);
        var (w, h) = requestedSize ?? WindowSizing.Default(monitorW, monitorH, Raylib.GetWindowScaleDPI().Y);
        Raylib.SetWindowSize(w, h);
        if (monitorW > 0 && monitorH > 0)
            Raylib.SetWindowPosition(Math.Max(0, (monitorW - w) / 2), Math.Max(0, (monitorH - h) / 2));
        var (minW, minH) = WindowSizing.Minimum;
        Raylib.SetWindowMinSize(minW, minH);
        Raylib.SetTargetFPS(TargetFps);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        window.UpdateSize();
        return window;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        UpdateSize();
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

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
