using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Shared.PopUpPaths;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// The pop-up holder "PopUps" over everything but the transition, with the two general pop-ups
/// the menu manager writes: the message (a title, a text, OK) and the dialog (a title, a question,
/// no and yes). Later children of the holder are drawn on top; a scene adds its own pop-ups to it.
/// Every pop-up is a white card on a veil that keeps taps off the screen below.
/// </summary>
internal static class PopUpsBuilder
{
    /// <summary>What the scene and other panels wire to: the holder for more pop-ups, and the dialog's yes for its question's answer.</summary>
    public readonly record struct Handles(GameObject Holder, GameObject Message, GameObject Dialog, Button DialogYes);

    public static Handles Build(MenuCanvas.Handles canvas, GameContent content)
    {
        var menus = canvas.Menus;
        var holder = UiKit.Fill(canvas.Canvas, PopUps);
        menus.popUpsHolder = holder;

        var (message, messageBody) = Card(holder, PopUpMessage, PopUpLayout.Body, content);
        Header(messageBody, content);
        BodyText(ContentBackground(messageBody), TextMessage, content);
        Exit(messageBody, content, () => menus.ClosePopUpMenu(message));
        UiKit.TextButton(UiKit.Box(messageBody, ButtonOk, PopUpLayout.BottomButton), content.Sprite(UiSprites.ButtonPrimary),
            () => menus.ClosePopUpMenu(message), PopUpTexts.Ok, content.BoldFont);
        message.SetActive(false);

        var (dialog, dialogBody) = Card(holder, PopUpDialog, PopUpLayout.Body, content);
        Header(dialogBody, content);
        var question = ContentBackground(dialogBody);
        BodyText(question, TextDialog, content);
        // The custom-message operation writes a second label in the same place; a dialog uses one of the two.
        BodyText(question, TextMessage, content);
        var answers = UiKit.Box(dialogBody, ButtonsHolder, PopUpLayout.AnswerButtons);
        UiKit.TextButton(UiKit.Box(answers, ButtonNo, PopUpLayout.AnswerNo), content.Sprite(UiSprites.ButtonSecondary),
            () => menus.ClosePopUpMenu(dialog), PopUpTexts.No, content.BoldFont);
        var yes = UiKit.TextButton(UiKit.Box(answers, ButtonYes, PopUpLayout.AnswerYes), content.Sprite(UiSprites.ButtonPrimary),
            () => menus.ClosePopUpMenu(dialog), PopUpTexts.Yes, content.BoldFont);
        dialog.SetActive(false);

        return new Handles(holder, message, dialog, yes);
    }

    /// <summary>
    /// A pop-up panel: the veil, and the card "AnimationHolder/Body" that grows in; the card is returned
    /// for the pop-up's content. With <paramref name="closeEvent"/> its closing ends by deactivating it, as a menu's does.
    /// </summary>
    public static (GameObject PopUp, GameObject Body) Card(GameObject holder, string name, Place body, GameContent content, string? closeEvent = null)
    {
        var popUp = UiKit.Fill(holder, name);
        var moving = UiKit.Fill(popUp, UiKit.AnimationHolder);
        var card = UiKit.VeiledCard(moving, Body, body, content.Sprite(UiSprites.PopupFrame));
        popUp.AddPopUpAnimator(UiKit.AnimationHolder, closeEvent);
        return (popUp, card);
    }

    /// <summary>The title on its ribbon at the top of the card; the menu manager writes it.</summary>
    public static Text Header(GameObject body, GameContent content, string text = "")
    {
        var ribbon = UiKit.Box(body, HeaderHolder, PopUpLayout.Header);
        UiKit.Picture(ribbon, content.Sprite(UiSprites.HeaderRibbon));
        return UiKit.Label(UiKit.Fill(ribbon, TextHeader), text, content.BoldFont, UiKit.PopUpHeaderSize, Color.White);
    }

    /// <summary>The round close button in the card's corner.</summary>
    public static Button Exit(GameObject body, GameContent content, Action onClick)
    {
        var go = UiKit.Box(body, ButtonExit, PopUpLayout.Exit);
        var button = UiKit.Button(go, content.Sprite(UiSprites.ButtonRound), onClick);
        // the keyboard's focus starts on the card's own buttons; the back key is this one anyway
        go.AddComponent<FocusNotFirst>();
        UiKit.Picture(UiKit.Box(go, PopUpTexts.IconName, UiKit.Centre, default, PopUpLayout.ExitIconSize), content.Sprite(UiSprites.IconClose));
        return button;
    }

    /// <summary>The card's middle, "ContentHolder/TextBG", where its texts go.</summary>
    public static GameObject ContentBackground(GameObject body) => UiKit.Fill(Content(body), TextBG);

    /// <summary>The card's middle, "ContentHolder".</summary>
    public static GameObject Content(GameObject body) => UiKit.Box(body, ContentHolder, PopUpLayout.Content);

    /// <summary>A wrapping text across the middle of the card; the menu manager writes it.</summary>
    public static Text BodyText(GameObject background, string name, GameContent content, string text = "") =>
        UiKit.Label(UiKit.Fill(background, name), text, content.Font, UiKit.BodySize, LookColours.Ink);
}
