using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>Keeps its object visible only while ads are on.</summary>
public sealed class ADGGType : Behaviour
{
    /// <summary>Checked a moment later, so the ad manager of a freshly loaded scene has its ad type.</summary>
    protected override void OnEnable() => Invoke(nameof(HideWhenAdsOff), 0.01f);

    private void HideWhenAdsOff()
    {
        if (ADManager._instance!.ggtype == 0) gameObject.SetActive(false);
    }
}
