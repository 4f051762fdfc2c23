using ShoeAtelier.Game.Scenes.Kit;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// The pop-ups of the menu canvas, in the main menu and the gameplay scene alike: the holder
/// "PopUps" (its last active child is the one on top), the message, the dialog and the rate
/// prompt. Bare names are segments; names ending in "Path" are full paths; names ending in
/// "InPopUp" lead from a pop-up to one of its parts, the same in every pop-up.
/// </summary>
public static class PopUpPaths
{
    public const string PopUps = "PopUps";
    public const string PopUpMessage = "PopUpMessage";
    public const string PopUpDialog = "PopUpDialog";
    public const string PopUpRate = "PopUpRate";

    public const string Body = "Body";
    public const string HeaderHolder = "HeaderHolder";
    public const string TextHeader = "TextHeader";
    public const string ContentHolder = "ContentHolder";
    public const string TextBG = "TextBG";
    public const string TextMessage = "TextMessage";
    public const string TextDialog = "TextDialog";
    public const string ButtonsHolder = "ButtonsHolder";
    public const string ButtonYes = "ButtonYes";
    public const string ButtonNo = "ButtonNo";
    public const string ButtonOk = "ButtonOk";
    public const string ButtonExit = "ButtonExit";
    public const string StarsHolder = "StarsHolder";
    public const string StarBackground = "StarBG";
    public const string Star = "Star";
    public const string ButtonNoThanks = "ButtonNoThanks";

    public const string BodyInPopUp = UiKit.AnimationHolder + "/" + Body;
    public const string HeaderInPopUp = BodyInPopUp + "/" + HeaderHolder + "/" + TextHeader;
    public const string TextBGInPopUp = BodyInPopUp + "/" + ContentHolder + "/" + TextBG;
    public const string MessageTextInPopUp = TextBGInPopUp + "/" + TextMessage;
    public const string DialogTextInPopUp = TextBGInPopUp + "/" + TextDialog;
    public const string ButtonYesInPopUp = BodyInPopUp + "/" + ButtonsHolder + "/" + ButtonYes;
    public const string ButtonNoInPopUp = BodyInPopUp + "/" + ButtonsHolder + "/" + ButtonNo;
    public const string ButtonOkInPopUp = BodyInPopUp + "/" + ButtonOk;
    public const string ButtonExitInPopUp = BodyInPopUp + "/" + ButtonExit;
    public const string StarsHolderInPopUp = BodyInPopUp + "/" + ContentHolder + "/" + StarsHolder;
    public const string ButtonNoThanksInPopUp = BodyInPopUp + "/" + ButtonNoThanks;

    /// <summary>Star <paramref name="number"/> (1 for the first) lit, below the rate pop-up: "…/StarBG2/Star2".</summary>
    public static string StarInPopUp(int number) => $"{StarsHolderInPopUp}/{StarBackground}{number}/{Star}{number}";

    public const string PopUpsPath = SharedScenePaths.CanvasPath + "/" + PopUps;
    public const string PopUpMessagePath = PopUpsPath + "/" + PopUpMessage;
    public const string MessageHeaderPath = PopUpMessagePath + "/" + HeaderInPopUp;
    public const string MessageTextPath = PopUpMessagePath + "/" + MessageTextInPopUp;
    public const string MessageOkPath = PopUpMessagePath + "/" + ButtonOkInPopUp;
    public const string MessageExitPath = PopUpMessagePath + "/" + ButtonExitInPopUp;
    public const string PopUpDialogPath = PopUpsPath + "/" + PopUpDialog;
    public const string DialogHeaderPath = PopUpDialogPath + "/" + HeaderInPopUp;
    public const string DialogTextPath = PopUpDialogPath + "/" + DialogTextInPopUp;
    public const string DialogMessageTextPath = PopUpDialogPath + "/" + MessageTextInPopUp;
    public const string DialogYesPath = PopUpDialogPath + "/" + ButtonYesInPopUp;
    public const string DialogNoPath = PopUpDialogPath + "/" + ButtonNoInPopUp;
}
