using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// Drives the interface of the main menu and of the gameplay scene from the object "Canvas": what
/// each scene does when it starts, the menus it opens, scene loading and the back key.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    public const string IdleTransitionState = "IdleTransition";

    // set by the scene builder
    public GameObject[] disabledObjects = Array.Empty<GameObject>();
    public Animator? transition;

    private static readonly string[] KeysStartingAtZero =
    {
        PreferenceKeys.DreamTutorialCompleted, PreferenceKeys.DesignTutorialCompleted, PreferenceKeys.PlayerCoins,
    };

    private string SceneName => gameObject.scene.name;

    protected override void Start()
    {
        engine.Input.multiTouchEnabled = false;
        foreach (var hidden in disabledObjects)
        {
            hidden.SetActive(false);
            Log.Write($"disabled {hidden.name}");
        }
        var store = engine.Preferences;
        foreach (var key in KeysStartingAtZero)
            if (!store.HasKey(key)) store.SetInt(key, 0);
        if (SceneName == GameSceneNames.MainScene) EnterMainScene();
        if (SceneName == GameSceneNames.GameplayScene) EnterPlayMode();
    }

    private void EnterMainScene()
    {
        var sound = SoundManager.Instance;
        sound?.ForceStop_GameplayMusic();
        sound?.Play_MenuMusic();
        GlobalVariables.mainSceneLoadCount++;
        GlobalVariables.gameMode = "";
        if (GlobalVariables.mainSceneLoadCount == 0)
        {
            transition?.Play(IdleTransitionState);
            // The first menu of a launch is where the launch counter and the seeded keys reach the disk.
            engine.Preferences.Save();
        }
    }

    private void EnterPlayMode()
    {
        var sound = SoundManager.Instance;
        sound?.Stop_MenuMusic();
        sound?.Play_GameplayMusic();
        var mode = GlobalVariables.gameMode;
        var modeMenu = string.IsNullOrEmpty(mode) ? null : transform.Find(SharedScenePaths.Menus + "/" + mode);
        if (modeMenu is null) Log.Write($"No mode menu \"{mode}\" under \"{gameObject.GetPath()}/Menus\"; the scene opens without a mode menu");
        else ShowMenu(modeMenu.gameObject);
    }

    /// <summary>Sets the play mode the gameplay scene opens: "MenuDesign_1" or "MenuDream_1".</summary>
    public void GameModeUpdate(string menuName)
    {
        GlobalVariables.gameMode = menuName;
        Log.Write($"Game mode je: {menuName}");
    }

    /// <summary>Shows a menu; item-list holders ("Scroll" in the name) answer with a click.</summary>
    public void ShowMenu(GameObject menu)
    {
        if (menu.name.Contains("Scroll", StringComparison.Ordinal)) SoundManager.Instance?.Play_ButtonClick();
        menu.SetActive(true);
        menu.GetComponent<Animator>()?.SetBool(PanelMotion.IsOpen, true);
    }

    protected override void Update()
    {
        if (!engine.Input.GetKeyDown(KeyCode.Escape)) return;
        if (SceneName == GameSceneNames.MainScene)
        {
            engine.Preferences.Save();
            engine.Application.Quit();
        }
        else engine.Scenes.LoadScene(GameSceneNames.MainScene);
        Log.Write("Exit");
    }
}
