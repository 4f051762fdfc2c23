/*
 * Leaves the current scene by one of four routes: a delayed load, a transition clip, an
 * asynchronous load or a reload. The delayed load and the reload first disable the menu buttons,
 * which has an effect only in the gameplay scene. The transition route passes its target through
 * GlobalVariables.sceneToLoad, while the other routes call the engine's scene loader themselves.
 */
using System.Collections;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

public sealed partial class MenuManager
{
    public const string ShowTransitionState = "ShowTransition";
    public const float LoadDelaySeconds = 0.1f;
    public const string MissingLevelNameLine = "Can't load scene: Level name to set";

    /// <summary>Loads the scene after a short delay; in the gameplay scene the menu buttons go dead at once so no tap lands during it.</summary>
    public void LoadScene(string levelName)
    {
        LockMenuButtonsDuringGameplay();
        if (levelName == "")
        {
            Log.Write(MissingLevelNameLine);
            return;
        }
        Log.Write($"Trying to load scene: {levelName}");
        StartCoroutine(LoadAfterDelay(levelName));
    }

    /// <summary>Plays the transition; its last frame hands over to <see cref="AnimEvents.LoadScene"/>, which loads the scene named here.</summary>
    public void LoadSceneWithTransition(string levelName)
    {
        // Stored before the clip starts, because the load at its end reads the name from here.
        GlobalVariables.sceneToLoad = levelName;
        if (transition is null) Log.Write($"No transition on \"{gameObject.GetPath()}\"; cannot load {levelName} with it");
        else transition.Play(ShowTransitionState);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (levelName == "")
        {
            Log.Write(MissingLevelNameLine);
            return;
        }
        // A name rejected with ArgumentException ends as a log line; other exceptions reach the
        // caller.
        try { engine.Scenes.LoadSceneAsync(levelName); }
        catch (ArgumentException e) { Log.Write($"Can't load scene: {e.Message}"); }
    }

    public void ReloadScene()
    {
        LockMenuButtonsDuringGameplay();
        // Reopens the scene that holds this manager's object, so no name is needed.
        engine.Scenes.LoadScene(gameObject.scene.buildIndex);
    }

    private void LockMenuButtonsDuringGameplay()
    {
        if (SceneName != GameSceneNames.GameplayScene) return;
        var menus = engine.FindByPath(SharedScenePaths.MenusPath);
        if (menus is null) return;
        // Inactive menus are included, so one opened during the delay is dead too. The back key
        // still works, since Click ignores interactable.
        foreach (var button in menus.GetComponentsInChildren<Button>(includeInactive: true)) button.interactable = false;
    }

    private IEnumerator LoadAfterDelay(string levelName)
    {
        yield return new WaitForSeconds(LoadDelaySeconds);
        engine.Scenes.LoadScene(levelName);
    }
}
