using ShoeAtelier.Game.Ads;

namespace ShoeAtelier.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Opens the privacy policy at the address the unlock relay holds as its scene setting.</summary>
    public void OpenPrivacyPolicyLink()
    {
        var relay = AdsManager.Instance;
        if (relay is null) Log.Write("No AdsManager in the scenes to hold the privacy policy's address");
        else engine.Application.OpenUrl(relay.privacyPolicyLink);
    }
}
