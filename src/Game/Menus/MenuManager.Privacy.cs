using System.Collections;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// The privacy policy and the web pages the game opens. The game keeps no personal data and opens
/// no connection, so its policy is its own text, shown in the scene's privacy pop-up; an address
/// in the unlock relay's setting is opened instead, should the game ever have one. A page that
/// does not open is said to the player in a message, not only in the log. The policy opens
/// without asking for an interstitial, so that no ad covers the text the player asked to read.
/// </summary>
public sealed partial class MenuManager
{
    public const string PageNotOpenedTitle = "Page not opened";
    public const string PageNotOpenedText = "This page could not be opened:";

    /// <summary>The scene's own policy, opened when the relay holds no address; set by the scene builder.</summary>
    public GameObject? privacyPopUp;

    public void OpenPrivacyPolicyLink()
    {
        var relay = AdsManager.Instance;
        if (relay is null) Log.Write("No AdsManager in the scenes to hold the privacy policy's address");
        else if (relay.privacyPolicyLink.Length > 0) OpenPage(relay.privacyPolicyLink);
        else if (privacyPopUp is null) Log.Write($"No privacy policy pop-up on \"{gameObject.GetPath()}\"");
        else OpenPopUp(privacyPopUp);
    }

    /// <summary>Opens <paramref name="address"/> in the player's browser, and says so in a message if it cannot be opened.</summary>
    public void OpenPage(string address) => StartCoroutine(TellIfNotOpened(engine.Application.OpenUrl(address), address));

    private IEnumerator TellIfNotOpened(Task<bool> opening, string address)
    {
        while (!opening.IsCompleted) yield return null;
        if (opening.IsCompletedSuccessfully && opening.Result) yield break;
        ShowPopUpMessage(PageNotOpenedTitle, InPlayersLanguage(PageNotOpenedText) + "\n" + address);
    }
}
