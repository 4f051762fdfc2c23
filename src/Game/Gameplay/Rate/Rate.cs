using System.Collections;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Rate;

/// <summary>
/// The rate pop-up "PopUpRate": a tap on a star lights the stars up to it, opens the game's store
/// page, closes the pop-up and remembers that the player rated; declining remembers the same and
/// only closes it. Once remembered, the main menu never offers it again.
/// </summary>
public sealed class Rate : Behaviour
{
    public const string OpenState = PanelMotion.OpenState;
    public const float StepSeconds = 0.5f;

    /// <summary>The launch number the main menu read on its last entry.</summary>
    public static int appStartedNumber;

    /// <summary>1 once the player has rated or declined; saved under "alreadyRated".</summary>
    public static int alreadyRated;

    public string rateURL = "";

    // set by the scene builder; only the Android page is opened
    public string rateUrlAndroid = "";
    public string rateUrlIOS = "";
    public string rateUrlWinPhone = "";
    public string rateUrlWinStore = "";
    public string rateUrlMAC = "";

    public bool rateClicked;

    internal static void ResetForTests()
    {
        appStartedNumber = 0;
        alreadyRated = 0;
    }

    protected override void Start() => rateURL = rateUrlAndroid;

    public void RateClicked(int number)
    {
        if (rateClicked) return;
        RememberRated();
        rateClicked = true;
        StartCoroutine(ActivateStars(number));
    }

    public IEnumerator ActivateStars(int number)
    {
        for (int n = 1; n <= number; n++)
        {
            var star = transform.Find(PopUpPaths.StarInPopUp(n))?.gameObject.GetComponent<Image>();
            if (star is null) Log.Write($"No star {n} under \"{gameObject.GetPath()}\"");
            else star.enabled = true;
        }
        OpenStorePage();
        yield return new WaitForSeconds(StepSeconds);
        HideRateMenu(gameObject);
        yield return new WaitForSeconds(StepSeconds);
        yield return null;
        RememberRated();
    }

    /// <summary>Through the menu manager, which tells the player when the page does not open.</summary>
    private void OpenStorePage()
    {
        if (MenuManager.InScene(engine) is { } menus) menus.OpenPage(rateURL);
        else _ = engine.Application.OpenUrl(rateURL);
    }

    public void NoThanks()
    {
        RememberRated();
        HideRateMenu(gameObject);
    }

    /// <summary>Closes the pop-up through the scene's menu manager.</summary>
    public void HideRateMenu(GameObject menu)
    {
        var menus = MenuManager.InScene(engine);
        if (menus is null) Log.Write($"No menu manager on \"{SharedScenePaths.CanvasPath}\"; the rate pop-up stays");
        else menus.ClosePopUpMenu(menu);
    }

    public void ShowRateMenu() => GetComponent<Animator>()?.Play(OpenState);

    private void RememberRated()
    {
        alreadyRated = 1;
        engine.Preferences.SetInt(PreferenceKeys.AlreadyRated, alreadyRated);
        engine.Preferences.Save();
    }
}
