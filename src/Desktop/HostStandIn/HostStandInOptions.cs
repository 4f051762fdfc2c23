using System.Globalization;
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>The command-line rows of the host stand-in, spliced into the desktop's option table.</summary>
public static class HostStandInOptions
{
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        new("--ad-type", "N", $"ad type the host answers: 0 no ads; 1, 2, 3 ads with {string.Join(", ", AdTypes.IntervalSeconds)} s between interstitials (default 1)",
            (s, v) => s.Host.AdType = ParseAdType(v)),
        new("--no-host", null, "run as if there were no host: every ad query and call fails, ads stay off",
            (s, _) => s.Host.NoHost = true),
        new("--no-video", null, "the host has no rewarded video to show", (s, _) => s.Host.NoVideo = true),
    ];

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+1" and " 1" fail to parse and n needs no
    /// lower check; empty or overflowing text fails too. The upper bound follows the interval list,
    /// with 0 left over for no ads.
    /// </summary>
    static int ParseAdType(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= AdTypes.IntervalSeconds.Count
            ? n
            : throw new CommandLineException($"--ad-type {LogText.Echo(value)}: expected 0 (no ads), 1, 2 or 3");
}
