using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// A row the focus takes as one element, such as a carousel between its two arrows: the ring goes
/// round the whole row, left and right press its own <see cref="previous"/> and <see cref="next"/>
/// buttons (through the same path a tap takes), and the buttons inside it are not focused one by one.
/// </summary>
public sealed class FocusRow : Behaviour
{
    public Button? previous;
    public Button? next;

    internal int focusSlot = -1;

    protected internal override void OnAttached() => UiElement.EnsureRect(gameObject);

    protected override void OnEnable() => engine.Ui.AddFocusRow(this);

    protected override void OnDisable() => engine.Ui.RemoveFocusRow(this);
}
