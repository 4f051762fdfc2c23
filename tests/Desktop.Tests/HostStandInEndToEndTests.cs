using ShoeAtelier.Desktop.Tests.EndToEnd;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Desktop.Tests;

/// <summary>The real game with its host stand-in, as the command line sets it up.</summary>
public sealed class HostStandInEndToEndTests
{
    [SkippableTheory]
    [InlineData(new[] { "--market", "CN", "--ad-type", "2" }, "==ggtype==2", "host stand-in: com.game.common.CorvaneMainActivity.showBanner()")]
    [InlineData(new[] { "--market", "EN", "--ad-type", "0" }, "==ggtype==3", "host stand-in: com.game.common.CorvaneMainActivity.showBanner()")]
    [InlineData(new[] { "--no-host" }, "ADManager.Awake on \"ADManager\" failed: no host in this run (--no-host)", "==ggtype=0=")]
    public void The_ad_manager_starts_with_the_answer_the_stand_in_gives(string[] args, string adType, string banner)
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        using var data = new TemporaryFolder();
        using var game = GameProcess.Start(display, data.Path, args);

        game.WaitForLine(adType);
        game.WaitForLine(banner);
        Assert.Equal(0, game.Terminate());
        // an absent host is expected, not a bug: no stack trace
        Assert.DoesNotContain("   at ", game.Log);
    }
}
