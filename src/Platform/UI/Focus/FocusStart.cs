using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Marks a screen's first button, on the panel that holds it: while the panel is active the pad's
/// Start presses <see cref="button"/>, and the focus starts inside the panel.
/// </summary>
public sealed class FocusStart : Behaviour
{
    public Button? button;

    protected override void OnEnable()
    {
        var focus = engine.Ui.Focus;
        focus.startButton = button;
        focus.Prefer(gameObject);
    }

    protected override void OnDisable()
    {
        var focus = engine.Ui.Focus;
        if (ReferenceEquals(focus.startButton, button)) focus.startButton = null;
    }
}
