namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>How the stand-in for the phone's host activity behaves in this run.</summary>
public sealed class HostStandInSettings
{
    /// <summary>The answer to "getGGtype": 1 is ads on with a 60 s interstitial interval.</summary>
    public int AdType { get; set; } = 1;

    /// <summary>As on a machine without the host: every query and every call fails.</summary>
    public bool NoHost { get; set; }

    /// <summary>Rewarded videos report that none is available.</summary>
    public bool NoVideo { get; set; }
}
