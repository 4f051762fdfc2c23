using ShoeAtelier.Game.Ads;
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
    private GameObject? _messagePopUp, _dialogPopUp;
    private Text? _messageHeader, _messageText, _dialogHeader, _dialogText, _dialogMessageText;

    public void ShowPopUpMenu(GameObject menu)
    {
        Log.Write(ShowLineOf(menu));
        menu.SetActive(true);
        Menu.PanelOf(menu).IsOpen = true;
        SoundManager.Instance?.Play_PopupOpen();
        ArmInterstitial();
    }

    public void ClosePopUpMenu(GameObject menu)
    {
        Menu.PanelOf(menu).IsOpen = false;
        _pendingHides.Add(new PendingHide { PopUp = menu, ClosedInFrame = Time.frameCount });
        SoundManager.Instance?.Play_PopupClose();
    }

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        Label(ref _messageHeader, PopUpPaths.MessageHeaderPath).text = messageTitleText;
        Label(ref _messageText, PopUpPaths.MessageTextPath).text = messageText;
        ShowPopUpMenu(MessagePopUp);
        ArmInterstitial();
    }

    /// <summary>Writes the message's title only; the pop-up stays as it is until its text is shown.</summary>
    public void ShowPopUpMessageTitleText(string messageTitleText)
    {
        Label(ref _messageHeader, PopUpPaths.MessageHeaderPath).text = messageTitleText;
        ArmInterstitial();
    }

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        Label(ref _messageText, PopUpPaths.MessageTextPath).text = messageText;
        ShowPopUpMenu(MessagePopUp);
        ArmInterstitial();
    }

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText)
    {
        Label(ref _dialogHeader, PopUpPaths.DialogHeaderPath).text = dialogTitleText;
        Label(ref _dialogText, PopUpPaths.DialogTextPath).text = dialogMessageText;
        ShowPopUpMenu(DialogPopUp);
        ArmInterstitial();
    }

    /// <summary>Writes the dialog's title only; the dialog stays as it is until its text is shown.</summary>
    public void ShowPopUpDialogTitleText(string dialogTitleText)
    {
        Label(ref _dialogHeader, PopUpPaths.DialogHeaderPath).text = dialogTitleText;
        ArmInterstitial();
    }

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText)
    {
        ArmInterstitial();
        Label(ref _dialogMessageText, PopUpPaths.DialogMessageTextPath).text = dialogMessageText;
        ShowPopUpMenu(DialogPopUp);
    }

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
                continue;
            }
            _pendingHides.RemoveAt(i);
            if (hide.PopUp.Exists()) hide.PopUp.SetActive(false);
        }
    }

    private GameObject PopUpsHolder => popUpsHolder ??= Required(PopUpPaths.PopUpsPath);
    private GameObject MessagePopUp => _messagePopUp ??= Required(PopUpPaths.PopUpMessagePath);
    private GameObject DialogPopUp => _dialogPopUp ??= Required(PopUpPaths.PopUpDialogPath);

    private Text Label(ref Text? cached, string path) => cached ??= Required(path).GetComponent<Text>()
        ?? throw new InvalidOperationException($"\"{path}\" is not a label");

    private GameObject Required(string path) => engine.FindByPath(path)
        ?? throw new InvalidOperationException($"this scene has no \"{path}\"");

    private string ShowLineOf(GameObject menu)
    {
        if (!_showLines.TryGetValue(menu, out var line) || !line.AsSpan(ShowLinePrefix.Length).SequenceEqual(menu.name))
            _showLines[menu] = line = ShowLinePrefix + menu.name;
        return line;
    }

    private const string ShowLinePrefix = "ShowPopUpMenu ";
}
