namespace ShoeAtelier.Desktop.Rendering;

/// <summary>A rectangle of whole target pixels, y down: what a scissor test takes.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>Every pixel the area touches, so a clip never cuts a half-covered edge pixel.</summary>
    public static PixelRect Covering(PixelArea area)
    {
        int x0 = (int)MathF.Floor(area.X), y0 = (int)MathF.Floor(area.Y);
        int x1 = (int)MathF.Ceiling(area.X + MathF.Max(0, area.Width)), y1 = (int)MathF.Ceiling(area.Y + MathF.Max(0, area.Height));
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
