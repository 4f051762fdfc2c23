namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>The real game in a window: a launch goes from the splash to the main menu, with the banner asked for.</summary>
public sealed class GameStartTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "shoe-atelier-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [SkippableFact]
    public void A_launch_shows_the_splash_then_the_main_menu_and_asks_for_the_banner()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, dataDir);

        game.WaitForLine("Scene Splash opened");
        game.WaitForLine("==showBanner==");
        game.WaitForLine("Scene MainScene opened");
        Assert.Equal(0, game.Terminate());

        // the splash counts the launch and the main menu's first entry saves it
        var saved = File.ReadAllText(Path.Combine(dataDir, "preferences.json"));
        Assert.Matches("\"appStartedNumber\":\\s*1", saved);
    }
}
