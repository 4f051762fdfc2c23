/*
 * Parses command lines with the full option table and checks the host settings, the market and the
 * error texts that come out. Parse returns either settings or an error, and the other one is null.
 */
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Game.Ads;

namespace ShoeAtelier.Desktop.Tests;

public sealed class HostStandInOptionsTests
{
    [Fact]
    public void Host_options_land_in_the_stand_in_settings_and_the_market_in_the_run_s()
    {
        // A value may follow its option as the next argument or after an equals sign, and the
        // market's name is taken in lower case too.
        var (s, error) = CommandLineParser.Parse(["--ad-type", "2", "--no-host", "--no-video", "--market=app"], OptionTable.All);

        Assert.Null(error);
        Assert.Equal(2, s!.Host.AdType);
        Assert.True(s.Host.NoHost);
        Assert.True(s.Host.NoVideo);
        Assert.Equal(gnhw.APP, s.Market);
    }

    [Fact]
    public void Without_host_options_ads_are_on_and_the_market_is_abroad()
    {
        var (s, _) = CommandLineParser.Parse([], OptionTable.All);

        Assert.Equal(1, s!.Host.AdType);
        Assert.False(s.Host.NoHost || s.Host.NoVideo);
        Assert.Equal(gnhw.EN, s.Market);
    }

    /// <summary>
    /// The numeric market is worth its row: .NET's enum parsing accepts numbers, so names have to
    /// be checked separately to refuse it.
    /// </summary>
    [Theory]
    [InlineData("--ad-type", "-1", "--ad-type -1: expected 0 (no ads), 1, 2 or 3")]
    [InlineData("--ad-type", "two", "--ad-type two: expected 0 (no ads), 1, 2 or 3")]
    [InlineData("--ad-type", "4", "--ad-type 4: expected 0 (no ads), 1, 2 or 3")]
    [InlineData("--ad-type", "99", "--ad-type 99: expected 0 (no ads), 1, 2 or 3")]
    [InlineData("--market", "FR", "--market FR: expected EN, CN or APP")]
    [InlineData("--market", "1", "--market 1: expected EN, CN or APP")]
    public void Bad_values_say_what_was_expected(string option, string value, string message)
    {
        var (s, error) = CommandLineParser.Parse([option, value], OptionTable.All);

        Assert.Null(s);
        Assert.Equal(message, error);
    }
}
