/*
 * Checks the developer aids: the frame rate counter, the text markup helpers and the component
 * that logs a box's corners. The counter tests share Counter, which builds a label with the
 * counter beside it, and then steer the rate through the host's step. The rate is measured over
 * windows of half a second, so frame counts are chosen to close or not close a window.
 */
using ShoeAtelier.Game.DevTools;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.DevTools;

public sealed class DiagnosticsTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which is why the tests declare a
    /// second variable with using.
    /// </summary>
    private static (HeadlessHost Host, Text Label) Counter()
    {
        var host = new HeadlessHost();
        Text? label = null;
        host.Open("Fps", s =>
        {
            var root = s.CreateRoot("Fps");
            root.AddComponent<RectTransform>();
            label = root.AddComponent<Text>();
            root.AddComponent<FPS_Counter>();
        });
        return (host, label!);
    }

    [Fact]
    public void A_steady_60_frames_a_second_shows_60_in_green_every_half_second()
    {
        var (host, label) = Counter();
        using var disposing = host;
        // At 60 frames a second, 29 frames last about 0.483 s, just short of the window, so the
        // label is still empty.
        host.Frames(29);
        Assert.Equal("", label.text);

        host.Frames(2); // the window closes on the frame that brings it to half a second, give or take rounding
        Assert.Equal(("60.00 FPS", FPS_Counter.Fast), (label.text, label.color));

        host.Step = 1f / 20f;
        // At 20 frames a second a window takes about 10 frames, so 25 frames close the mixed
        // window and at least one clean one after it.
        host.Frames(25); // the window that saw the change mixes both rates; the next ones are all 20

        Assert.Equal(("20.00 FPS", FPS_Counter.Slow), (label.text, label.color));
    }

    [Fact]
    public void With_the_game_time_stopped_the_counter_tells_the_real_rate()
    {
        var (host, label) = Counter();
        using var disposing = host;
        host.Engine.Time.timeScale = 0;
        // With the time scale at 0 no game time passes, so the counter must measure unscaled time.
        // Six frames of 0.1 s are enough to pass half a second.
        host.Step = 1f / 10f;
        host.Frames(6);

        Assert.Equal(("10.00 FPS", FPS_Counter.Crawling), (label.text, label.color));
    }

    /// <summary>
    /// The limits belong to the better colour: exactly 25 is green and exactly 15 is yellow, while
    /// 24.99 and 14.99 fall one colour lower.
    /// </summary>
    [Theory]
    [InlineData(25f, "green")]
    [InlineData(24.99f, "yellow")]
    [InlineData(15f, "yellow")]
    [InlineData(14.99f, "red")]
    [InlineData(300f, "green")]
    public void The_rate_colours_by_its_threshold(float fps, string colour)
    {
        var expected = colour switch { "green" => FPS_Counter.Fast, "yellow" => FPS_Counter.Slow, _ => FPS_Counter.Crawling };
        Assert.Equal(expected, FPS_Counter.ColourOf(fps));
    }

    [Fact]
    public void Markup_helpers_wrap_the_message_as_given()
    {
        // The cast pins the member's number as well as its name: 16 must print as "red".
        Assert.Equal("<color=red>saved</color>", "saved".Colored((Colors)16));
        Assert.Equal("<color=#FF8800>x</color>", "x".Colored("#FF8800"));
        Assert.Equal("<size=20>big</size>", "big".Sized(20));
        Assert.Equal("<b></b>", "".Bold());
        // Tags inside the message are not escaped, so the "<b>" in "a<b>" passes through unchanged
        // between the added tags.
        Assert.Equal("<i><b>a<b></b></i>", "a<b>".Bold().Italics());
        Assert.Equal(["aqua", "yellow"], new[] { Colors.aqua, Colors.yellow }.Select(c => c.ToString()));
        Assert.Equal(21, Enum.GetValues<Colors>().Length);
    }

    [Fact]
    public void The_extent_log_writes_the_four_world_corners_once()
    {
        using var host = new HeadlessHost();
        host.Open("Extent", s =>
        {
            var root = s.CreateRoot("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var box = root.CreateChild("Box").AddComponent<RectTransform>();
            (box.anchorMin, box.anchorMax, box.sizeDelta, box.anchoredPosition) = (default, default, new(100, 50), new(60, 35));
            box.gameObject.AddComponent<NewBehaviourScript>();
        });
        // Three frames, though one would do, show that the corners are not written again on later
        // frames.
        host.Frames(3);

        // With both anchors at the parent's lower left corner, a 100 by 50 box centred on (60, 35)
        // spans 60 ± 50 and 35 ± 25, so x runs from 10 to 110 and y from 10 to 60. The corners go
        // clockwise from the lower left.
        Assert.Equal(["<10, 10, 0>", "<10, 60, 0>", "<110, 60, 0>", "<110, 10, 0>"], host.LogLines.Where(l => l.StartsWith('<')));
    }
}
