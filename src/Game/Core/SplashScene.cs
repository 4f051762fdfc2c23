using System.Collections;
using ShoeAtelier.Game.Scenes.Splash;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Core;

/// <summary>
/// The first screen of a launch: counts the launch, fills the bar in twenty steps of 0.05 every
/// 0.05 s of game time, then opens the main menu, about a second after it appeared.
/// </summary>
public sealed class SplashScene : Behaviour
{
    public const int LaunchCycle = 6;
    public const float ProgressStep = 0.05f;

    private static readonly WaitForSeconds StepWait = new(ProgressStep);

    public int appStartedNumber;
    public Image? progressBar;
    public float myProgress;
    public string sceneToLoad = "";

    protected override void Start()
    {
        sceneToLoad = GameSceneNames.MainScene;
        progressBar = Find(SplashScenePaths.ProgressBar)?.GetComponent<Image>();
        CountLaunch();
        StartCoroutine(Progress());
    }

    private void CountLaunch()
    {
        var store = engine.Preferences;
        int previous = store.GetInt(PreferenceKeys.AppStartedNumber);
        // Not saved here: the main menu's first entry saves the store (and so does an orderly quit).
        appStartedNumber = store.HasKey(PreferenceKeys.AppStartedNumber) && previous < LaunchCycle ? previous + 1 : 1;
        store.SetInt(PreferenceKeys.AppStartedNumber, appStartedNumber);
    }

    private IEnumerator Progress()
    {
        // The bar was paced in three phases; they share one step, so in single precision they take 5, 5 and 10 steps.
        while (myProgress < 0.25f) yield return Advance();
        while (myProgress < 0.5f) yield return Advance();
        while (myProgress < 1.0f) yield return Advance();
        engine.Scenes.LoadScene(sceneToLoad);
    }

    private WaitForSeconds Advance()
    {
        myProgress += ProgressStep;
        if (progressBar is not null) progressBar.fillAmount = myProgress;
        return StepWait;
    }
}
