/*
 * Checks the splash scene: its launch counter, its progress bar and its move to the main menu.
 * Launch registers a small splash and an empty main scene, starts the engine on the splash and
 * hands back the bar. The tests then advance frame by frame and read the counter from the
 * preferences or the fill from the bar. Any preference a test needs must be written before Launch,
 * because the counter is read and raised at the start.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Core;

[Collection("Game statics")]
public sealed class SplashSceneTests
{
    public SplashSceneTests() => GameStatics.Reset();

    /// <summary>A splash with its bar, and a main scene to go to. A step of 0.05 s makes every wait one frame.</summary>
    private static (HeadlessHost Host, Image Bar) Launch(HeadlessHost host)
    {
        Image? bar = null;
        host.Engine.Scenes.Register("Splash", s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var barObject = canvas.CreateChild("ProgressBar");
            barObject.AddComponent<RectTransform>();
            bar = barObject.AddComponent<Image>();
            s.CreateRoot("Splash").AddComponent<SplashScene>();
        });
        host.Engine.Scenes.Register("MainScene", s => s.CreateRoot("Menu"));
        // Both scenes must be registered before this, and the splash builder has to run here for
        // the captured bar to be set on return.
        host.Engine.StartWith("Splash");
        return (host, bar!);
    }

    /// <summary>
    /// The counter goes from 1 to 6 and round again: 5 becomes 6, 6 becomes 1, and a number past
    /// the end such as 41 also becomes 1. A missing number (null) counts like a saved 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(6, 1)]
    [InlineData(41, 1)]
    public void The_launch_counter_follows_the_saved_number(int? saved, int expected)
    {
        using var host = new HeadlessHost(step: 0.05f);
        if (saved is int v) host.Engine.Preferences.SetInt(PreferenceKeys.AppStartedNumber, v);

        Launch(host);
        host.Frames(1);

        Assert.Equal(expected, host.Engine.Preferences.GetInt(PreferenceKeys.AppStartedNumber));
        Assert.Equal(expected, host.Engine.FindObjectOfType<SplashScene>()!.appStartedNumber);
    }

    [Fact]
    public void Text_under_the_launch_counter_counts_as_a_first_launch_with_one_line()
    {
        using var host = new HeadlessHost(step: 0.05f);
        host.Preferences.SetString(PreferenceKeys.AppStartedNumber, "five");

        Launch(host);
        host.Frames(1);

        Assert.Equal(1, host.Preferences.GetInt(PreferenceKeys.AppStartedNumber));
        Assert.Single(host.LogLines, l => l.Contains("\"appStartedNumber\""));
    }

    [Fact]
    public void Successive_launches_count_one_to_six_and_start_again()
    {
        using var data = new TemporaryFolder();
        var counted = new List<int>();
        for (int launch = 0; launch < 8; launch++)
        {
            // Each pass is a new launch on the same folder, so the number can reach the next one
            // just through the saved file. Eight passes carry the count over the wrap from 6 to 1.
            using var host = new HeadlessHost(step: 0.05f, dataFolder: data.Path);
            Launch(host);
            host.Frames(1);
            counted.Add(host.Preferences.GetInt(PreferenceKeys.AppStartedNumber));
            host.Preferences.Save(); // the main menu's first entry does this in the game
            host.Engine.Quit();
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 1, 2 }, counted);
    }

    [Fact]
    public void The_bar_fills_in_twenty_steps_and_the_menu_opens_after_the_twentieth_wait()
    {
        using var launched = new HeadlessHost(step: 0.05f);
        var (host, bar) = Launch(launched);
        var fills = new List<float>();
        for (int frame = 1; frame <= 20; frame++)
        {
            host.Frames(1);
            fills.Add(bar.fillAmount);
            Assert.Equal("Splash", host.Engine.Scenes.activeScene!.name);
        }

        Assert.Equal(0.05f, fills[0]);
        Assert.Equal(20, fills.Distinct().Count());
        // Twenty float additions of 0.05 need not land exactly on 1, so the last fill is checked
        // as "at least 1" and the one before as still below it.
        Assert.True(fills[^2] < 1f && fills[^1] >= 1f, $"last fills {fills[^2]} and {fills[^1]}");
        // The first fill appears on frame 1, so the wait after the twentieth fill ends on frame
        // 21, and that frame opens the menu.
        host.Frames(1);
        Assert.Equal("MainScene", host.Engine.Scenes.activeScene!.name);
    }
}
