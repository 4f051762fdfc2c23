using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>The privacy-policy button of the domestic market; elsewhere it hides itself.</summary>
public sealed class YszcScripte : Behaviour
{
    protected override void Start()
    {
        if (!ADManager._instance!.isGuoNei) gameObject.SetActive(false);
    }

    public void clickMore() => ADManager._instance!.yizc();
}
