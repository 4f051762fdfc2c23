using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Draws the focus ring: keeps its object's rectangle on <see cref="FocusNavigator.RingRect"/> and
/// its image shown only while the ring is, with the <see cref="round"/> ring around round and
/// pill-shaped buttons and the <see cref="square"/> one around the rest (cells, rows). Put it on
/// an image that takes no taps, anchored at the bottom-left corner of a canvas over the game.
/// </summary>
public sealed class FocusRingView : Behaviour
{
    /// <summary>A nine-sliced sprite whose corners are at least this share of its shorter side draws a rounded end.</summary>
    public const float RoundCornerShare = 0.3f;

    public Sprite? square;
    public Sprite? round;

    private Image? _image;
    private Behaviour? _ringed;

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
        if (!ReferenceEquals(_ringed, focus.focused))
        {
            _ringed = focus.focused;
            _image.sprite = _ringed is not null && IsRound(_ringed) ? round ?? square : square;
        }
        var r = focus.RingRect;
        var rect = (RectTransform)transform;
        var at = new Vector2(r.X, r.Y);
        var size = new Vector2(r.Width, r.Height);
        if (rect.anchoredPosition != at) rect.anchoredPosition = at;
        if (rect.sizeDelta != size) rect.sizeDelta = size;
    }

    /// <summary>
    /// Round: its picture is nine-sliced with corners that large (a pill), or an unsliced picture
    /// on a square-ish button (a disc). A row or a button without a picture counts as square.
    /// </summary>
    private static bool IsRound(Behaviour element)
    {
        var picture = (element as Button)?.targetGraphic as Image;
        if (picture?.activeSprite is not { } sprite) return false;
        var size = sprite.TextureRect;
        var border = sprite.Border;
        if (border != Vector4.Zero)
            return MathF.Min(MathF.Min(border.X, border.Z), MathF.Min(border.Y, border.W)) >= RoundCornerShare * MathF.Min(size.Width, size.Height);
        var rect = picture.rectTransform.rect;
        float aspect = rect.Height > 0 ? rect.Width / rect.Height : 0;
        return aspect is > 0.8f and < 1.25f;
    }
}
