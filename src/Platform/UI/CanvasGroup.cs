using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Fades and locks a whole subtree: <see cref="alpha"/> multiplies the opacity of everything
/// below it (nested groups multiply), <see cref="interactable"/> false makes the buttons below
/// inert, <see cref="blocksRaycasts"/> false lets the pointer pass through the subtree.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0..1; values outside are clamped.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    private bool _interactable = true;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (value == _interactable) return;
            _interactable = value;
            engine.Ui.InteractionChanged();
        }
    }

    public bool blocksRaycasts { get; set; } = true;

    protected internal override void OnAttached() => UiElement.EnsureRect(gameObject).group = this;

    // a group that wakes or sleeps changes what the buttons below may do
    protected override void OnEnable() => engine.Ui.InteractionChanged();

    protected override void OnDisable() => engine.Ui.InteractionChanged();
}
