using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Palette;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>The design mode's repeated structure: its item lists in side-button order, and the shoe's first colours.</summary>
internal static partial class GameplaySceneTables
{
    /// <summary>
    /// One list of the design mode and the side button that opens it: the items of one kind of part
    /// (<see cref="Items"/>), or the palette for the parts in <see cref="Tints"/>.
    /// </summary>
    public sealed record DesignList(string Type, string Title, string Icon, ShoePartKind? Items, ShoePartKind[] Tints, string? Badge)
    {
        public string SideButton => GameplayScenePaths.SideButtonOf(Type);
        public bool IsPalette => Items is null;
    }

    private static DesignList ItemsOf(string type, string title, string icon, ShoePartKind kind) => new(type, title, icon, kind, [], null);

    private static DesignList PaletteFor(string type, string title, string badge, params ShoePartKind[] parts) =>
        new(type, title, UiSprites.IconPalette, null, parts, badge);

    /// <summary>The side buttons open these lists in this order; the tutorial's steps follow it.</summary>
    public static readonly IReadOnlyList<DesignList> DesignLists =
    [
        ItemsOf("Heels", "Heels", UiSprites.IconHeel, ShoePartKind.Heel),
        ItemsOf("Tops", "Tops", UiSprites.IconTop, ShoePartKind.Top),
        ItemsOf("Decos", "Decorations", UiSprites.IconDeco, ShoePartKind.Deco),
        ItemsOf("Socks", "Socks", UiSprites.IconSock, ShoePartKind.Sock),
        PaletteFor("TopColours", "Colour of the top", UiSprites.IconTop, ShoePartKind.Top),
        PaletteFor("HeelColours", "Colour of the heel", UiSprites.IconHeel, ShoePartKind.Heel, ShoePartKind.Platform),
        PaletteFor("DecoColours", "Colour of the decoration", UiSprites.IconDeco, ShoePartKind.Deco),
    ];

    /// <summary>The palette colour each part starts in (by index into <see cref="Polish.Colours"/>); parts not named stay as drawn.</summary>
    public static readonly IReadOnlyDictionary<ShoePartKind, int> FirstColours = new Dictionary<ShoePartKind, int>
    {
        [ShoePartKind.Top] = 2,      // pink
        [ShoePartKind.Heel] = 0,     // magenta
        [ShoePartKind.Platform] = 0,
        [ShoePartKind.Deco] = 7,     // yellow
    };

    /// <summary>The name of a swatch cell's item: the colour's name without its operation's prefix ("Magenta").</summary>
    public static string SwatchName(int colour) => Polish.ColourName(colour);
}
