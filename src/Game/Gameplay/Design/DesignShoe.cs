using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Design;

/// <summary>
/// The shoe being designed: one image per kind of part, and the number of the item each one
/// wears. Items are put on by the item lists' cells; the colours by the palette on each part.
/// </summary>
public sealed class DesignShoe : Behaviour
{
    private static readonly int KindCount = Enum.GetValues<ShoePartKind>().Length;

    /// <summary>The part images by kind (set by the scene builder).</summary>
    public Image?[] parts = new Image?[KindCount];

    /// <summary>The item number each part wears, by kind, from 1.</summary>
    public int[] numbers = Enumerable.Repeat(1, KindCount).ToArray();

    public Image? Part(ShoePartKind kind) => parts[(int)kind];

    public int Worn(ShoePartKind kind) => numbers[(int)kind];

    /// <summary>Puts item <paramref name="number"/> of <paramref name="kind"/> on the shoe, drawn as <paramref name="picture"/>.</summary>
    public void Wear(ShoePartKind kind, int number, Sprite picture)
    {
        numbers[(int)kind] = number;
        var image = Part(kind);
        if (image is not null) image.sprite = picture;
    }
}
