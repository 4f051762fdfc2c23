namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>
/// The game in a window in each market: every label of the main menu drawn without a missing
/// glyph, the native ad filled from the stand-in's pictures on disk, and the ad test scene opened
/// on request with its frame-rate label.
/// </summary>
public sealed class MarketWindowTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "shoe-atelier-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [SkippableTheory]
    [InlineData("CN", "1+2")]
    [InlineData("EN", "2+2")]
    public void The_main_menu_speaks_the_market_and_fills_its_native_ad(string market, string translation)
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, dataDir, "--market", market, "--mute");

        game.WaitForLine("Scene MainScene opened");
        game.WaitForLine("Sprite(boutique)"); // the ad's picture, read from the streaming-assets folder
        game.WaitForLine("Sprite(boutique-logo)");
        Assert.Equal(0, game.Terminate());
        Assert.Contains(translation, game.Log.Split('\n'));
        Assert.DoesNotContain("no glyph", game.Log);
        Assert.DoesNotContain("Download of", game.Log);
    }

    [SkippableFact]
    public void The_ad_test_scene_opens_with_the_frame_rate_label()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, dataDir, "--ad-test", "--fps", "--mute");

        game.WaitForLine("Scene AdTest opened");
        game.WaitForLine("==showBanner==");
        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain("Scene Splash opened", game.Log);
    }
}
