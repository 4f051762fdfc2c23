/*
 * Checks the clip arithmetic of the renderer. Push returns the new rectangle cut by the clip on
 * top, Pop returns the clip that is current again, and Reset lays down the canvas that each test
 * starts from.
 */
using ShoeAtelier.Desktop.Rendering;
using PixelRect = ShoeAtelier.Desktop.Rendering.ClipStack.PixelRect;

namespace ShoeAtelier.Desktop.Tests;

public class ClipStackTests
{
    static readonly PixelRect Canvas = new(45, 0, 450, 800);

    [Fact]
    public void Nested_clips_cut_each_other_and_pop_back_in_order()
    {
        var clips = new ClipStack();
        clips.Reset(Canvas);
        Assert.Equal(new PixelRect(45, 100, 300, 200), clips.Push(new PixelRect(0, 100, 345, 200)));   // cut by the canvas's left bar
        // The right edge is min(600, 345) and the bottom min(550, 300), which leaves 145x150 from
        // 200,150.
        Assert.Equal(new PixelRect(200, 150, 145, 150), clips.Push(new PixelRect(200, 150, 400, 400))); // cut by the outer clip
        Assert.Equal(new PixelRect(45, 100, 300, 200), clips.Pop());
        Assert.Equal(Canvas, clips.Pop());
    }

    [Fact]
    public void Disjoint_clips_leave_nothing_and_an_extra_pop_keeps_the_canvas()
    {
        var clips = new ClipStack();
        clips.Reset(Canvas);
        clips.Push(new PixelRect(50, 50, 10, 10));
        Assert.True(clips.Push(new PixelRect(300, 300, 10, 10)).IsEmpty);
        clips.Pop();
        clips.Pop();
        Assert.Equal(Canvas, clips.Pop());
        Assert.Equal(1, clips.Depth);
    }

    /// <summary>
    /// Edges round outwards, not the size: -3.5 with width 10 spans -3.5 to 6.5, so pixels -4 to 7,
    /// a width of 11. A negative width counts as 0.
    /// </summary>
    [Theory]
    [InlineData(10.2f, 20.7f, 5.5f, 3.1f, 10, 20, 6, 4)]
    [InlineData(-3.5f, 0f, 10f, 10f, -4, 0, 11, 10)]
    [InlineData(5f, 5f, -2f, 3f, 5, 5, 0, 3)]
    public void Fractional_rectangles_cover_every_touched_pixel(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        Assert.Equal(new PixelRect(px, py, pw, ph), PixelRect.Covering(x, y, w, h));
    }
}
