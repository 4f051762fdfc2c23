namespace ShoeAtelier.Desktop.Windowing;

/// <summary>Where the window was when the player left: its client area in screen pixels and whether it filled the screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public ScreenArea Area => new(X, Y, Width, Height);
}
