/*
 * Builds the rate prompt as a pop-up card with a Rate component on its root, which receives both
 * the star presses and the "No thanks" press. Closing goes to the menu manager instead and never
 * reaches Rate. Build assembles everything first, then returns the card inactive, so it stays
 * unseen until something activates it.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Rate;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using static ShoeAtelier.Game.Scenes.Shared.PopUpPaths;

namespace ShoeAtelier.Game.Scenes.Main.Panels;

/// <summary>
/// The rate prompt "PopUpRate": five stars that each rate, "No thanks" that declines, and the close
/// button that only puts the question off. The stars' lit pictures start hidden.
/// </summary>
internal static class RatePopUpBuilder
{
    public const int StarCount = 5;

    /// <summary>The game's page in the Android store, opened on a rating.</summary>
    public const string StoreAddress = "https://play.google.com/store/apps/details?id=" + GlobalVariables.StoreApplicationID;

    public static GameObject Build(GameObject popUpsHolder, MenuManager menus, GameContent content)
    {
        var (popUp, body) = PopUpsBuilder.Card(popUpsHolder, PopUpRate, PopUpLayout.RateBody, content);
        var rate = popUp.AddComponent<Rate>();
        rate.rateUrlAndroid = StoreAddress;
        PopUpsBuilder.Header(body, content, PopUpTexts.RateTitle);
        PopUpsBuilder.Exit(body, content, () => menus.ClosePopUpMenu(popUp));

        var middle = PopUpsBuilder.Content(body);
        UiKit.Label(UiKit.Box(UiKit.Fill(middle, TextBG), TextMessage, PopUpLayout.RateText), PopUpTexts.RateText, content.Font, UiKit.BodySize, LookColours.Ink);
        var stars = UiKit.Box(middle, StarsHolder, PopUpLayout.Stars);
        for (int n = 1; n <= StarCount; n++)
        {
            // Each handler needs its own copy: a for loop has one n for all its rounds, so
            // handlers capturing n would all report 6 once the loop has ended.
            int number = n;
            // Centres the row on x = 0: with five stars the middle is 3, so star 1 sits at -2
            // pitches, star 3 at 0 and star 5 at +2. Dividing by 2f keeps the half step that an
            // even count needs.
            var x = (n - (StarCount + 1) / 2f) * PopUpLayout.StarPitch;
            var cell = UiKit.Box(stars, StarBackground + n, UiKit.Centre, new Vector2(x, 0f), PopUpLayout.StarSize);
            UiKit.Button(cell, content.Sprite(UiSprites.StarEmpty), () => rate.RateClicked(number));
            UiKit.Picture(UiKit.Fill(cell, Star + n), content.Sprite(UiSprites.Star)).enabled = false;
        }

        UiKit.TextButton(UiKit.Box(body, ButtonNoThanks, PopUpLayout.BottomButton), content.Sprite(UiSprites.ButtonSecondary),
            rate.NoThanks, PopUpTexts.NoThanks, content.BoldFont);
        popUp.SetActive(false);
        return popUp;
    }
}
