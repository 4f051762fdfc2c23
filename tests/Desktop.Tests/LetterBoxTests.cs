using System.Numerics;
using ShoeAtelier.Desktop.Windowing;

namespace ShoeAtelier.Desktop.Tests;

public class LetterBoxTests
{
    // window size, canvas point (y up), where it shows in the window (y down)
    public static TheoryData<float, float, float, float, float, float> Cases => new()
    {
        { 540, 960, 270, 480, 270, 480 },      // exact fit
        { 540, 960, 0, 960, 0, 0 },            // canvas top-left is the window's top-left
        { 450, 800, 0, 0, 0, 800 },            // same shape, smaller: scale 5/6
        { 450, 800, 540, 960, 450, 0 },
        { 1080, 960, 0, 0, 270, 960 },         // too wide: bars left and right
        { 1080, 960, 540, 960, 810, 0 },
        { 540, 1200, 0, 960, 0, 120 },         // too tall: bars above and below
        { 540, 1200, 270, 0, 270, 1080 },
        { 1620, 2880, 100, 200, 300, 2280 },   // dense screen at 3x
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Canvas_and_window_points_map_both_ways(float windowW, float windowH, float cx, float cy, float wx, float wy)
    {
        var box = LetterBox.Fit(windowW, windowH);
        var window = box.CanvasToWindow(new Vector2(cx, cy));
        Assert.Equal(wx, window.X, 3);
        Assert.Equal(wy, window.Y, 3);
        var back = box.WindowToCanvas(window);
        Assert.Equal(cx, back.X, 3);
        Assert.Equal(cy, back.Y, 3);
    }

    [Fact]
    public void A_point_on_a_bar_maps_outside_the_canvas()
    {
        Assert.True(LetterBox.Fit(1080, 960).WindowToCanvas(new Vector2(100, 500)).X < 0);
        Assert.True(LetterBox.Fit(540, 1200).WindowToCanvas(new Vector2(200, 50)).Y > LetterBox.CanvasHeight);
    }

    [Fact]
    public void A_window_with_no_area_keeps_a_usable_mapping()
    {
        var box = LetterBox.Fit(0, 0);
        var back = box.CanvasToWindow(box.WindowToCanvas(new Vector2(10, 20)));
        Assert.Equal(new Vector2(10, 20), back);
    }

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
