using Raylib_cs;
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Desktop.Windowing;

namespace ShoeAtelier.Desktop;

public static class DesktopApp
{
    public static int Run(DesktopSettings settings)
    {
        RaylibTraceLog.Install(line => Console.Error.WriteLine(line));
        using var window = GameWindow.Open(settings.WindowSize, settings.Fullscreen);
        int frames = 0;
        while (!window.CloseRequested)
        {
            window.PollPause(out _);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGray);
            var (x, y, w, h) = window.LetterBox.CanvasArea;
            Raylib.DrawRectangle((int)x, (int)y, (int)w, (int)h, Color.Pink);
            Raylib.EndDrawing();
            if (++frames == settings.Frames) break;
        }
        return 0;
    }
}
