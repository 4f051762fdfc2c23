using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// A tap target. A press and a release over the same button click it when it is interactable
/// (its own flag, and no <see cref="CanvasGroup"/> above it switched off); code clicks it with
/// <c>onClick.Invoke()</c>. While pressed it dips to 95 % of its size (the press the player sees
/// by default); the state (normal, highlighted under the mouse, where it draws 3 % lighter, pressed, disabled) is also shown
/// on <see cref="targetGraphic"/> by a colour tint or a sprite swap. A button that is not
/// interactable still takes the press that lands on it, so whatever lies below does not get it.
/// </summary>
public sealed class Button : Behaviour
{
    public const float PressedScale = 0.95f;

    /// <summary>A button under the pointer draws this much closer to white, so a mouse player sees what a click will hit.</summary>
    public const float HoverLift = 0.03f;

    private Graphic? _targetGraphic;
    private bool _targetResolved;

    public Button() => onClick = new ButtonClickedEvent(this);

    public ButtonClickedEvent onClick { get; }

    public bool interactable { get; set; } = true;

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public SpriteState spriteState { get; set; }

    /// <summary>The graphic that shows the state; the graphic on the button's own object unless set.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!_targetResolved) { _targetGraphic = GetComponent<Graphic>(); _targetResolved = true; }
            return _targetGraphic;
        }
        set { _targetGraphic = value; _targetResolved = true; }
    }

    /// <summary>The image the button shows its sprites on, when its target graphic is one.</summary>
    public Image? image => targetGraphic as Image;

    /// <summary>The state shown this frame, decided when the frame's pointer was dispatched.</summary>
    public SelectionState currentState { get; private set; }

    internal int shownSlot = -1;

    // What the canvas groups above said when the last draw walk passed, and the interaction
    // version it saw; see UiSystem.interactionVersion.
    internal bool groupsAllowedInWalk;
    internal int walkedVersion = -1;

    protected internal override void OnAttached() => UiElement.EnsureRect(gameObject).button = this;

    protected override void OnEnable() => engine.Ui.AddButton(this);

    protected override void OnDisable() => engine.Ui.RemoveButton(this);

    /// <summary>Interactable, enabled, active, and no canvas group above it has switched interaction off.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && GroupsAllow(transform);

    /// <summary>
    /// The same answer for the frame's pointer phase: the groups' part comes from the last draw
    /// walk unless a group or the tree changed since, so most frames walk no parents.
    /// </summary>
    internal bool IsInteractableNow(int interactionVersion) => interactable && isActiveAndEnabled
        && (walkedVersion == interactionVersion ? groupsAllowedInWalk : GroupsAllow(transform));

    /// <summary>No active canvas group from <paramref name="from"/> up has switched interaction off.</summary>
    internal static bool GroupsAllow(Transform? from)
    {
        for (var t = from; t is not null; t = t.parent)
            if (t is RectTransform { group: { } g } && g.isActiveAndEnabled && !g.interactable) return false;
        return true;
    }

    /// <summary>A tap ended on this button.</summary>
    internal void Tapped()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>Shows <paramref name="state"/> on the target graphic; called in every pointer phase.</summary>
    internal void ShowState(SelectionState state)
    {
        currentState = state;
        var target = targetGraphic;
        if (target is null || target.isDestroyed) return;
        target.hoverLift = state == SelectionState.Highlighted ? HoverLift : 0f;
        switch (transition)
        {
            case Transition.ColorTint:
                var c = colors;
                var tint = state switch
                {
                    SelectionState.Highlighted => c.highlightedColor,
                    SelectionState.Pressed => c.pressedColor,
                    SelectionState.Disabled => c.disabledColor,
                    _ => c.normalColor,
                };
                target.transitionTint = new Color(tint.R * c.colorMultiplier, tint.G * c.colorMultiplier, tint.B * c.colorMultiplier, tint.A * c.colorMultiplier);
                break;
            case Transition.SpriteSwap:
                target.transitionTint = Color.White;
                if (target is Image img)
                {
                    var s = spriteState;
                    img.overrideSprite = state switch
                    {
                        SelectionState.Highlighted => s.highlightedSprite,
                        SelectionState.Pressed => s.pressedSprite,
                        SelectionState.Disabled => s.disabledSprite,
                        _ => null,
                    };
                }
                break;
            default:
                target.transitionTint = Color.White;
                break;
        }
    }
}
