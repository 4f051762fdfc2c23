/*
 * Forwards button presses to the shared ad manager with fixed test values and keeps a reward count
 * in the preferences. Waking shows the stored count, and starting sets the two timers that hide
 * and reshow the menu. After that the code runs only on presses and on callbacks handed to the ad
 * manager. The stored count is the only copy, and the label merely mirrors it.
 */
using System.Globalization;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// The developer's ad test panel: one button per operation of the ad manager, and a counter of the
/// test rewards earned with its video button, kept across runs.
/// </summary>
public sealed class Demo : Behaviour
{
    public const string TestEvent = "enterGame";
    public const int TestInterstitialIndex = 1;
    public const int TestCloseSize = 50;
    public const int TestAge = 16;
    public const int NativeIconX = 30, NativeIconY = 10, NativeIconSize = 40;

    /// <summary>The menu blinks out and back at start, to show that the panel's ads survive a menu change.</summary>
    public const float MenuHideAt = 2f, MenuShowAt = 4f;

    // scene settings
    public Text? goodnum;
    public GameObject? menu;
    public GameObject? nativeImg;

    /// <summary>
    /// Looked up at each use, not cached; Awake and Start do not need it, but a press that uses it
    /// needs the manager to exist by then.
    /// </summary>
    private static ADManager Ads => ADManager._instance!;

    protected override void Awake()
    {
        engine.Application.Orientation = ScreenOrientation.AutoRotation;
        ShowRewards(engine.Preferences.GetInt(PreferenceKeys.GoodItem));
    }

    protected override void Start()
    {
        // Both delays count from here, so the menu is hidden from second 2 to second 4.
        Invoke(HideMenu, MenuHideAt);
        Invoke(ShowMenu, MenuShowAt);
    }

    private void HideMenu() => menu?.SetActive(false);
    private void ShowMenu() => menu?.SetActive(true);

    public void showBanner() => Ads.showBanner();
    public void hideBanner() => Ads.hideBanner();
    public void showInsert() => Ads.showInsertIdIndex(TestInterstitialIndex);
    public void showInsertid(string id) => Ads.showInsertId(id);
    public void showInsertSize() => Ads.showInsertCloseSize(TestCloseSize);
    public void showInsertVideo() => Ads.showFullScreenVideo();
    /// <summary>
    /// Only this button passes Rewarded, so the full-screen video above leaves the count alone.
    /// </summary>
    public void showVideo() => Ads.showVideo(Rewarded, null);
    public void showNative() => Ads.showNative(NativeIconX, NativeIconY, NativeIconSize);
    public void hidNative() => Ads.hideNative();
    public void showNativeImg() => nativeImg?.SetActive(true);
    public void nativeImageBtnClicked() => Ads.nativeImageBtnClicked();
    public void onEvent() => Ads.onEvent(TestEvent);
    public void slts() => Ads.showslts(TestAge, null);
    public void more() => Ads.more();
    public void yszc() => Ads.yizc();
    public void exitgame() => Ads.exitGame();
    /// <summary>
    /// The callback only logs; a visit adds nothing to the count.
    /// </summary>
    public void enterGameCenter() => Ads.enterPellanGameCenter(() => Log.Write("获得奖励"));

    private void Rewarded()
    {
        Log.Write("这里写获得奖励的方法");
        // Reads the stored count afresh: 4 becomes 5, is saved, then shown.
        int rewards = engine.Preferences.GetInt(PreferenceKeys.GoodItem) + 1;
        engine.Preferences.SetInt(PreferenceKeys.GoodItem, rewards);
        ShowRewards(rewards);
    }

    private void ShowRewards(int rewards)
    {
        // Without a label the count is still kept, just not displayed.
        if (goodnum is not null) goodnum.text = rewards.ToString(CultureInfo.InvariantCulture);
    }
}
