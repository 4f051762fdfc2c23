/*
 * Drives native ad slots through a headless world: World builds a canvas with inactive slots, Show
 * activates one, and a few frames later the slot asks the host for an ad with its picture and
 * button rectangles. The host's answer comes back through FromHost as text of keys and values,
 * which fills the slot and starts downloads that the tests finish or fail by address. The steps
 * depend on that order, because an answer goes to the slot that asked last and the picture stays
 * hidden until one arrives. Checks read the recorded host calls, the download requests and the
 * log.
 */
using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Ads;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because AdWorld
/// resets statics and reaches the ad manager through the static ADManager._instance.
/// </summary>
[Collection("Game statics")]
public sealed class NativeAdTests
{
    /// <summary>
    /// Both logo and img are present but empty, so the slot falls back to icon and the answer leads
    /// to a single picture download.
    /// </summary>
    private const string Reply = "clickBnText,Play;logo,;img,;icon,ads/icon.png;title,Shoe Boutique";

    /// <summary>A 1080 × 1920 window; each slot's picture is 500 × 200 units with its top-left corner at (20, 900 - 220 × n).</summary>
    private static AdWorld World(int slots = 1, int adType = 1, string? button = "nativebtn")
    {
        // The slots are built inside the scene callback, after the ad manager's own objects, so
        // both are in place when the scene opens.
        var w = new AdWorld(gnhw.CN, adType, scene: s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            for (int n = 0; n < slots; n++) Slot(canvas, n, button);
        });
        // The rectangles sent to the host are in pixels of this window, so its size has to be set
        // before a slot is shown. At 1080 × 1920 one canvas unit is two pixels.
        w.Engine.Ui.SetWindowSize(1080, 1920);
        return w;
    }

    /// <summary>
    /// The slot is inactive before its behaviour is added, so the fields below are filled by the
    /// time Show enables it. Slot n has its picture 220 units lower and its button 100 units higher
    /// than slot n - 1, and its number also goes into posid and adIndex.
    /// </summary>
    private static void Slot(GameObject canvas, int n, string? button)
    {
        var slot = Box(canvas, "Slot" + n, new Vector2(270, 480), new Vector2(540, 960)).gameObject;
        slot.SetActive(false);
        var ad = slot.AddComponent<Native_Selfad>();
        ad.bg = Box(slot, "Picture", new Vector2(270, 800 - 220 * n), new Vector2(500, 200)).gameObject.AddComponent<Image>();
        // The logo is a child of the picture, so (40, 40) is measured from the picture's
        // lower-left corner, not from the slot's.
        ad.logo = Box(ad.bg.gameObject, "Logo", new Vector2(40, 40), new Vector2(64, 64)).gameObject.AddComponent<Image>();
        ad.adtext = Box(slot, "Text", new Vector2(270, 80), new Vector2(200, 40)).gameObject.AddComponent<Text>();
        var click = Box(slot, "Button", new Vector2(270, 40 + 100 * n), new Vector2(240, 80)).gameObject;
        click.AddComponent<Image>();
        ad.clickBtn = click;
        ad.btnbgname = button;
        ad.posid = "slot" + n;
        ad.adIndex = n;
    }

    /// <summary>
    /// With both anchors at zero, the position counts from the parent's lower-left corner and
    /// sizeDelta is the full size. The picture of slot 0, centred at (270, 800) and 500 × 200 in
    /// size, therefore spans x 20 to 520 and y 700 to 900.
    /// </summary>
    private static RectTransform Box(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.sizeDelta) = (Vector2.Zero, Vector2.Zero, size);
        rt.anchoredPosition = centre;
        return rt;
    }

    /// <summary>
    /// Activating the slot only starts the delay before its request. Callers run two frames before
    /// they expect the host call or post an answer.
    /// </summary>
    private static Native_Selfad Show(AdWorld w, int n)
    {
        var slot = w.Engine.FindByPath("Canvas/Slot" + n)!;
        slot.SetActive(true);
        return slot.GetComponent<Native_Selfad>()!;
    }

    /// <summary>
    /// Looks at the picture's own object, because hiding an ad leaves the slot itself active.
    /// </summary>
    private static bool PictureShown(Native_Selfad slot) => slot.bg!.gameObject.activeSelf;

    [Fact]
    public void A_shown_slot_sends_its_picture_and_button_rectangles_in_window_pixels()
    {
        using var w = World();
        var slot = Show(w, 0);
        w.Host.Frames(2);

        var call = Assert.Single(w.Bridge.Calls, c => c.Method == "showNativeImage_selfId");
        // Host rectangles are left;top;width;height with y counted down from the top. The
        // picture's left is 20 × 2 = 40 and its top (960 - 900) × 2 = 120; the button's left is
        // 150 × 2 = 300 and its top (960 - 80) × 2 = 1760. The button's picture name is appended
        // to its rectangle.
        Assert.Equal(["slot0", "40;120;1000;400", "300;1760;480;160;nativebtn", 0], call.Args);
        Assert.Equal((540f, 960f), (slot.sw, slot.sh));
        string[] lines = ["540:960", "Native_Selfad=OnEnable", "1080,1920", "40;120;1000;400", "300;1760;480;160;nativebtn"];
        // Filtering the log by the expected lines ignores unrelated output but still checks their
        // order and that none appears twice.
        Assert.Equal(lines, w.Host.LogLines.Where(lines.Contains));
        Assert.Equal(w.Host.Downloads.StreamingAssetsFolder + "/nativebtn.png", Assert.Single(w.Host.Downloads.Requests).Address);
        Assert.False(PictureShown(slot));
    }

    [Fact]
    public void The_reply_fills_the_slot_and_the_downloaded_pictures_become_centred_sprites()
    {
        using var w = World();
        var slot = Show(w, 0);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", Reply);

        Assert.True(PictureShown(slot));
        Assert.Equal("Play", slot.adtext!.text);
        Assert.Contains("icon:ads/icon.png", w.Host.LogLines);
        // Skip(1) passes over the button picture, which was requested when the slot was shown,
        // before any answer.
        Assert.Equal(["ads/icon.png"], w.Host.Downloads.Requests.Skip(1).Select(d => d.Address)); // no logo: its value is empty
        var texture = new Texture("icon", 300, 120);
        w.Host.Downloads.Succeed("ads/icon.png", texture);
        w.Host.Frames(1);
        Assert.Same(texture, slot.bg!.sprite!.Texture);
        Assert.Equal((new Rect(0, 0, 300, 120), new Vector2(0.5f, 0.5f)), (slot.bg.sprite.TextureRect, slot.bg.sprite.Pivot));
        Assert.Contains("Sprite(icon)", w.Host.LogLines);
    }

    [Fact]
    public void Img_wins_over_icon_a_logo_loads_and_the_lighter_format_ending_is_dropped()
    {
        using var w = World();
        var slot = Show(w, 0);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", "clickBnText,Get;logo,ads/logo.png;img,ads/shoe.png.short.webp;icon,ads/icon.png;");

        Assert.Equal(["ads/logo.png", "ads/shoe.png"], w.Host.Downloads.Requests.Skip(1).Select(d => d.Address));
        // The colon after img in this log line is the full-width character, unlike the ASCII one
        // after icon.
        Assert.Contains("img：ads/shoe.png", w.Host.LogLines);
        Assert.Contains("ads/logo.png", w.Host.LogLines);
        w.Host.Downloads.Fail("ads/logo.png", "not found");
        w.Host.Frames(1);
        Assert.Null(slot.logo!.sprite); // a failed picture leaves the image as it was
    }

    [Fact]
    public void The_answer_goes_to_the_slot_that_asked_last_and_hides_the_other_slots_picture()
    {
        using var w = World(slots: 2);
        var first = Show(w, 0);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", Reply);
        Assert.True(PictureShown(first));

        var second = Show(w, 1);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", Reply);

        Assert.True(PictureShown(second));
        Assert.False(PictureShown(first));
        // allAd is static, so a count of 2 also relies on the world having started with cleared
        // statics.
        Assert.Equal(2, Native_Selfad.allAd.Count);
    }

    [Theory]
    [InlineData(0, null)]   // ads off: the slot is answered at once with nothing
    [InlineData(1, "")]
    public void Without_an_ad_the_picture_stays_hidden(int adType, string? reply)
    {
        using var w = World(adType: adType);
        var slot = Show(w, 0);
        w.Host.Frames(2);
        if (adType != 0) w.FromHost("onRetrurnBtnStr", reply);

        Assert.False(PictureShown(slot));
        // With ads on, exactly one request must have reached the host; with type 0 the count must
        // not be one.
        Assert.Equal(adType != 0, w.CallsOf("showNativeImage_selfId") == 1);
    }

    [Theory]
    [InlineData("clickBnText,Play;logo,ads/logo.png")]    // no picture named
    [InlineData("clickBnText,Play;img,;icon,")]           // both picture keys empty
    [InlineData("img;icon;clickBnText")]                  // keys without a comma
    public void An_answer_without_a_picture_is_passed_over_and_the_ad_on_show_stays(string reply)
    {
        using var w = World(slots: 2);
        var first = Show(w, 0);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", Reply);
        var second = Show(w, 1);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", reply);

        Assert.Equal((true, false), (PictureShown(first), PictureShown(second)));
        // The third answer does carry a button text, yet it is not applied: an answer that names
        // no picture is dropped as a whole.
        Assert.Equal("", second.adtext!.text);
        // The logo in Reply is empty, so a request for this address could only come from the
        // rejected answer.
        Assert.DoesNotContain(w.Host.Downloads.Requests, d => d.Address == "ads/logo.png");
        Assert.Contains("Native_Selfad: the host's answer for \"slot1\" names no picture; no ad is shown", w.Host.LogLines);
    }

    [Fact]
    public void A_main_picture_that_cannot_be_had_takes_the_ad_away_and_a_missing_text_leaves_the_button_as_it_was()
    {
        using var w = World();
        var slot = Show(w, 0);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", "img,/etc/passwd;clickBnText,Go;clickBnText,Again");
        Assert.Equal(("Go", true), (slot.adtext!.text, PictureShown(slot))); // a repeated key keeps its first value

        w.Host.Downloads.Fail("/etc/passwd", "the path is outside the streaming-assets folder");
        w.Host.Frames(1);
        Assert.False(PictureShown(slot));

        // No new request is made here; the slot that asked last still receives the answer and
        // shows its picture again. The answer has no clickBnText, so the earlier "Go" stays.
        w.FromHost("onRetrurnBtnStr", "img,ads/shoe.png");
        Assert.Equal(("Go", true), (slot.adtext.text, PictureShown(slot)));
    }

    [Fact]
    public void A_tap_on_the_button_reports_the_click_and_hides_the_picture()
    {
        using var w = World();
        var slot = Show(w, 0);
        w.Host.Frames(2);
        w.FromHost("onRetrurnBtnStr", Reply);

        // The handler is called directly, without a simulated touch on the button.
        slot.onAdClick();

        Assert.Equal(1, w.CallsOf("nativeImageBtnClicked_self"));
        Assert.False(PictureShown(slot));
    }

    [Fact]
    public void Shown_twice_within_the_delay_or_hidden_before_it_the_slot_asks_at_most_once()
    {
        using var w = World();
        var slot = Show(w, 0);
        slot.gameObject.SetActive(false);
        slot.gameObject.SetActive(true);
        w.Host.Frames(2);
        Assert.Equal(1, w.CallsOf("showNativeImage_selfId"));

        // The second round ends hidden, so its pending request must lapse and the count stays at
        // the one from the first round.
        slot.gameObject.SetActive(false);
        slot.gameObject.SetActive(true);
        slot.gameObject.SetActive(false);
        w.Host.Frames(2);
        Assert.Equal(1, w.CallsOf("showNativeImage_selfId"));
    }

    [Fact]
    public void Flushing_measures_and_asks_again_at_once()
    {
        using var w = World(button: null);
        var slot = Show(w, 0);
        w.Host.Frames(2);
        slot.flushAd();

        // No frame runs after flushAd, so the second request must have gone out within the call,
        // without the delay that follows activation.
        Assert.Equal(2, w.CallsOf("showNativeImage_selfId"));
        Assert.Empty(w.Host.Downloads.Requests); // no button picture named, none loaded
    }

    [Fact]
    public void Screen_coordinates_are_the_centre_and_size_of_the_world_corners()
    {
        using var w = World();
        var slot = Show(w, 0);
        var rect = slot.GetScreenCoordinates((RectTransform)slot.bg!.transform);

        // X and Y hold the centre, not a corner, and the values are canvas units: the width is 500
        // here, against 1000 in the pixels sent to the host.
        Assert.Equal(new Rect(270, 800, 500, 200), rect);
    }
}
