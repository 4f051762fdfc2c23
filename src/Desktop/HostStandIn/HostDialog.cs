/*
 * Builds a modal once, as a card or a full page, and refills it for each showing. Build wires both
 * buttons to fixed press methods; Open then swaps the texts and the stored actions, so showings
 * add no listeners. A press goes through CloseThen, which hides the layer and runs the stored
 * action. Whether it is open is read from the layer's own active flag.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// A modal of the host: a card with a title, a text and one or two buttons (quit confirmation,
/// age reminder), or a whole page with a back button (privacy policy, more games, game centre).
/// Every button closes it and then does its own work.
/// </summary>
internal sealed class HostDialog : Behaviour
{
    private Text _title = null!;
    private Text _body = null!;
    private Button _primary = null!, _secondary = null!;
    private Text _primaryLabel = null!, _secondaryLabel = null!;
    /// <summary>
    /// Replaced by every Open, so opening over an open dialog drops the earlier actions unrun; null
    /// means the button only closes.
    /// </summary>
    private Action? _onPrimary, _onSecondary;

    public bool IsOpen => gameObject.activeSelf;
    public string Title => _title.text;
    public string Body => _body.text;
    public string PrimaryLabel => _primaryLabel.text;
    /// <summary>
    /// Asks the button, not the label, because a one-button Open hides the button but leaves the
    /// previous label text in place.
    /// </summary>
    public string? SecondaryLabel => _secondary.gameObject.activeSelf ? _secondaryLabel.text : null;

    public static HostDialog Build(GameObject canvas, HostArt art, string name, bool fullPage)
    {
        var layer = UiKit.Layer(canvas, name, fullPage ? HostArt.Panel : HostArt.Veil);
        var card = fullPage ? UiKit.Fill(layer, "Page") : UiKit.Box(layer, "Card", UiKit.Centre, Vector2.Zero, AdLayout.DialogSize);
        if (!fullPage) UiKit.Card(card, art.PanelFrame, HostArt.Panel);
        var dialog = layer.AddComponent<HostDialog>();
        var top = fullPage ? new Vector2(24, -120) : new Vector2(24, -96);
        dialog._title = UiKit.Label(UiKit.Stretch(card, "Title", UiKit.TopLeft, Vector2.One, top, new Vector2(-24, -24)),
            "", art.Font, fullPage ? UiKit.TitleSize : UiKit.PopUpHeaderSize, fullPage ? LookColours.Plum : LookColours.Ink);
        // The bottom inset of 128 clears the buttons, whose tops are at 48 + 80 = 128 on a page
        // and 32 + 80 = 112 on a card.
        dialog._body = UiKit.Label(UiKit.Stretch(card, "Body", Vector2.Zero, Vector2.One, new Vector2(32, 128), new Vector2(-32, top.Y - 16)),
            "", art.Font, UiKit.BodySize, LookColours.Ink, fullPage ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter);
        var buttonsY = fullPage ? 48 : 32;
        dialog._primary = art.Button(UiKit.Stretch(card, "Primary", UiKit.BottomCentre, UiKit.BottomRight, new Vector2(8, buttonsY), new Vector2(-24, buttonsY + 80)),
            "", LookColours.Raspberry, dialog.PressPrimary);
        dialog._secondary = art.Button(UiKit.Stretch(card, "Secondary", UiKit.BottomLeft, UiKit.BottomCentre, new Vector2(24, buttonsY), new Vector2(-8, buttonsY + 80)),
            "", LookColours.Plum, dialog.PressSecondary);
        dialog._primaryLabel = dialog._primary.GetComponentInChildren<Text>(includeInactive: true)!;
        dialog._secondaryLabel = dialog._secondary.GetComponentInChildren<Text>(includeInactive: true)!;
        return dialog;
    }

    /// <summary>Opens with one button, or two when <paramref name="secondary"/> is given.</summary>
    public void Open(string title, string body, string primary, Action? onPrimary, string? secondary = null, Action? onSecondary = null)
    {
        _title.text = title;
        _body.text = body;
        _primaryLabel.text = primary;
        _onPrimary = onPrimary;
        _onSecondary = onSecondary;
        _secondary.gameObject.SetActive(secondary is not null);
        if (secondary is not null) _secondaryLabel.text = secondary;
        // Alone, the primary button starts 24 from the left edge; beside a secondary it starts 8
        // right of the middle, leaving a gap of 16. Both cases are set each time because the
        // previous Open may have left the other.
        var primaryRect = (RectTransform)_primary.transform;
        primaryRect.anchorMin = new Vector2(secondary is null ? 0 : 0.5f, 0);
        primaryRect.offsetMin = new Vector2(secondary is null ? 24 : 8, primaryRect.offsetMin.Y);
        gameObject.SetActive(true);
    }

    public void PressPrimary() => CloseThen(_onPrimary);

    /// <summary>The back key: the cautious answer when there are two, the only one otherwise.</summary>
    public void Dismiss()
    {
        if (_secondary.gameObject.activeSelf) PressSecondary();
        else PressPrimary();
    }

    public void PressSecondary() => CloseThen(_onSecondary);

    private void CloseThen(Action? then)
    {
        // Hiding comes first so that an action which opens this same dialog again leaves it open;
        // the other order would close it at once.
        gameObject.SetActive(false);
        then?.Invoke();
    }
}
