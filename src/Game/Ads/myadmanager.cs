#pragma warning disable CS8981 // scenes and other behaviours address this class by its lower-case name
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// The per-scene ad timing: two one-shot interstitial countdowns that others arm (pop-ups and
/// scores set <see cref="insertdelay"/> to 1), and a periodic refresh of the native icon ad.
/// </summary>
public sealed class myadmanager : Behaviour
{
    public static myadmanager? _instance;

    public float icontime;
    public float icontimecd;
    public int x, y, s;

    /// <summary>Game-time countdown; setting it again before it runs out starts it over, so a burst of settings asks once.</summary>
    public float insertdelay;

    /// <summary>Real-time countdown, armed by appearance triggers that must not wait for a paused game.</summary>
    public float insertdelay1;

    internal static void ResetForTests() => _instance = null;

    protected override void Awake()
    {
        if (!_instance.Exists()) _instance = this;
    }

    protected override void Start() => Invoke(nameof(text), 2.5f);

    /// <summary>Starts the native icon refresh when the host offers icon ads.</summary>
    public void text()
    {
        if (!ADManager._instance!.hasMore) return;
        icontime = icontimecd;
        ADManager._instance.showNative(x, y, s);
    }

    protected override void Update()
    {
        if (icontime > 0)
        {
            icontime -= Time.unscaledDeltaTime;
            if (icontime <= 0)
            {
                ADManager._instance!.showNative(x, y, s);
                icontime = icontimecd;
            }
        }
        if (insertdelay > 0)
        {
            insertdelay -= Time.deltaTime;
            if (insertdelay <= 0) RequestInterstitial();
        }
        if (insertdelay1 > 0)
        {
            insertdelay1 -= Time.unscaledDeltaTime;
            if (insertdelay1 <= 0) RequestInterstitial();
        }
    }

    private void RequestInterstitial()
    {
        ADManager._instance!.showInsert();
        Log.Write("===================");
    }
}
