using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// The dream mode's verdict screens, "WinHolder" and "LoseHolder": a card below the player's shoe
/// with the coins won and the balance, and the buttons to play again (a new dream shoe) or go
/// home. The win card's header has three stars: the first always lit, the second and third lit by
/// the verdict for two and three matches; the stars pop in one after another. Sparkles burst
/// around the shoe while the win screen shows.
/// </summary>
internal static class DreamResultBuilder
{
    public const string StarsPopState = "StarsPop";
    public const string SparkleState = "Sparkle";
    public const float StarPopSeconds = 0.3f;
    public const float StarPopGapSeconds = 0.15f;
    public const float SparkleSeconds = 1.6f;


    public readonly record struct Handles(GameObject Panel, Button PlayAgain, Button Home, GameObject? Sparkles);

    public static Handles Build(GameObject menuHolder, bool win, GameContent content)
    {
        var (panel, stand) = VeiledCard(menuHolder, win ? WinHolder : LoseHolder, Stand, GameplaySceneLayout.ResultStand, content);
        if (win) Stars(stand, content);
        else EmptyStars(stand, content);
        UiKit.Label(UiKit.Box(stand, Title, GameplaySceneLayout.ResultTitle), win ? DreamTexts.Win : DreamTexts.Lose,
            content.BoldFont, UiKit.PopUpHeaderSize, LookColours.Ink);

        var info = UiKit.Box(stand, InfoBG, GameplaySceneLayout.InfoBG);
        UiKit.Card(info, content.Sprite(UiSprites.Panel), LookColours.Lilac);
        var score = UiKit.Box(info, YourScore, GameplaySceneLayout.YourScore);
        UiKit.Label(UiKit.Box(score, ScoreText, GameplaySceneLayout.ScoreText), "0", content.BoldFont, UiKit.TitleSize, LookColours.Ink);
        UiKit.Picture(UiKit.Box(score, CoinIcon, GameplaySceneLayout.ScoreCoin), content.Sprite(UiSprites.Coin));
        Balance(info, content);

        var (playAgain, home) = PlayAgainAndHome(stand, content);
        var sparkles = win ? Sparkles(panel, content) : null;
        panel.SetActive(false);
        return new Handles(panel, playAgain, home, sparkles);
    }

    /// <summary>A menu that veils the screen under a card "AnimationHolder/&lt;card&gt;"; both take the taps meant for what lies below.</summary>
    public static (GameObject Panel, GameObject Card) VeiledCard(GameObject menuHolder, string name, string cardName, Place place, GameContent content)
    {
        var (panel, holder) = MenuPanel.Build(menuHolder, name);
        return (panel, UiKit.VeiledCard(holder, cardName, place, content.Sprite(UiSprites.PopupFrame)));
    }

    /// <summary>The two ways out of a round, side by side at the foot of the card.</summary>
    public static (Button PlayAgain, Button Home) PlayAgainAndHome(GameObject card, GameContent content) =>
    (
        UiKit.TextButton(UiKit.Box(card, ButtonPlayAgain, GameplaySceneLayout.ResultPlayAgain),
            content.Sprite(UiSprites.ButtonPrimary), onClick: null, DreamTexts.PlayAgain, content.BoldFont),
        UiKit.TextButton(UiKit.Box(card, ButtonHome, GameplaySceneLayout.ResultHome),
            content.Sprite(UiSprites.ButtonSecondary), onClick: null, DreamTexts.Home, content.BoldFont)
    );

