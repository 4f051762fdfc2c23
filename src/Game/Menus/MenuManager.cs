using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// Drives the interface of the main menu and of the gameplay scene from the object "Canvas": what
/// each scene does when it starts, its menus and pop-ups, scene loading and the back key. One
/// concern per file: the start of each scene (Launch, ModeEntry), panels, pop-ups, the back key, loading.
/// It starts after the scene's other behaviours (<see cref="StartOrder"/>), so the state its start
/// reads, such as the tutorials' flags, is already loaded from the store.
/// </summary>
[ExecutionOrder(StartOrder)]
public sealed partial class MenuManager : Behaviour
{
    public const int StartOrder = 100;
    public const string IdleTransitionState = "IdleTransition";

    // set by the scene builder
    public GameObject[] disabledObjects = Array.Empty<GameObject>();
    public GameObject? ratePopUp;
    public GameObject? menuPreview;
    public GameObject? popUpsHolder;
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
        PrepareLockedItems();
        var store = engine.Preferences;
        foreach (var key in KeysStartingAtZero)
            if (!store.HasKey(key)) store.SetInt(key, 0);
        if (SceneName == GameSceneNames.MainScene) EnterMainScene();
        if (SceneName == GameSceneNames.GameplayScene) EnterPlayMode();
    }

    /// <summary>The manager of the open scene, on its object "Canvas"; null in a scene without one.</summary>
    public static MenuManager? InScene(Engine engine) => engine.Find(SharedScenePaths.CanvasPath)?.GetComponent<MenuManager>();

    /// <summary>Reads the saved locked-items string before anything is locked; the item locks fill this in.</summary>
    partial void PrepareLockedItems();

    protected override void Update()
    {
        if (engine.Input.GetKeyDown(KeyCode.Escape)) AnswerBackKey();
        HideClosedPopUps();
    }
}
