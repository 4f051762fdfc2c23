using System.Collections;
using System.Globalization;
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// A native ad the game draws itself: a picture, a logo, a button text and a button. Each time
/// the slot is shown it measures where its picture and button sit on the screen, sends both to the
/// host with the slot's id and index, and fills itself from the host's answer, hiding the pictures
/// of every other slot so only one ad shows at a time. A tap on the button is reported to the host.
/// </summary>
public sealed class Native_Selfad : Behaviour
{
    /// <summary>Every slot shown and not yet destroyed, by its object: a slot leaves with its scene, which it would otherwise keep alive.</summary>
    public static readonly Dictionary<GameObject, Native_Selfad> allAd = new();

    /// <summary>Lets the canvas lay out before the slot measures itself.</summary>
    public const float RequestDelay = 0.01f;

    // scene settings
    public Text? adtext;
    public Image? logo;
    public Image? bg;
    public GameObject clickBtn = null!;
    public string posid = "0";
    public int adIndex;
    public string? btnbgname;

    public float sw, sh;
    public string? adstr;
    public string? btnstr;

    private readonly Vector3[] _corners = new Vector3[4];

    internal static void ResetForTests() => allAd.Clear();

    protected override void OnEnable()
    {
        var canvas = transform.root.gameObject.GetComponentInChildren<Canvas>();
        if (canvas is not null)
        {
            var size = canvas.rectTransform.rect;
            (sw, sh) = (size.Width, size.Height);
        }
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"{sw}:{sh}"));
        Log.Write("Native_Selfad=OnEnable");
        allAd.TryAdd(gameObject, this);
        bg?.gameObject.SetActive(false);
        var ads = ADManager._instance;
        if (ads is null) Invoke(Request, RequestDelay);
        // shown twice within the delay: the request already waiting measures for both
        else if (!ads.times.IsPending(Request)) ads.setTimeOut(Request, RequestDelay);
    }

    protected override void OnDestroy() => allAd.Remove(gameObject);

    /// <summary>Measures and asks the host again at once.</summary>
    public void flushAd() => Request();

    /// <summary>The slot's button: the host hears of the click, and the picture goes.</summary>
    public void onAdClick()
    {
        ADManager._instance!.nativeImageBtnClicked();
        bg?.gameObject.SetActive(false);
    }

    private void Request()
    {
        // the timer outlives a slot that was hidden or destroyed meanwhile
        if (!isActiveAndEnabled) return;
        LoadButtonPicture();
        var viewport = engine.Ui.Viewport;
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"{viewport.WindowWidth},{viewport.WindowHeight}"));
        adstr = bg is null ? "" : tran(bg.gameObject);
        btnstr = tran(clickBtn) + ";" + btnbgname;
        Log.Write(adstr);
        Log.Write(btnstr);
        ADManager._instance!.showNativeImageId(Reply, posid, adstr, btnstr, adIndex);
    }

    /// <summary>
    /// Fills the slot from the host's answer. An answer that names no picture (neither "img" nor
    /// "icon") has no ad to show: it is passed over with a log line, and the slot and the others stay as they are.
    /// </summary>
    private void Reply(string? reply)
    {
        if (string.IsNullOrEmpty(reply) || !isActiveAndEnabled) return;
        var entries = NativeAdReply.Parse(reply);
        string prefix, address;
        if (entries.TryGetValue(NativeAdReply.ImageKey, out var img) && img.Length > 0) (prefix, address) = ("img：", img);
        else if (entries.TryGetValue(NativeAdReply.IconKey, out var icon) && icon.Length > 0) (prefix, address) = ("icon:", icon);
        else
        {
            Log.Write($"Native_Selfad: the host's answer for {LogText.Quote(posid)} names no picture; no ad is shown");
            return;
        }
        bg?.gameObject.SetActive(true);
        HideOtherSlots();
        if (adtext is not null && entries.TryGetValue(NativeAdReply.ButtonTextKey, out var buttonText)) adtext.text = buttonText;
        if (entries.TryGetValue(NativeAdReply.LogoKey, out var logoAddress) && logoAddress.Length > 0)
        {
            Log.Write(logoAddress);
            if (logo is not null) StartCoroutine(LoadPicture(logoAddress, logo, logged: true));
        }
        Log.Write(prefix + address);
        if (bg is not null) StartCoroutine(LoadPicture(address, bg, logged: true));
    }

    private void HideOtherSlots()
    {
        foreach (var (slotObject, slot) in allAd)
        {
            if (slot == this || !slotObject.Exists() || !slot.Exists()) continue;
            var picture = slot.bg;
            if (picture.Exists() && picture.gameObject.activeSelf) picture.gameObject.SetActive(false);
        }
    }

    private void LoadButtonPicture()
    {
        if (string.IsNullOrEmpty(btnbgname) || clickBtn.GetComponent<Image>() is not { } face) return;
        StartCoroutine(LoadPicture(engine.Downloads.StreamingAssetsFolder + "/" + btnbgname + ".png", face, logged: false));
    }

    /// <summary>
    /// Waits for the picture and shows it whole, pivot in the middle. A failed download (already
    /// logged by the downloader, a refused address among them) leaves the image as it was; when it
    /// was the ad's main picture, the card would be an empty frame, so the ad is not shown.
    /// </summary>
    private IEnumerator LoadPicture(string address, Image target, bool logged)
    {
        var download = engine.Downloads.Get(address);
        yield return download;
        if (download.Texture is not { } texture)
        {
            if (target == bg) target.gameObject.SetActive(false);
            yield break;
        }
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        if (logged) Log.Write(sprite.ToString());
        target.sprite = sprite;
    }

    /// <summary>
    /// "left;top;width;height" of the element on <paramref name="go"/> in window pixels, counted
    /// from the window's top-left as the host measures its screen.
    /// </summary>
    public string tran(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        rt.GetWorldCorners(_corners);
        var viewport = engine.Ui.Viewport;
        var topLeft = viewport.CanvasToScreen(new Vector2(_corners[1].X, _corners[1].Y));
        // pixels per canvas unit; the same as the window's size over the canvas's where no bars are left over
        var rect = rt.rect;
        return string.Join(';', Number(topLeft.X), Number(viewport.WindowHeight - topLeft.Y),
            Number(viewport.Scale * rect.Width), Number(viewport.Scale * rect.Height));
    }

    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The element's centre and size in world units, logged.</summary>
    public Rect GetScreenCoordinates(RectTransform uiElement)
    {
        uiElement.GetWorldCorners(_corners);
        var (c0, c2) = (_corners[0], _corners[2]);
        var centre = c0 + (c2 - c0) / 2;
        var result = new Rect(centre.X, centre.Y, c2.X - c0.X, c2.Y - c0.Y);
        Log.Write(result.ToString());
        return result;
    }
}
