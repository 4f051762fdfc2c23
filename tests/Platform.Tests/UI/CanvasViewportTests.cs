/*
 * Checks how CanvasViewport fits a canvas of 540 by 960 into a window and converts points in both
 * directions. The smaller of the two size ratios becomes the scale, and the space left over is
 * split into equal bars. Canvas and screen points count y from the bottom, window points from the
 * top. The camera test checks the same fit through a whole UI scene.
 */
using System.Numerics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public class CanvasViewportTests
{
    // window size -> scale, bars; then a canvas point and the window pixel (y down) it lands on
    public static TheoryData<float, float, float, float, float, Vector2, Vector2> Windows => new()
    {
        { 540, 960, 1f, 0, 0, new(0, 0), new(0, 960) },
        { 1080, 1920, 2f, 0, 0, new(270, 480), new(540, 960) },
        { 1000, 960, 1f, 230, 0, new(0, 960), new(230, 0) },
        { 540, 1200, 1f, 0, 120, new(540, 0), new(540, 1080) },
        { 450, 800, 450f / 540f, 0, 0, new(540, 960), new(450, 0) },
    };

    /// <summary>
    /// For a window of 1000 by 960 the scale is min(1000/540, 960/960) = 1, which leaves 460
    /// pixels, or 230 on each side. The canvas's top left corner (0, 960) therefore lands on window
    /// pixel (230, 0).
    /// </summary>
    [Theory, MemberData(nameof(Windows))]
    public void The_canvas_is_fitted_centred_and_points_map_both_ways(float w, float h, float scale, float barX, float barY, Vector2 canvas, Vector2 window)
    {
        var v = CanvasViewport.Fit(w, h);

        Assert.Equal(scale, v.Scale, 5);
        Assert.Equal((barX, barY), (v.OffsetX, v.OffsetY));
        AssertNear(window, v.CanvasToWindow(canvas));
        AssertNear(canvas, v.WindowToCanvas(window));
    }

    [Fact]
    public void The_camera_turns_world_points_into_screen_pixels_counted_from_the_bottom_and_back()
    {
        using var ui = new UiScene();
        var camera = ui.Root.AddComponent<Camera>();
        ui.Host.Engine.Ui.SetWindowSize(1280, 960);

        var screen = camera.WorldToScreenPoint(new Vector3(150, 150, 0));

        // The window is 1280 wide at scale 1, so the left bar is (1280 - 540) / 2 = 370 and x
        // becomes 370 + 150 = 520. There is no bar below, so y stays 150.
        Assert.Equal(new Vector3(520, 150, 0), screen);
        Assert.Equal(new Vector3(150, 150, 0), camera.ScreenToWorldPoint(screen));
        Assert.Equal(1280, camera.pixelWidth);
    }

    [Fact]
    public void A_window_with_no_area_keeps_the_canvas_at_scale_one()
    {
        // Ratios taken from these sizes would be zero or negative, and mapping back divides by the
        // scale; with scale 1 and no offset, a point maps to itself.
        var v = CanvasViewport.Fit(0, -5);
        Assert.Equal(1f, v.Scale);
        Assert.Equal(new Vector2(10, 20), v.ScreenToCanvas(new Vector2(10, 20)));
    }

    /// <summary>
    /// Compares to three decimals, because a scale such as 450/540 has no exact float value.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
