using System.Globalization;
using ShoeAtelier.Game.Gameplay.Dream;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>The dream mode's verdict: the player's shoe against the dream shoe, paid by the parts that match.</summary>
public sealed partial class MenuManager
{
    /// <summary>Coins for one, two and three matching parts.</summary>
    public static readonly int[] DreamPayouts = [0, 5, 10, 15];

    // set by the scene builder; selectedObjects[i] is judged against targetObjects[i]
    public GameObject[] selectedObjects = [];
    public GameObject[] targetObjects = [];
    public GameObject? winScreen;
    public GameObject? loseScreen;
    public GameObject? shoeSparkles;

    /// <summary>
    /// Counts the player's parts that show the dream shoe's picture and pays 5, 10 or 15 coins for
    /// one, two or three of them, with the win screen, its stars and the win sound; no match
    /// shows the lose screen. While the dream tutorial runs the count changes nothing: the
    /// tutorial's last step ends the round itself.
    /// </summary>
    public void CompareShoes()
    {
        var twoStars = engine.FindByPath(GameplayScenePaths.TwoStarsPath)?.transform;
        var threeStars = engine.FindByPath(GameplayScenePaths.ThreeStarsPath)?.transform;
        var winScore = engine.FindByPath(GameplayScenePaths.WinScorePath)?.GetComponent<Text>();
        var loseScore = engine.FindByPath(GameplayScenePaths.LoseScorePath)?.GetComponent<Text>();
        if (selectedObjects.Length != targetObjects.Length)
        {
            Log.Write("Nizovi selectedObjects i targetObjects moraju biti iste duzine!");
            return;
        }

        int matches = 0;
        for (int i = 0; i < selectedObjects.Length; i++)
            if (SamePicture.Match(selectedObjects[i].GetComponent<Image>()?.sprite, targetObjects[i].GetComponent<Image>()?.sprite)) matches++;

        if (!TutorialController.dreamTutorialCompleted) return;
        ArmInterstitial();

        if (matches is < 1 or > 3)
        {
            Log.Write("Lose! Try again?");
            if (loseScore is not null) loseScore.text = "0";
            if (loseScreen is not null) ShowMenu(loseScreen);
            SoundManager.Instance?.Play_LoseSound();
            return;
        }

        int coins = DreamPayouts[matches];
        Log.Write($"Win! You have won {coins} coins");
        CoinsScript.UpdateCoins(engine, coins);
        if (winScore is not null) winScore.text = coins.ToString(CultureInfo.InvariantCulture);
        if (matches >= 2) LightStars(twoStars);
        if (matches == 3) LightStars(threeStars);
        if (winScreen is not null) ShowMenu(winScreen);
        SoundManager.Instance?.Play_WinSound();
    }

    /// <summary>Lights a star holder: the images of its children 1 and 2 (child 0 is the empty star under them).</summary>
    private static void LightStars(Transform? holder)
    {
        if (holder is null) return;
        for (int i = 1; i <= 2 && i < holder.childCount; i++)
        {
            var star = holder.GetChild(i).gameObject.GetComponent<Image>();
            if (star is not null) star.enabled = true;
        }
    }

    /// <summary>Starts the sparkle effect over from its beginning.</summary>
    public void FireShoeSparkles()
    {
        if (shoeSparkles is null) return;
        shoeSparkles.SetActive(false);
        shoeSparkles.SetActive(true);
    }
}
