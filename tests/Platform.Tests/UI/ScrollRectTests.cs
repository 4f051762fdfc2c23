/*
 * Checks how a scrolling list moves by fling, by written velocity, past its ends and by wheel. The
 * lists come from PointerTests.HorizontalList: the viewport covers x 170 to 370 around (300, 480),
 * content starts at 0 and scrolls towards negative x. Each test runs a frame first to lay out the
 * list, then sends input and reads velocity and content position.
 */
using System.Numerics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public class ScrollRectTests
{
    [Fact]
    public void A_fling_keeps_its_speed_after_release_and_slows_by_the_deceleration_rate_per_second()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = PointerTests.HorizontalList(ui, 20);
        ui.Frame();
        var start = new Vector2(300, 480);

        // Five steps of 30 units to the left; the long list of 20 cells has 3800 units of travel
        // for the fling.
        ui.Host.Drag(start, start - new Vector2(150, 0), steps: 5);
        float releaseSpeed = scroll.velocity.X;
        float x0 = content.anchoredPosition.X;
        ui.Host.Frames(1);
        float speed1 = scroll.velocity.X;

        Assert.True(releaseSpeed < -500, $"speed at release {releaseSpeed}");
        // One frame is 1/60 second, so the speed is multiplied by the rate to the power 1/60, and
        // the content then moves by the already slowed speed.
        Assert.Equal(releaseSpeed * MathF.Pow(scroll.decelerationRate, 1 / 60f), speed1, 1);
        Assert.Equal(x0 + speed1 / 60f, content.anchoredPosition.X, 2);

        ui.Host.Seconds(4);
        // Exactly 0 is expected, not just a small remainder of the decay, so that the content
        // comes to a full rest.
        Assert.Equal(0, scroll.velocity.X);
        float rest = content.anchoredPosition.X;
        ui.Host.Frames(5);
        Assert.Equal(rest, content.anchoredPosition.X);
    }

    [Fact]
    public void Velocity_written_by_code_moves_the_content_and_a_touch_stops_it()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = PointerTests.HorizontalList(ui, 20);
        ui.Frame();

        scroll.velocity = new Vector2(-600, 0);
        ui.Host.Frames(10);
        float moved = content.anchoredPosition.X;
        ui.Host.PointerDown(new Vector2(300, 480));
        ui.Host.Frames(3);

        Assert.True(moved < -50, $"moved {moved}");
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // The position read before the touch must still hold, so the frame of the press itself may
        // not move the content either.
        Assert.Equal(moved, content.anchoredPosition.X, 3);
        Assert.Equal(0, content.anchoredPosition.Y);
    }

    [Fact]
    public void Past_an_end_the_content_stretches_less_than_the_pointer_and_springs_back()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = PointerTests.HorizontalList(ui, 3);
        ui.Frame();
        var start = new Vector2(300, 480);

        ui.Host.PointerDown(start);
        ui.Host.PointerMove(start + new Vector2(20, 0));
        // The content is at its left end, so pulling right stretches it. This move alone covers
        // 100 units, and the upper bound of 99 shows that the content lags behind.
        ui.Host.PointerMove(start + new Vector2(120, 0));
        float stretched = content.anchoredPosition.X;
        ui.Host.PointerUp();
        ui.Host.Seconds(1);

        Assert.InRange(stretched, 10, 99);
        Assert.Equal(0, content.anchoredPosition.X, 1);
        Assert.Equal(0, scroll.velocity.X);
    }

    [Fact]
    public void Clamped_lists_stop_at_their_ends_and_the_wheel_scrolls_the_list_under_the_pointer()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = PointerTests.HorizontalList(ui, 3);
        scroll.movementType = MovementType.Clamped;
        ui.Frame();

        // The list only scrolls sideways, so the wheel's vertical notch moves it along x, 40 units
        // for one notch.
        ui.Host.Wheel(new Vector2(300, 480), new Vector2(0, -1));
        Assert.Equal(-40, content.anchoredPosition.X, 3);
        // The two drags ask for up to 500 units more, but 600 of content in a view of 200 leaves
        // 400 to scroll.
        ui.Host.Drag(new Vector2(300, 480), new Vector2(100, 480), steps: 4);
        ui.Host.Drag(new Vector2(300, 480), new Vector2(0, 480), steps: 4);
        ui.Host.Seconds(1);

        Assert.Equal(-400, content.anchoredPosition.X, 1);
        ui.Host.Wheel(new Vector2(10, 10), new Vector2(0, 3));   // not over the list
        Assert.Equal(-400, content.anchoredPosition.X, 1);
    }
}
