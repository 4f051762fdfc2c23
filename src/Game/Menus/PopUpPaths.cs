namespace ShoeAtelier.Game.Menus;

/// <summary>
/// The pop-ups both menu scenes carry under "Canvas/PopUps", and the objects inside them that the
/// menu manager writes and clicks. Paths below a pop-up are relative to the pop-up.
/// </summary>
public static class PopUpPaths
{
    public const string Holder = "PopUps";
    public const string Message = "PopUpMessage";
    public const string Dialog = "PopUpDialog";
    public const string Rate = "PopUpRate";

    /// <summary>From the canvas.</summary>
    public const string MessagePath = Holder + "/" + Message;
    public const string DialogPath = Holder + "/" + Dialog;
    public const string RatePath = Holder + "/" + Rate;

    public const string AnimationHolder = "AnimationHolder";
    public const string Body = AnimationHolder + "/Body";
    public const string Header = Body + "/HeaderHolder/TextHeader";
    public const string TextBackground = Body + "/ContentHolder/TextBG";

    /// <summary>The message pop-up's text, and the dialog's text written by its custom-message operation.</summary>
    public const string MessageText = TextBackground + "/TextMessage";

    /// <summary>The dialog's text written by <see cref="MenuManager.ShowPopUpDialog"/>.</summary>
    public const string DialogText = TextBackground + "/TextDialog";

    public const string DialogButtons = Body + "/ButtonsHolder";
    public const string DialogYesButton = DialogButtons + "/ButtonYes";

    /// <summary>The dialog's no answer; the back key clicks it.</summary>
    public const string DialogNoButton = DialogButtons + "/ButtonNo";

    /// <summary>Every other pop-up's exit; the back key clicks it.</summary>
    public const string ExitButton = Body + "/ButtonExit";
}
