namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// Where the window opens and at what size: inside the screen's work area, in the canvas's
/// 9 : 16 shape unless the player asked for another size, back where the player left it when that
/// place is still on a screen.
/// </summary>
public static class WindowSizing
{
    /// <summary>The hidden window's size before the screen is known; it is resized before it is shown.</summary>
    public const int StartWidth = 450;
    public const int StartHeight = 800;

    /// <summary>
    /// Pixels left above the window for its title bar and frame when a window manager draws them
    /// (the work area counts them as the window's, the window's size does not).
    /// </summary>
    public const int FrameAllowance = 40;

    /// <summary>Smallest size the player can drag the window to: small, but still readable.</summary>
    public static (int Width, int Height) Minimum => (180, 320);

    /// <summary>The largest 9 : 16 size inside <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static (int Width, int Height) LargestCanvasShape(int width, int height)
    {
        int h = Math.Min(height, (int)(width * 16L / 9));
        return ((int)(h * 9L / 16), h);
    }

    /// <summary><paramref name="size"/>, or it scaled down, keeping its proportions, until it fits inside the area.</summary>
    public static (int Width, int Height) FitInside((int Width, int Height) size, int width, int height)
    {
        if (size.Width <= width && size.Height <= height) return size;
        double scale = Math.Min(width / (double)size.Width, height / (double)size.Height);
        return (Math.Max(1, (int)(size.Width * scale)), Math.Max(1, (int)(size.Height * scale)));
    }

    /// <summary>
    /// The window's first placement. The size is the one asked for on the command line (reduced to
    /// fit, and then <paramref name="reducedLine"/> says so), else the one saved (reduced to fit the
    /// screen it now meets), else the largest canvas shape. The position is the saved one when the
    /// saved window's middle is still on one of <paramref name="monitors"/> (kept inside that
    /// monitor), else the window is centred in the work area.
    /// </summary>
    public static WindowPlacement Choose((int Width, int Height)? requested, bool fullscreen, WindowPlacement? saved,
        ScreenArea workArea, IReadOnlyList<ScreenArea> monitors, out string? reducedLine)
    {
        reducedLine = null;
        (int Width, int Height) size;
        if (requested is { } asked)
        {
            size = FitInside(asked, workArea.Width, workArea.Height);
            if (size != asked)
                reducedLine = $"window: {asked.Width}x{asked.Height} does not fit the screen's work area ({workArea.Width}x{workArea.Height}): opened at {size.Width}x{size.Height}, the same shape";
        }
        else if (saved is { } last) size = FitInside((last.Width, last.Height), workArea.Width, workArea.Height);
        else size = LargestCanvasShape(workArea.Width, workArea.Height);

        bool full = fullscreen || saved is { Fullscreen: true };
        if (saved is { } place && MonitorUnder(place.Area, monitors) is { } monitor)
        {
            int x = Clamp(place.X, monitor.X, monitor.X + monitor.Width - size.Width);
            int y = Clamp(place.Y, monitor.Y, monitor.Y + monitor.Height - size.Height);
            return new WindowPlacement(x, y, size.Width, size.Height, full);
        }
        return new WindowPlacement(workArea.X + (workArea.Width - size.Width) / 2, workArea.Y + (workArea.Height - size.Height) / 2,
            size.Width, size.Height, full);
    }

    /// <summary>
    /// The area left to windows on the monitor: the window manager's work area on that monitor, or
    /// the whole monitor when there is no window manager to say (nothing is drawn around the window then).
    /// </summary>
    public static ScreenArea WorkArea(ScreenArea monitor, ScreenArea? managerWorkArea)
    {
        if (managerWorkArea is not { } published) return monitor;
        var onMonitor = published.Intersect(monitor);
        if (onMonitor.IsEmpty) return monitor;
        int frame = Math.Min(FrameAllowance, onMonitor.Height / 4);
        return onMonitor with { Y = onMonitor.Y + frame, Height = onMonitor.Height - frame };
    }

    static ScreenArea? MonitorUnder(ScreenArea window, IReadOnlyList<ScreenArea> monitors)
    {
        int cx = window.X + window.Width / 2, cy = window.Y + window.Height / 2;
        foreach (var m in monitors)
            if (m.Contains(cx, cy)) return m;
        return null;
    }

    // a window larger than the monitor keeps its top-left corner on it
    static int Clamp(int value, int min, int max) => Math.Max(min, Math.Min(value, max));
}