    /// <summary>Star 1, then the two holders the verdict lights: an empty star (child 0) under the star (1) and its shine (2).</summary>
    private static void Stars(GameObject stand, GameContent content)
    {
        var header = UiKit.Box(stand, WinHeaderHolder, GameplaySceneLayout.WinHeader);
        var pop = new AnimationClip(StarsPopState);
        string[] names = [Star1, Star2Holder, Star3Holder];
        for (int i = 0; i < names.Length; i++)
        {
            var star = UiKit.Box(header, names[i], UiKit.Centre, new Vector2((i - 1) * GameplaySceneLayout.StarSpacing, 0f), GameplaySceneLayout.StarSize);
            if (i == 0) UiKit.Picture(star, content.Sprite(UiSprites.Star));
            else
            {
                UiKit.Picture(UiKit.Fill(star, StarEmpty), content.Sprite(UiSprites.StarEmpty));
                UiKit.Picture(UiKit.Fill(star, StarLit), content.Sprite(UiSprites.Star)).enabled = false;
                var shine = UiKit.Box(star, StarShine, UiKit.TopRight, Vector2.Zero, GameplaySceneLayout.StarShineSize);
                UiKit.Picture(shine, content.Sprite(UiSprites.Sparkle)).enabled = false;
            }
            float start = PanelMotion.OpenSeconds + i * StarPopGapSeconds;
            pop.Track(AnimatedProperty.Scale, names[i]).Key(0f, 0f).Key(start, 0f).Key(start + StarPopSeconds, 1f, Ease.BackOut);
        }
        header.AddComponent<Animator>().controller = new AnimatorController(WinHeaderHolder).AddState(StarsPopState, pop);
    }

    /// <summary>The lose card's header: the three stars, none of them earned.</summary>
    private static void EmptyStars(GameObject stand, GameContent content)
    {
        var header = UiKit.Box(stand, LoseHeaderHolder, GameplaySceneLayout.WinHeader);
        for (int i = 0; i < 3; i++)
            UiKit.Picture(UiKit.Box(header, Star(i + 1), UiKit.Centre, new Vector2((i - 1) * GameplaySceneLayout.StarSpacing, 0f), GameplaySceneLayout.StarSize),
                content.Sprite(UiSprites.StarEmpty));
    }

    /// <summary>"Balance", a coin and the wallet's balance; its label is the first grandchild, as the wallet wants it.</summary>
    private static void Balance(GameObject info, GameContent content)
    {
        var row = UiKit.Box(info, GameplayScenePaths.Balance, GameplaySceneLayout.BalanceRow);
        var amount = UiKit.Box(row, BalanceAmount, GameplaySceneLayout.BalanceAmount);
        UiKit.Label(UiKit.Fill(amount, UiKit.TextName), "", content.BoldFont, UiKit.BodySize, LookColours.Ink, TextAnchor.MiddleLeft);
        UiKit.Label(UiKit.Box(row, BalanceCaption, GameplaySceneLayout.BalanceCaption), DreamTexts.Balance, content.Font, UiKit.BodySize,
            LookColours.Ink, TextAnchor.MiddleRight);
        UiKit.Picture(UiKit.Box(row, CoinIcon, GameplaySceneLayout.BalanceCoin), content.Sprite(UiSprites.Coin));
        row.AddComponent<CoinsScript>();
    }

    /// <summary>Gold sparkles around the shoe that pop and fade one after another, round and round while the screen shows.</summary>
    private static GameObject Sparkles(GameObject panel, GameContent content)
    {
        var sparkles = UiKit.Box(panel, ShoeSparkles, UiKit.TopCentre, GameplaySceneLayout.DreamShoeOffset, ShoeFigure.Size);
        var clip = new AnimationClip(SparkleState, loop: true).Lasting(SparkleSeconds);
        var spots = GameplaySceneLayout.Sparkles;
        for (int i = 0; i < spots.Length; i++)
        {
            var name = Sparkle(i + 1);
            UiKit.Picture(UiKit.Box(sparkles, name, UiKit.Centre, spots[i].Offset, new Vector2(spots[i].Size, spots[i].Size)), content.Sprite(UiSprites.Sparkle));
            float start = i * SparkleSeconds / spots.Length;
            clip.Track(AnimatedProperty.Scale, name).Key(0f, 0f).Key(start, 0f).Key(start + 0.25f, 1.2f, Ease.BackOut).Key(start + 0.7f, 0f, Ease.EaseIn);
        }
        sparkles.AddComponent<Animator>().controller = new AnimatorController(ShoeSparkles).AddState(SparkleState, clip);
        return sparkles;
    }
}
