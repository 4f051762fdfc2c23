using System.Numerics;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// The game's only road to the host activity. It asks for the ad type when created, forwards ad,
/// store and dialog requests as static calls on the activity class, takes the host's answers as
/// named calls on its own object "ADManager", paces interstitials, renews the banner and keeps
/// one-shot timers for others. Lives for the whole run.
/// </summary>
public sealed partial class ADManager : Behaviour
{
    public static ADManager? _instance;

    // scene settings
    public string calssl = HostProtocol.ActivityClass;
    public bool hasMore;
    public bool isApplication;
    public bool hasInsert_Seconds = true;
    public int ggtype;
    public int startAdtime;
    public gnhw Locale_area = gnhw.EN;

    public bool isGuoNei;

    public float insertTimeCount;
    public int insertTimeLimit;
    public float bannertimejg = 15;
    public float bjgcount;
    public float inserttime = 60;
    public float insertcount;

    public readonly TimeoutTable times = new();

    public GameObject? logoimg;
    public GameObject? banerobj;
    public GameObject? nativeTest, nativeImgTest, insertTest, videoTest, insertVideoTest, gameCenterDialog;

    internal static void ResetForTests() => _instance = null;

    private IHostBridge Bridge => engine.Host;

    protected override void Awake()
    {
        Log.Write("===awake==");
        if (_instance is null) _instance = this;
        else Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
        isGuoNei = Locale_area != gnhw.EN;
        // A failing query ends the creation here, as the host would see it; the engine logs it.
        getGGType();
    }

    protected override void Start()
    {
        // A later copy has destroyed itself in its creation; it must not ask for a second banner.
        if (gameObject.isDestroyRequested) return;
        Log.Write("===Start==");
        insertTimeLimit = AdTypes.IntervalOf(ggtype);
        nativeTest = Child(AdPaths.NativeTestPath);
        nativeImgTest = Child(AdPaths.NativeImageTestPath);
        logoimg = Child(AdPaths.LogoScreenPath);
        insertTest = Child(AdPaths.InsertTestPath);
        banerobj = Child(AdPaths.BannerTestPath);
        videoTest = Child(AdPaths.VideoTestPath);
        insertVideoTest = Child(AdPaths.InsertVideoTestPath);
        gameCenterDialog = Child(AdPaths.GameCenterDialogPath);
        if (banerobj is not null) RestOnBottomEdge(banerobj);
        if (!isApplication && logoimg is not null)
        {
            logoimg.SetActive(isGuoNei);
            if (isGuoNei) Invoke(nameof(logo), 2.5f);
        }
        showBanner();
    }

    /// <summary>A child the start looks up; a scene without it loses only what that child is for.</summary>
    private GameObject? Child(string path)
    {
        var found = transform.Find(path);
        if (found is null) Log.Write($"ADManager: no child \"{path}\" under \"{gameObject.GetPath()}\"; what it is for is skipped");
        return found?.gameObject;
    }

    /// <summary>Only y moves: the banner's place is half its height up from the bottom of the screen.</summary>
    private static void RestOnBottomEdge(GameObject banner)
    {
        if (banner.transform is not RectTransform rt) return;
        var p = rt.position;
        rt.position = new Vector3(p.X, rt.rect.Height / 2, p.Z);
    }

