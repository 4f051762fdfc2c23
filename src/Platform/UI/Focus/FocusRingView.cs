using System.Numerics;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Draws the focus ring: keeps its object's rectangle on <see cref="FocusNavigator.RingRect"/> and
/// its image shown only while the ring is. Put it on an image that takes no taps, anchored at the
/// bottom-left corner of a canvas over the game.
/// </summary>
public sealed class FocusRingView : Behaviour
{
    private Image? _image;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        var rect = (RectTransform)transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
    }

    protected override void Update()
    {
        if (_image is null) return;
        var focus = engine.Ui.Focus;
        bool shown = focus.RingShown;
        if (_image.enabled != shown) _image.enabled = shown;
        if (!shown) return;
        var r = focus.RingRect;
        var rect = (RectTransform)transform;
        var at = new Vector2(r.X, r.Y);
        var size = new Vector2(r.Width, r.Height);
        if (rect.anchoredPosition != at) rect.anchoredPosition = at;
        if (rect.sizeDelta != size) rect.sizeDelta = size;
    }
}
