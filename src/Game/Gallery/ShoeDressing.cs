using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gallery;

/// <summary>Puts a look on a shoe figure: each part's picture by its item number and its tint. Allocates nothing.</summary>
public static class ShoeDressing
{
    /// <param name="parts">The figure's images by kind.</param>
    /// <param name="pictures">Each kind's pictures in item order.</param>
    public static void Dress(Image?[] parts, IReadOnlyList<Sprite>[] pictures, ShoeLook look)
    {
        for (int k = 0; k < parts.Length; k++)
        {
            if (parts[k] is not { } image) continue;
            var kind = (ShoePartKind)k;
            image.sprite = pictures[k][look.Item(kind) - 1];
            image.color = look.Tint(kind);
        }
    }
}
