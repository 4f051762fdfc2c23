using ShoeAtelier.Desktop.Windowing;
using ShoeAtelier.Game.Core;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>The window on a small screen: fitted inside it, named in the market's language with the game's icon, and back where the player left it.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("shoe-atelier-e2e-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void A_size_too_large_is_fitted_to_the_screen_and_the_place_the_player_left_comes_back_next_run()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start("800x600");

        using (var first = GameProcess.Start(display, dataDir, "--mute", "--no-host", "--size", "1080x1920"))
        {
            first.WaitForLine(GameProcess.ReadyLine);
            Assert.Contains("window: 1080x1920 does not fit the screen's work area (800x600): opened at 337x600, the same shape", first.Log);
            Assert.Equal((231, 0, 337, 600), first.WindowGeometry());
            Assert.Equal(GameName.English, first.WindowTitle);
            first.MoveWindow(420, 0);
            Thread.Sleep(300); // a few frames for the game to hear of the move
            Assert.Equal(0, first.Terminate());
        }
        Assert.True(File.Exists(Path.Combine(dataDir, "config", "shoe-atelier", WindowPlacementFile.FileName)));

        using var second = GameProcess.Start(display, dataDir, "--mute", "--no-host", "--market", "CN");
        second.WaitForLine(GameProcess.ReadyLine);
        Assert.Equal((420, 0, 337, 600), second.WindowGeometry());
        Assert.Equal(GameName.Chinese, second.WindowTitle);
        if (ToolRunner.IsInstalled("xprop"))
        {
            // the icon comes from the splash's atlas a few frames in
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!second.WindowProperty("_NET_WM_ICON").Contains("Icon (128 x 128)", StringComparison.Ordinal) && DateTime.UtcNow < deadline)
                Thread.Sleep(100);
            Assert.Contains("Icon (128 x 128)", second.WindowProperty("_NET_WM_ICON"));
        }
        Assert.DoesNotContain("does not fit", second.Log);
        Assert.Equal(0, second.Terminate());
    }
}
