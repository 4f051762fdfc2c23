using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// Finishes a video unlock once the reward is earned: finds the tapped lock overlay again by the
/// path it stored and unlocks its item. Because the overlay is found by its path, anything can
/// start an unlock by storing an overlay's path first. Also holds the privacy policy's address.
/// Kept for the whole run; the first active relay answers for all.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string ObjectName = nameof(AdsManager);
    public const string RewardedLine = "REWARDED ";

    private static AdsManager? instance;

    // Active relays in the order they woke; the look-up takes the first, as a search of the scenes would.
    private static readonly List<AdsManager> Active = new();

    /// <summary>Web address of the privacy policy, a scene setting; opened by the menu manager's privacy button.</summary>
    public string privacyPolicyLink = "";

    /// <summary>The relay found first; it answers until its object is gone. Null when no scene holds one.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (!instance.Exists()) instance = Active.Count > 0 ? Active[0] : null;
            return instance;
        }
    }

    internal static void ResetForTests()
    {
        instance = null;
        Active.Clear();
    }

    protected override void Awake()
    {
        gameObject.name = ObjectName;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    /// <summary>
    /// Unlocks the item whose overlay <see cref="GlobalVariables.unlockPath"/> names. An overlay
    /// that is gone or already hidden (a repeated report, a closed list) unlocks nothing.
    /// </summary>
    public void VideoRewarded()
    {
        Log.Write(RewardedLine);
        var path = GlobalVariables.unlockPath;
        var overlay = string.IsNullOrEmpty(path) ? null : engine.Find(path)?.GetComponent<LockButton>();
        if (overlay is null) return;
        overlay.unlockThisItem();
        SoundManager.Instance?.Play_ItemUnlocked();
    }

    /// <summary>Grants the reward at once, for a button that gives it without a video.</summary>
    public void ShowVideoReward() => VideoRewarded();

    /// <summary>Called by name by a video network that has a video ready: the reward is granted.</summary>
    public void VideoRewardIsReady()
    {
        Log.Write("VIDEO IS READY");
        VideoRewarded();
    }

    public const string NotReadyTitle = "Sorry";
    public const string NotReadyText = "The video is not available now, please try again later ";

    /// <summary>Called by name by a video network that has no video: the player hears so in the message pop-up.</summary>
    public void VideoRewardNotReady()
    {
        Log.Write("VIDEO IS NOT READY");
        var menus = MenuManager.InScene(engine);
        if (menus is null) return;
        menus.ShowPopUpMessageTitleText(NotReadyTitle);
        menus.ShowPopUpMessageCustomMessageText(NotReadyText);
    }

    // Bindings kept from a former video network: scenes may still call them, and there is nothing for them to do.
    public void ShowInterstitial() { }
    public void IsVideoRewardAvailable() { }
}
