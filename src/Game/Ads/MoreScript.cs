using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>The more-games button: only in the domestic market, where the host has the page and the build is the game.</summary>
public sealed class MoreScript : Behaviour
{
    protected override void Start()
    {
        var ads = ADManager._instance!;
        if (!ads.isGuoNei || !ads.hasMore || ads.isApplication) gameObject.SetActive(false);
    }

    public void clickMore() => ADManager._instance!.more();
}
