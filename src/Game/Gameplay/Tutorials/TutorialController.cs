using System.Collections;
using System.Numerics;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Tutorials;

/// <summary>
/// Leads a first-time player through a mode button by button: every button of the menus is locked
/// but the next step's, and the hand (this object; its picture is the image on child 0) moves to
/// that button a second after each press. The design tutorial alternates the design menu's side
/// buttons with the second item of the matching list: side 0, item 0, side 1, … item 6, side 7,
/// fifteen presses. The dream tutorial walks <see cref="dreamButtons"/>. Once done, a tutorial is
/// saved as completed and never runs again.
/// Starts before the menu manager, whose start reads the completion flags.
/// </summary>
[ExecutionOrder(StartOrder)]
public sealed class TutorialController : Behaviour
{
    public const int StartOrder = -100;
    public const int DesignSideSteps = 8;
    public const int DesignItemSteps = 7;
    public const float HandMoveDelaySeconds = 1f;
    public const string CompletedTitle = "Tutorial guide";

    /// <summary>The design tutorial's last word, over the finished card and its three ways on.</summary>
    public const string DesignCompletedText = "Save a picture, keep designing or return to the main menu";

    /// <summary>Where the hand is parked, out of the way, when a tutorial ends.</summary>
    public static readonly Vector3 ParkedHandPosition = new(150f, 150f, 0f);

    public static int clickCount;
    public static bool dreamTutorialCompleted;
    public static bool designTutorialCompleted;

    // set by the scene builder
    public GameObject? menuDesign1;
    public GameObject? scrollMenus;
    public GameObject? cam;
    public GameObject? homePlayAgain;
    public GameObject? coinsButton;
    public GameObject[] dreamButtons = Array.Empty<GameObject>();

    public Image? img;
    public Button?[] sideButtonsDesign = new Button?[DesignSideSteps];
    public Button?[] itemButtonsDesign = new Button?[DesignItemSteps];

    private readonly List<Button> _buttons = new();

    internal static void ResetForTests()
    {
        clickCount = 0;
        dreamTutorialCompleted = false;
        designTutorialCompleted = false;
    }

    private static bool InMode(string mode) => GlobalVariables.gameMode == mode;

    protected override void Start()
    {
        img = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Image>() : null;
        var store = engine.Preferences;
        if (store.GetInt(PreferenceKeys.DreamTutorialCompleted) == 1) dreamTutorialCompleted = true;
        if (store.GetInt(PreferenceKeys.DesignTutorialCompleted) == 1) designTutorialCompleted = true;
        if (dreamTutorialCompleted && designTutorialCompleted) gameObject.SetActive(false);
        clickCount = 0;
        // The picture shows only once a step has placed the hand: in a mode whose tutorial is done
        // (the other's still pending) no step runs, and a hand there would point at nothing.
        if (img is not null) img.enabled = false;
        if (!designTutorialCompleted && InMode(GameplayScenePaths.MenuDesign) && FindDesignSteps())
        {
            activateAllButtons(false);
            EnableNext();
            StartCoroutine(RepositionHand(sideButtonsDesign[0]));
        }
        if (!dreamTutorialCompleted && InMode(GameplayScenePaths.MenuDream) && HasDreamSteps())
        {
            activateAllButtons(false);
            EnableNextDream();
            StartCoroutine(RepositionHand(ButtonOf(dreamButtons[0])));
        }
    }

    /// <summary>The second cell of every item list, and every active button of the design menu in hierarchy order.</summary>
    private bool FindDesignSteps()
    {
        if (scrollMenus is null || menuDesign1 is null) return DesignStepsMissing("it has no design menu or item lists");
        var lists = scrollMenus.transform;
        if (lists.childCount > DesignItemSteps) return DesignStepsMissing($"\"{lists.GetPath()}\" holds {lists.childCount} lists, at most {DesignItemSteps} fit");
        for (int i = 0; i < lists.childCount; i++)
        {
            var content = ContentOf(lists.GetChild(i));
            itemButtonsDesign[i] = content is { childCount: > 1 } ? content.GetChild(1).gameObject.GetComponent<Button>() : null;
        }
        _buttons.Clear();
        CollectActiveButtons(menuDesign1.transform, _buttons);
        sideButtonsDesign = _buttons.ToArray();
        if (sideButtonsDesign.Length < DesignSideSteps)
            return DesignStepsMissing($"\"{menuDesign1.GetPath()}\" has {sideButtonsDesign.Length} active buttons, {DesignSideSteps} are needed");
        if (Array.IndexOf(itemButtonsDesign, null) >= 0)
            return DesignStepsMissing($"\"{lists.GetPath()}\" needs {DesignItemSteps} lists, each with a second cell");
        return true;
    }

    private bool DesignStepsMissing(string why)
    {
        Log.Write($"The design tutorial cannot address its steps: {why}; it does not run");
        return false;
    }

    private bool HasDreamSteps()
    {
        foreach (var step in dreamButtons)
            if (ButtonOf(step) is null)
            {
                Log.Write("The dream tutorial has a step without a button; it does not run");
                return false;
            }
        if (dreamButtons.Length > 0) return true;
        Log.Write("The dream tutorial has no steps; it does not run");
        return false;
    }

