namespace ShoeAtelier.Game.Ads;

/// <summary>
/// The ad types the host may answer to "getGGtype": 0 is no ads; 1, 2 and 3 are ads on, with this
/// many seconds of real time between two interstitials. Outside the domestic market the game always uses <see cref="Always"/>.
/// </summary>
public static class AdTypes
{
    public const int Always = 3;

    /// <summary>Ad types 1, 2 and 3, in that order, by their interstitial interval.</summary>
    public static readonly IReadOnlyList<int> IntervalSeconds = [60, 20, 1];

    /// <summary>The interstitial interval of <paramref name="ggtype"/>; 0 for no ads or a type the game does not know.</summary>
    public static int IntervalOf(int ggtype) => ggtype >= 1 && ggtype <= IntervalSeconds.Count ? IntervalSeconds[ggtype - 1] : 0;
}
