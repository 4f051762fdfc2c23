using System.Numerics;
using ShoeAtelier.Game.Content;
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
    private Action? _onPrimary, _onSecondary;

    public bool IsOpen => gameObject.activeSelf;
    public string Title => _title.text;
    public string Body => _body.text;
    public string PrimaryLabel => _primaryLabel.text;
    public string? SecondaryLabel => _secondary.gameObject.activeSelf ? _secondaryLabel.text : null;

    public static HostDialog Build(GameObject canvas, HostArt art, string name, bool fullPage)
    {
        var layer = HostUi.Layer(canvas, name, fullPage ? HostUi.Panel : HostUi.Veil);
        var card = fullPage ? HostUi.Full(layer, "Page") : HostUi.Box(layer, "Card", new Vector2(0.5f, 0.5f), new Vector2(460, 420));
        if (!fullPage) HostUi.Paint(card, HostUi.Panel, art.PanelFrame);
        var dialog = layer.AddComponent<HostDialog>();
        var top = fullPage ? new Vector2(24, -120) : new Vector2(24, -96);
        dialog._title = HostUi.Label(HostUi.Rect(card.gameObject, "Title", new Vector2(0, 1), Vector2.One, top, new Vector2(-24, -24)),
            art, "", fullPage ? 40 : 34, fullPage ? LookColours.Plum : LookColours.Ink);
        dialog._body = HostUi.Label(HostUi.Rect(card.gameObject, "Body", Vector2.Zero, Vector2.One, new Vector2(32, 128), new Vector2(-32, top.Y - 16)),
            art, "", 22, LookColours.Ink, fullPage ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter);
        var buttonsY = fullPage ? 48 : 32;
        dialog._primary = HostUi.Button(HostUi.Rect(card.gameObject, "Primary", new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(8, buttonsY), new Vector2(-24, buttonsY + 80)),
            art, "", LookColours.Raspberry, dialog.PressPrimary, fontSize: 24);
        dialog._secondary = HostUi.Button(HostUi.Rect(card.gameObject, "Secondary", Vector2.Zero, new Vector2(0.5f, 0), new Vector2(24, buttonsY), new Vector2(-8, buttonsY + 80)),
            art, "", Platform.Graphics.Color.White, dialog.PressSecondary, fontSize: 24);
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
        gameObject.SetActive(false);
        then?.Invoke();
    }
}
