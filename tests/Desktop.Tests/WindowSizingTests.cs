using ShoeAtelier.Desktop.Windowing;

namespace ShoeAtelier.Desktop.Tests;

public class WindowSizingTests
{
    static readonly ScreenArea Screen = new(0, 0, 1280, 1024);
    static readonly ScreenArea Right = new(1280, 0, 1920, 1080);

    static WindowPlacement? Saved(string? place) =>
        place?.Split(',').Select(int.Parse).ToArray() is [var x, var y, var w, var h, var full] ? new WindowPlacement(x, y, w, h, full == 1) : null;

    /// <summary>
    /// Placements as "x,y,w,h,fullscreen", in the whole screen ("screen") or in a work area below a
    /// top panel ("panel"); <c>reduced</c> says whether a line tells that the size asked for was cut.
    /// </summary>
    [Theory]
    [InlineData("screen", null, false, null, "352,0,576,1024,0", false)]                 // the largest 9:16 window
    [InlineData("screen", "450x800", false, null, "415,112,450,800,0", false)]           // a smaller size asked for is kept
    [InlineData("screen", "1080x1920", false, null, "352,0,576,1024,0", true)]           // too large: reduced, same shape
    [InlineData("screen", "2000x500", false, null, "0,352,1280,320,0", true)]
    [InlineData("panel", null, false, "100,50,400,700,0", "100,50,400,700,0", false)]    // back where it was
    [InlineData("panel", "450x800", true, "100,50,400,700,0", "100,50,450,800,1", false)] // a size and full screen asked for win over the saved ones
    [InlineData("panel", null, false, "1000,300,500,900,1", "780,124,500,900,1", false)] // kept on its monitor, full screen remembered
    [InlineData("panel", null, false, "5000,4000,400,700,0", "440,202,400,700,0", false)] // off every screen now: centred
    [InlineData("panel", null, false, "1500,100,600,1000,0", "1500,100,566,944,0", false)] // on the second monitor, shrunk to fit
    public void The_window_fits_the_work_area_and_comes_back_where_it_was(string area, string? asked, bool fullscreen, string? saved, string expected, bool reduced)
    {
        var work = area == "screen" ? Screen : new ScreenArea(0, 80, 1280, 944);
        var size = asked?.Split('x').Select(int.Parse).ToArray() is [var w, var h] ? (w, h) : ((int, int)?)null;

        var place = WindowSizing.Choose(size, fullscreen, Saved(saved), work, [Screen, Right], out var line);

        Assert.Equal(Saved(expected), place);
        Assert.Equal(reduced, line != null);
        if (reduced) Assert.StartsWith($"window: {asked} does not fit the screen's work area (1280x1024): opened at {place.Width}x{place.Height}", line);
    }

    [Theory]
    [InlineData(null, "0,0,1280,1024")]                          // no window manager: the whole monitor
    [InlineData("0,30,1280,994", "0,70,1280,954")]               // below a top panel, with room for the title bar
    [InlineData("0,0,3200,1050", "0,40,1280,984")]               // a work area across two monitors is cut to this one
    [InlineData("2000,0,100,100", "0,0,1280,1024")]              // one that misses the monitor is not believed
    public void The_work_area_is_the_window_manager_s_on_this_monitor(string? published, string expected)
    {
        static ScreenArea Area(string s) => s.Split(',').Select(int.Parse).ToArray() is [var x, var y, var w, var h] ? new(x, y, w, h) : default;
        Assert.Equal(Area(expected), WindowSizing.WorkArea(Screen, published is null ? null : Area(published)));
    }
}
