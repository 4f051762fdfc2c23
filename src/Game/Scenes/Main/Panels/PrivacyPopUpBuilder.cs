using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Main.MainScenePaths;

namespace ShoeAtelier.Game.Scenes.Main.Panels;

/// <summary>
/// "PopUpPrivacy": the game's privacy policy on a card among the main menu's pop-ups, its text in
/// a scroll view that the wheel and a drag move; OK, the close button and the back key close it.
/// </summary>
internal static class PrivacyPopUpBuilder
{
    public static GameObject Build(GameObject popUpsHolder, MenuManager menus, GameContent content)
    {
        var (popUp, body) = PopUpsBuilder.Card(popUpsHolder, PopUpPrivacy, MainSceneLayout.PrivacyBody, content);
        PopUpsBuilder.Header(body, content, PrivacyTexts.Title);
        PopUpsBuilder.Exit(body, content, () => menus.ClosePopUpMenu(popUp));

        var view = UiKit.Box(body, PolicyView, MainSceneLayout.PolicyView);
        // clear, but there: a drag or the wheel anywhere over the text reaches the scroll view
        UiKit.Picture(view, null, Color.Clear, raycastTarget: true);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;
        var text = UiKit.Stretch(view, ScrollList.ContentName, UiKit.TopLeft, UiKit.TopRight);
        UiKit.Rect(text).pivot = UiKit.TopCentre;
        UiKit.Label(text, PrivacyTexts.Policy, content.Font, UiKit.BodySize, LookColours.Ink, TextAnchor.UpperLeft);
        text.AddComponent<TextHeightFit>();
        scroll.content = UiKit.Rect(text);

        UiKit.TextButton(UiKit.Box(body, PopUpPaths.ButtonOk, PopUpLayout.BottomButton), content.Sprite(UiSprites.ButtonPrimary),
            () => menus.ClosePopUpMenu(popUp), PopUpTexts.Ok, content.BoldFont);
        popUp.SetActive(false);
        return popUp;
    }
}
