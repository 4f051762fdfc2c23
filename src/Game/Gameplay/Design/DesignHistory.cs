using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Design;

/// <summary>
/// Undo and redo of the design: every item or colour put on the shoe is a step, and the player
/// walks back and forth with the two buttons by the shoe or Ctrl+Z / Ctrl+Y (Ctrl+Shift+Z).
/// Only what the shoe wears goes back: an item bought or unlocked on the way stays so. A new
/// step after an undo drops the steps that were undone. While the design tutorial runs, its
/// steps are the tutorial's: nothing is undoable until it is done.
/// </summary>
public sealed class DesignHistory : Behaviour
{
    /// <summary>How faint a button is while there is nothing for it to do.</summary>
    public const float DisabledAlpha = 0.3f;

    // set by the scene builder
    public DesignShoe? shoe;
    public Button? undoButton;
    public Button? redoButton;
    public MenuManager? menus;

    private readonly List<ShoeLook> _looks = new(64);
    private int _at;

    public bool CanUndo => !TutorialRuns && _at > 0;

    public bool CanRedo => !TutorialRuns && _at < _looks.Count - 1;

    private static bool TutorialRuns => !TutorialController.designTutorialCompleted;

    /// <summary>Starts after the shoe has its look (a design reopened from the gallery puts it on before).</summary>
    protected override void Start() => Restart();

    /// <summary>Notes what the shoe wears now as a step, unless nothing changed.</summary>
    public void Record()
    {
        if (shoe is null) return;
        if (TutorialRuns || _looks.Count == 0)
        {
            Restart();
            return;
        }
        var look = shoe.Look;
        if (look == _looks[_at]) return;
        _looks.RemoveRange(_at + 1, _looks.Count - _at - 1);
        _looks.Add(look);
        _at++;
    }

    public void Undo()
    {
        if (!CanUndo) return;
        _at--;
        shoe!.Show(_looks[_at]);
    }

    public void Redo()
    {
        if (!CanRedo) return;
        _at++;
        shoe!.Show(_looks[_at]);
    }

    protected override void Update()
    {
        ReadShortcuts();
        Present(undoButton, CanUndo);
        Present(redoButton, CanRedo);
    }

    /// <summary>The shortcuts act on the design only while nothing lies over it.</summary>
    private void ReadShortcuts()
    {
        var input = engine.Input;
        bool undo = input.GetKeyDown(KeyCode.Z, KeyModifiers.Control);
        bool redo = input.GetKeyDown(KeyCode.Y, KeyModifiers.Control) || input.GetKeyDown(KeyCode.Z, KeyModifiers.Control | KeyModifiers.Shift);
        if (!undo && !redo) return;
        if (menus is not null && menus.PopUpIsActive()) return;
        if (redo) Redo();
        else Undo();
    }

    private void Restart()
    {
        _looks.Clear();
        _at = 0;
        if (shoe is not null) _looks.Add(shoe.Look);
    }

    private static void Present(Button? button, bool able)
    {
        if (button is null || button.interactable == able) return;
        button.interactable = able;
        if (button.gameObject.GetComponent<CanvasGroup>() is { } fade) fade.alpha = able ? 1f : DisabledAlpha;
    }
}
