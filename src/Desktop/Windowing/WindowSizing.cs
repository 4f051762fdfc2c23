namespace ShoeAtelier.Desktop.Windowing;

/// <summary>The window's first size: portrait, the canvas's shape, fitting comfortably on the monitor.</summary>
public static class WindowSizing
{
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 800;

    /// <summary>
    /// The default 450x800 scaled by the screen's density, shrunk to 90 % of the monitor when
    /// it does not fit. A monitor of unknown size (0) keeps the default.
    /// </summary>
    public static (int Width, int Height) Default(int monitorWidth, int monitorHeight, float dpiScale)
    {
        float density = dpiScale is > 0.5f and < 8f ? dpiScale : 1f;
        float w = DefaultWidth * density, h = DefaultHeight * density;
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            float fit = MathF.Min(1f, MathF.Min(monitorWidth * 0.9f / w, monitorHeight * 0.9f / h));
            w *= fit;
            h *= fit;
        }
        return ((int)MathF.Round(w), (int)MathF.Round(h));
    }

    /// <summary>Smallest size the player can drag the window to: small, but still readable.</summary>
    public static (int Width, int Height) Minimum => (180, 320);
}
