using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// Pop-ups: shown through their panel, closed by a hide that deactivates them
/// <see cref="PopUpHideSeconds"/> later, and the texts of the message and dialog pop-ups. A
/// pop-up shown again while it closes opens again, but the pending hide still ends it. Every
/// showing, and every change of a text, asks the scene's ad timing for one interstitial.
/// Showing and hiding allocate nothing once a pop-up has been shown: its log line and labels are
/// looked up once, and the pending hides are plain entries counted down in the frame step.
/// </summary>
public sealed partial class MenuManager
{
    public const float PopUpHideSeconds = 1.2f;

    /// <summary>Seconds of game time after which an armed interstitial is asked for.</summary>
    public const float InterstitialDelaySeconds = 1f;

    private struct PendingHide
    {
        public GameObject PopUp;
        public int ClosedInFrame;
        public double Elapsed;
    }

    private readonly List<PendingHide> _pendingHides = new(4);
    private readonly Dictionary<GameObject, string> _showLines = new();
    private readonly WrittenPopUp _message = new(PopUpPaths.PopUpMessagePath, PopUpPaths.MessageHeaderPath, PopUpPaths.MessageTextPath);
    // The dialog's two texts sit in the same place: writing one empties the other, so they never overprint.
    private readonly WrittenPopUp _dialog = new(PopUpPaths.PopUpDialogPath, PopUpPaths.DialogHeaderPath, PopUpPaths.DialogTextPath,
        PopUpPaths.DialogMessageTextPath);
    private readonly WrittenPopUp _dialogCustom = new(PopUpPaths.PopUpDialogPath, PopUpPaths.DialogHeaderPath, PopUpPaths.DialogMessageTextPath,
        PopUpPaths.DialogTextPath);

    public void ShowPopUpMenu(GameObject menu)
    {
        OpenPopUp(menu);
        ArmInterstitial();
    }

    /// <summary>Shows a pop-up without asking for an interstitial: for one the player opened to read, such as the privacy policy.</summary>
    private void OpenPopUp(GameObject menu)
    {
        Log.Write(ShowLineOf(menu));
        menu.SetActive(true);
        var panel = Menu.PanelOf(menu);
        panel.IsOpen = true;
        panel.TakesPointer = true;
        engine.Ui.Focus.Prefer(menu, now: true);
        SoundManager.Instance?.Play_PopupOpen();
    }

    public void ClosePopUpMenu(GameObject menu)
    {
        Menu.PanelOf(menu).IsOpen = false;
        _pendingHides.Add(new PendingHide { PopUp = menu, ClosedInFrame = Time.frameCount });
        SoundManager.Instance?.Play_PopupClose();
    }

    public void ShowPopUpMessage(string messageTitleText, string messageText) => Write(_message, messageTitleText, messageText, show: true);

    /// <summary>Writes the message's title only; the pop-up stays as it is until its text is shown.</summary>
    public void ShowPopUpMessageTitleText(string messageTitleText) => Write(_message, messageTitleText, text: null, show: false);

    public void ShowPopUpMessageCustomMessageText(string messageText) => Write(_message, title: null, messageText, show: true);

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => Write(_dialog, dialogTitleText, dialogMessageText, show: true);

    /// <summary>Writes the dialog's title only; the dialog stays as it is until its text is shown.</summary>
    public void ShowPopUpDialogTitleText(string dialogTitleText) => Write(_dialog, dialogTitleText, text: null, show: false);

    /// <summary>Shows the dialog with its second text label, "TextMessage", written.</summary>
    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => Write(_dialogCustom, title: null, dialogMessageText, show: true);

    /// <summary>Whether a pop-up is showing or closing; a scene whose holder has no pop-ups counts as busy.</summary>
    public bool PopUpIsActive()
    {
        var holder = PopUpsHolder.transform;
        if (holder.childCount == 0) return true;
        for (int i = 0; i < holder.childCount; i++)
            if (holder.GetChild(i).gameObject.activeInHierarchy) return true;
        return false;
    }

    /// <summary>Asks the scene's ad timing for one interstitial a second from now; a scene without it just goes on.</summary>
    private static void ArmInterstitial()
    {
        if (myadmanager._instance.Exists()) myadmanager._instance.insertdelay = InterstitialDelaySeconds;
    }

    /// <summary>Counts the pending hides down in game time, from the frame after each close, as a timed wait would.</summary>
    private void HideClosedPopUps()
    {
        for (int i = _pendingHides.Count - 1; i >= 0; i--)
        {
            var hide = _pendingHides[i];
            if (hide.ClosedInFrame == Time.frameCount) continue;
            hide.Elapsed += Time.deltaTime;
            if (hide.Elapsed + Wait.Tolerance < PopUpHideSeconds)
            {
                _pendingHides[i] = hide;
                // Faded out but active until its hide: once it is no longer seen, its veil must not eat the taps.
                if (hide.Elapsed + Wait.Tolerance >= PanelMotion.CloseSeconds && hide.PopUp.Exists()
                    && Menu.PanelOf(hide.PopUp) is { IsOpen: false } faded) faded.TakesPointer = false;
                continue;
            }
            _pendingHides.RemoveAt(i);
            if (hide.PopUp.Exists()) hide.PopUp.SetActive(false);
        }
    }

    private GameObject PopUpsHolder => popUpsHolder ??= Required(engine, PopUpPaths.PopUpsPath);

    /// <summary>Writes a pop-up's title and text where given, shows it if asked, and arms the interstitial.</summary>
    private void Write(WrittenPopUp popUp, string? title, string? text, bool show)
    {
        if (title is not null) popUp.Header(engine).text = InPlayersLanguage(title);
        if (text is not null)
        {
            popUp.Text(engine).text = InPlayersLanguage(text);
            if (popUp.OtherText(engine) is { } other) other.text = "";
        }
        if (show) ShowPopUpMenu(popUp.PopUp(engine));
        ArmInterstitial();
    }

    /// <summary>Callers write in the authoring language; a text already in the player's language comes back as it is.</summary>
    internal static string InPlayersLanguage(string text) => LanguageManager._instance.Exists() ? LanguageManager.getLanguageText(text) : text;

    private static GameObject Required(Engine engine, string path) => engine.FindByPath(path)
        ?? throw new InvalidOperationException($"this scene has no \"{path}\"");

    /// <summary>A pop-up with a title and a text the manager writes; its objects are looked up once.</summary>
    private sealed class WrittenPopUp(string popUpPath, string headerPath, string textPath, string? otherTextPath = null)
    {
        private GameObject? _popUp;
        private Text? _header, _text, _otherText;

        public GameObject PopUp(Engine engine) => _popUp ??= Required(engine, popUpPath);
        public Text Header(Engine engine) => _header ??= LabelAt(engine, headerPath);
        public Text Text(Engine engine) => _text ??= LabelAt(engine, textPath);
        public Text? OtherText(Engine engine) => otherTextPath is null ? null : _otherText ??= LabelAt(engine, otherTextPath);

        private static Text LabelAt(Engine engine, string path) => Required(engine, path).GetComponent<Text>()
            ?? throw new InvalidOperationException($"\"{path}\" is not a label");
    }

    private string ShowLineOf(GameObject menu)
    {
        if (!_showLines.TryGetValue(menu, out var line) || !line.AsSpan(ShowLinePrefix.Length).SequenceEqual(menu.name))
            _showLines[menu] = line = ShowLinePrefix + menu.name;
        return line;
    }

    private const string ShowLinePrefix = "ShowPopUpMenu ";
}