    /// <summary>
    /// Buttons active within the menu, depth first. The menu itself may still be closed when the
    /// tutorial starts (the menu manager opens it after), so activity is judged below the menu.
    /// </summary>
    private static void CollectActiveButtons(Transform node, List<Button> found)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            var button = child.gameObject.GetComponent<Button>();
            if (button is not null && button.enabled) found.Add(button);
            CollectActiveButtons(child, found);
        }
    }

    /// <summary>A list holder's content, where its cells are.</summary>
    private static Transform? ContentOf(Transform holder) => holder.Find(GameplayScenePaths.HolderToContent);

    /// <summary>A list holder's view, which scrolls.</summary>
    private static Transform? ScrollViewOf(Transform holder) => holder.Find(GameplayScenePaths.HolderToScrollView);

    private static Button? ButtonOf(GameObject? step) => step?.GetComponent<Button>();

    /// <summary>Locks (false) or releases (true) the wallet's button, every button of the menus and the scrolling of every list.</summary>
    public void activateAllButtons(bool status)
    {
        var wallet = ButtonOf(coinsButton);
        if (wallet is not null) wallet.interactable = status;
        var menus = engine.FindByPath(SharedScenePaths.MenusPath);
        if (menus is not null)
        {
            _buttons.Clear();
            menus.GetComponentsInChildren(_buttons, includeInactive: true);
            foreach (var button in _buttons) button.interactable = status;
            _buttons.Clear();
        }
        if (scrollMenus is null) return;
        for (int i = 0; i < scrollMenus.transform.childCount; i++)
        {
            var scroll = ScrollViewOf(scrollMenus.transform.GetChild(i))?.gameObject.GetComponent<ScrollRect>();
            if (scroll is not null) scroll.enabled = status;
        }
    }

    /// <summary>Releases the current step's side button and, for the first seven steps, its item button.</summary>
    public void EnableNext()
    {
        Release(sideButtonsDesign[clickCount]);
        if (clickCount < DesignItemSteps) Release(itemButtonsDesign[clickCount]);
    }

    public void EnableNextDream()
    {
        activateAllButtons(false);
        Release(ButtonOf(dreamButtons[clickCount]));
    }

    private static void Release(Button? button)
    {
        if (button is not null) button.interactable = true;
    }

    private static void Lock(Button? button)
    {
        if (button is not null) button.interactable = false;
    }

    /// <summary>A side button of the design menu was pressed: on to its item, or, on the eighth, the end.</summary>
    public void sideButtonClickDesign()
    {
        if (designTutorialCompleted || !InMode(GameplayScenePaths.MenuDesign)) return;
        if (clickCount != DesignSideSteps - 1)
        {
            EnableNext();
            StartCoroutine(RepositionHand(itemButtonsDesign[clickCount]));
            Lock(sideButtonsDesign[clickCount]);
        }
        else Complete(PreferenceKeys.DesignTutorialCompleted);
    }

    /// <summary>A tutorial item was picked: on to the next side button.</summary>
    public void itemButtonClickDesign()
    {
        if (designTutorialCompleted || !InMode(GameplayScenePaths.MenuDesign)) return;
        Lock(itemButtonsDesign[clickCount]);
        clickCount++;
        EnableNext();
        StartCoroutine(RepositionHand(sideButtonsDesign[clickCount]));
    }

    public void buttonClickDream()
    {
        if (dreamTutorialCompleted || !InMode(GameplayScenePaths.MenuDream)) return;
        if (clickCount != dreamButtons.Length - 1)
        {
            Lock(ButtonOf(dreamButtons[clickCount]));
            clickCount++;
            EnableNextDream();
            StartCoroutine(RepositionHand(ButtonOf(dreamButtons[clickCount])));
        }
        else Complete(PreferenceKeys.DreamTutorialCompleted);
    }

    /// <summary>
    /// The last press: saved as completed at once (a tutorial finished is never asked again, even
    /// after a crash), the closing word, the hand hidden and every button released. Hand moves
    /// still under way are stopped, or they would show the hand again a moment later. The design
    /// tutorial's word is a message over the finished card; the dream tutorial's is its own end
    /// card, which says it, so no message stacks on that card.
    /// </summary>
    private void Complete(string key)
    {
        var store = engine.Preferences;
        store.SetInt(key, 1);
        store.Save();
        var menus = MenuManager.InScene(engine);
        if (key == PreferenceKeys.DesignTutorialCompleted)
        {
            designTutorialCompleted = true;
            menus?.ShowPopUpMessage(CompletedTitle, DesignCompletedText);
        }
        else if (homePlayAgain is not null) menus?.ShowMenu(homePlayAgain);
        StopAllCoroutines();
        transform.position = ParkedHandPosition;
        if (img is not null) img.enabled = false;
        activateAllButtons(true);
    }

    /// <summary>Hides the hand, waits <see cref="HandMoveDelaySeconds"/>, then shows it over <paramref name="next"/>, where the focus goes too.</summary>
    public IEnumerator RepositionHand(Button? next)
    {
        if (img is not null) img.enabled = false;
        // a keyboard player's focus goes to the step's button as soon as it can be pressed
        if (next is not null) engine.Ui.Focus.Prefer(next.gameObject, now: true);
        yield return new WaitForSeconds(HandMoveDelaySeconds);
        if (next is null) yield break;
        var camera = cam?.GetComponent<Camera>();
        var target = next.transform.position;
        transform.position = camera is null ? target : camera.ScreenToWorldPoint(camera.WorldToScreenPoint(target));
        if (img is not null) img.enabled = true;
    }
}
