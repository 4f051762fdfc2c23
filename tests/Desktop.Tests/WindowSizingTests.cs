using ShoeAtelier.Desktop.Windowing;

namespace ShoeAtelier.Desktop.Tests;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1024, 768, 1f, 389, 691)]    // too tall for the monitor: 90 % of its height
    [InlineData(1280, 1024, 1f, 450, 800)]
    [InlineData(3840, 2160, 2f, 900, 1600)]  // dense screen: the default in physical pixels
    [InlineData(0, 0, 1f, 450, 800)]         // monitor unknown
    [InlineData(2560, 1440, 1f, 450, 800)]
    public void Default_window_fits_the_monitor_in_portrait(int monitorW, int monitorH, float dpi, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Default(monitorW, monitorH, dpi));
    }
}