    /// <summary>Every clock here runs in real time, so a paused game still renews its banner.</summary>
    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (insertTimeCount > 0) insertTimeCount -= dt;
        bjgcount += dt;
        if (bjgcount >= bannertimejg)
        {
            bjgcount = 0;
            showBanner();
        }
        if (!isGuoNei && hasInsert_Seconds)
        {
            insertcount += dt;
            if (insertcount >= inserttime)
            {
                insertcount = 0;
                showInsert();
            }
        }
        times.Tick(dt, Log);
    }

    // --- operations for other parts of the game -----------------------------------------------------

    /// <summary>Asks the host for the ad type; outside the domestic market ads are always on with a 1 s lock.</summary>
    public int getGGType()
    {
        ggtype = HostActivity.Query(Bridge, HostProtocol.Queries.GetGGType);
        if (!isGuoNei) ggtype = AdTypes.Always;
        Log.Write($"==ggtype=={ggtype}");
        return ggtype;
    }

    /// <summary>Runs <paramref name="acb"/> once after that many seconds of real time; a pending one is refused.</summary>
    public void setTimeOut(Action acb, float time) => times.Add(acb, time);

    public Action? exitcb;

    public void reigstExitCb(Action ecb) => exitcb = ecb;

    public void logo() => logoimg?.SetActive(false);

    // --- gates --------------------------------------------------------------------------------------

    private bool AdsOff(string refusal)
    {
        if (ggtype != 0) return false;
        Log.Write(refusal);
        return true;
    }

    /// <summary>The interval lock starts when a request passes, whether or not the host shows anything.</summary>
    private bool InterstitialRefused()
    {
        if (AdsOff("==ggtype == 0==")) return true;
        if (insertTimeCount > 0)
        {
            Log.Write($"==插屏间隔未到=={insertTimeCount}");
            return true;
        }
        insertTimeCount = insertTimeLimit;
        return false;
    }

    private void CallHost(string method, params object?[] args) => HostActivity.Call(Bridge, Log, calssl, method, args);

    // --- banner, interstitials, native icon ---------------------------------------------------------

    public void showBanner()
    {
        if (AdsOff("==ggtype=0=")) return;
        Log.Write("==showBanner==");
        CallHost(HostProtocol.Methods.ShowBanner);
    }

    public void hideBanner()
    {
        Log.Write("====corv=====hideBanner");
        CallHost(HostProtocol.Methods.HideBanner);
    }

    public void showInsert()
    {
        if (InterstitialRefused()) return;
        Log.Write("==showInsert==");
        CallHost(HostProtocol.Methods.ShowInsert);
    }

    public void showInsertIdIndex(int id)
    {
        if (InterstitialRefused()) return;
        Log.Write($"==showInsertIdIndex=={id}");
        CallHost(HostProtocol.Methods.ShowInsertIdIndex, id);
    }

    public void showInsertId(string? id)
    {
        if (InterstitialRefused()) return;
        Log.Write($"==showInsertId=={id}");
        CallHost(HostProtocol.Methods.ShowInsertId, id);
    }

    public void showInsertCloseSize(int size)
    {
        if (InterstitialRefused()) return;
        Log.Write("==showInsert==");
        CallHost(HostProtocol.Methods.ShowInsertSize, size);
    }

    public void showFullScreenVideo()
    {
        if (AdsOff("==ggtype == 0==")) return;
        Log.Write("====corv=====showFullScreenVideo");
        CallHost(HostProtocol.Methods.FullScreenVideo);
    }

    public void showNative(int x, int y, int size)
    {
        if (AdsOff("==ggtype == 0==")) return;
        Log.Write("====corv=====showNative");
        CallHost(HostProtocol.Methods.ShowNative, x, y, size);
    }

    public void hideNative()
    {
        Log.Write("====corv=====hideNative");
        CallHost(HostProtocol.Methods.HideNative);
    }

    // --- store, pages, dialogs ----------------------------------------------------------------------

    public Action? epgcsuccb;

    public void enterPellanGameCenter(Action succcb)
    {
        epgcsuccb = succcb;
        CallHost(HostProtocol.Methods.EnterGameCenter);
    }

    /// <summary>From the host. The callback stays registered, so a repeated report runs it again.</summary>
    public void enterPellanGameCenterSucccess() => epgcsuccb?.Invoke();

    public void onEvent(string? str)
    {
        Log.Write($"====corv=====onEvent:{str}");
        CallHost(HostProtocol.Methods.OnEvent, str);
    }

    public void yizc()
    {
        Log.Write("==yszc==");
        CallHost(HostProtocol.Methods.PrivacyPolicy);
    }

    public void more()
    {
        Log.Write("==more==");
        CallHost(HostProtocol.Methods.More);
    }

    public void showslts(int age, string? content) => CallHost(HostProtocol.Methods.AgeReminder, age, content);

    public void androidToast(string? str) => CallHost(HostProtocol.Methods.Toast, str);

    /// <summary>Quitting is a chance for one more interstitial; the confirmation is asked for in every case.</summary>
    public void exitGame()
    {
        showInsert();
        CallHost(HostProtocol.Methods.ExitGame);
    }

    /// <summary>From the host: the player confirmed quitting.</summary>
    public void corvaneExitGame()
    {
        Log.Write("==corvaneExitGame==");
        exitcb?.Invoke();
    }
}
