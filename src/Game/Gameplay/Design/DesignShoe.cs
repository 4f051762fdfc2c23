using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Gameplay.Palette;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Design;

/// <summary>
/// The shoe being designed: one image per kind of part, the number of the item each one wears
/// and the palette colour each tinted one has. Items are put on by the item lists' cells, the
/// colours by the palette through each part's polish; a whole look (an undo, a design reopened
/// from the gallery) is put on at once, with the lists' rings following it.
/// </summary>
public sealed class DesignShoe : Behaviour
{
    private static readonly int KindCount = Enum.GetValues<ShoePartKind>().Length;

    /// <summary>The part images by kind (set by the scene builder).</summary>
    public Image?[] parts = new Image?[KindCount];

    /// <summary>Each kind's pictures in item order (set by the scene builder).</summary>
    public IReadOnlyList<Sprite>[] pictures = new IReadOnlyList<Sprite>[KindCount];

    /// <summary>The item number each part wears, by kind, from 1.</summary>
    public int[] numbers = Enumerable.Repeat(1, KindCount).ToArray();

    /// <summary>The palette colour of each part, by kind; -1 for a part that keeps its drawn colours.</summary>
    public int[] colours = Enumerable.Repeat(-1, KindCount).ToArray();

    /// <summary>The item lists' rings, which show what the shoe wears (set by the scene builder).</summary>
    public ItemChoice[] choices = Array.Empty<ItemChoice>();

    public Image? Part(ShoePartKind kind) => parts[(int)kind];

    public int Worn(ShoePartKind kind) => numbers[(int)kind];

    public ShoeLook Look => new(
        numbers[(int)ShoePartKind.Heel], numbers[(int)ShoePartKind.Top], numbers[(int)ShoePartKind.Deco], numbers[(int)ShoePartKind.Sock],
        colours[(int)ShoePartKind.Heel], colours[(int)ShoePartKind.Top], colours[(int)ShoePartKind.Deco]);

    /// <summary>Puts item <paramref name="number"/> of <paramref name="kind"/> on the shoe.</summary>
    public void Wear(ShoePartKind kind, int number)
    {
        numbers[(int)kind] = number;
        var image = Part(kind);
        var drawn = pictures[(int)kind];
        if (image is not null && drawn is not null) image.sprite = drawn[number - 1];
    }

    /// <summary>Gives the part of <paramref name="kind"/> palette colour <paramref name="colour"/>, through its polish.</summary>
    public void Tint(ShoePartKind kind, int colour)
    {
        colours[(int)kind] = colour;
        if (Part(kind)?.gameObject.GetComponent<Polish>() is { } polish) Polish.Colours[colour].Apply(polish);
    }

    /// <summary>Puts on the whole look, and moves every list's ring to what the shoe now wears.</summary>
    public void Show(ShoeLook look)
    {
        foreach (var kind in ShoeLayout.DrawOrder)
        {
            Wear(kind, look.Item(kind));
            if (colours[(int)kind] >= 0 && look.Colour(kind) >= 0) Tint(kind, look.Colour(kind));
        }
        foreach (var choice in choices)
            choice.Choose(choice.showsColour ? colours[(int)choice.kind] : numbers[(int)choice.kind] - 1);
    }
}
