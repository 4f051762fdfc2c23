using System.Numerics;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// A menu or a pop-up. It is shown and hidden only through its animator's flag "IsOpen"; the
/// closing clip of a menu ends by calling <see cref="CloseMenuFromAnim"/> (or <see cref="ResetObject"/>),
/// so a closed menu is also inactive. Pop-ups are deactivated by the menu manager instead.
/// </summary>
public sealed class Menu : Behaviour
{
    public Animator? _animtor;

    /// <summary>The canvas group the panel's motion fades; set with the motion.</summary>
    public CanvasGroup? fade;

    /// <summary>
    /// Whether the panel catches the pointer. A closing pop-up stays active, faded out, until the
    /// menu manager hides it; meanwhile taps must reach what lies under it.
    /// </summary>
    public bool TakesPointer
    {
        set
        {
            if (fade is not null) fade.blocksRaycasts = value;
        }
    }

    /// <summary>The animator's "IsOpen"; also usable before the panel was first shown.</summary>
    public bool IsOpen
    {
        get => Animator.GetBool(PanelMotion.IsOpen);
        set => Animator.SetBool(PanelMotion.IsOpen, value);
    }

    // A panel that was never active has not been created yet, but the manager may still close it.
    private Animator Animator => _animtor ??= GetComponent<Animator>()
        ?? throw new InvalidOperationException($"panel \"{gameObject.GetPath()}\" has no animator");

    protected override void Awake()
    {
        _animtor = GetComponent<Animator>();
        // A panel covers exactly what its anchors span, whatever offsets it was laid out with.
        if (transform is RectTransform rect)
        {
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
        }
    }

    public void ResetObject() => gameObject.SetActive(false);

    public void CloseMenuFromAnim() => gameObject.SetActive(false);

    /// <summary>Deactivates the first active object of that name in the open scenes, if there is one.</summary>
    public void DisableObject(string gameObjectName)
    {
        var target = Find(gameObjectName);
        if (target is not null && target.activeSelf) target.SetActive(false);
    }

    /// <summary>Closes every item list of the design mode at once; the dream mode has none open.</summary>
    public void CloseScrollMenus()
    {
        if (GlobalVariables.gameMode != GameplayScenePaths.MenuDesign) return;
        var holder = engine.FindByPath(SharedScenePaths.MenusPath + "/" + GameplayScenePaths.ScrollMenus);
        if (holder is null) return;
        var lists = holder.transform;
        for (int i = 0; i < lists.childCount; i++) PanelOf(lists.GetChild(i).gameObject).IsOpen = false;
    }

    /// <summary>The panel behaviour of a menu or pop-up object; an object without one is a scene fault.</summary>
    internal static Menu PanelOf(GameObject go) => go.GetComponent<Menu>()
        ?? throw new InvalidOperationException($"\"{go.GetPath()}\" is not a panel: it has no {nameof(Menu)}");
}
