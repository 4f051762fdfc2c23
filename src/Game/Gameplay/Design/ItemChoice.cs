using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Design;

/// <summary>Rings the cell of a list that was chosen last, so the player sees what the shoe wears.</summary>
public sealed class ItemChoice : Behaviour
{
    /// <summary>The ring over each cell, in cell order (set by the scene builder).</summary>
    public Image[] rings = Array.Empty<Image>();

    /// <summary>The part the list dresses, and whether its cells are that part's colours rather than its items.</summary>
    public ShoePartKind kind;
    public bool showsColour;

    public int chosen = -1;

    public void Choose(int index)
    {
        if ((uint)index >= (uint)rings.Length) return;
        if (chosen >= 0) rings[chosen].enabled = false;
        chosen = index;
        rings[index].enabled = true;
    }
}
