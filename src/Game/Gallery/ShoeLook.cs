using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Palette;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Gallery;

/// <summary>
/// What a shoe wears: the item number of each chosen part (from 1) and the palette colour of each
/// tinted part (an index into the palette). The platform is not chosen on its own: it comes with
/// the heel of its number and wears the heel's colour. A value, so a history of looks costs no
/// allocation per step and two looks compare by what they show.
/// </summary>
public readonly record struct ShoeLook(int Heel, int Top, int Deco, int Sock, int HeelColour, int TopColour, int DecoColour)
{
    /// <summary>The kinds a player picks an item of, in the order a design file lists them.</summary>
    public static readonly IReadOnlyList<ShoePartKind> ChosenKinds = [ShoePartKind.Heel, ShoePartKind.Top, ShoePartKind.Deco, ShoePartKind.Sock];

    /// <summary>The kinds a player tints, in the order a design file lists them.</summary>
    public static readonly IReadOnlyList<ShoePartKind> TintedKinds = [ShoePartKind.Heel, ShoePartKind.Top, ShoePartKind.Deco];

    /// <summary>The item number the part of <paramref name="kind"/> wears (the platform: its heel's).</summary>
    public int Item(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel or ShoePartKind.Platform => Heel,
        ShoePartKind.Top => Top,
        ShoePartKind.Deco => Deco,
        ShoePartKind.Sock => Sock,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The palette colour of the part of <paramref name="kind"/>, or -1 for a part nobody tints (the sock).</summary>
    public int Colour(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel or ShoePartKind.Platform => HeelColour,
        ShoePartKind.Top => TopColour,
        ShoePartKind.Deco => DecoColour,
        _ => -1,
    };

    /// <summary>The tint of the part's picture: its palette colour, or white (as drawn) for a part nobody tints.</summary>
    public Color Tint(ShoePartKind kind) => Colour(kind) is >= 0 and var colour ? Polish.Colours[colour].Color : Color.White;

    public ShoeLook WithItem(ShoePartKind kind, int number) => kind switch
    {
        ShoePartKind.Heel or ShoePartKind.Platform => this with { Heel = number },
        ShoePartKind.Top => this with { Top = number },
        ShoePartKind.Deco => this with { Deco = number },
        ShoePartKind.Sock => this with { Sock = number },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public ShoeLook WithColour(ShoePartKind kind, int colour) => kind switch
    {
        ShoePartKind.Heel or ShoePartKind.Platform => this with { HeelColour = colour },
        ShoePartKind.Top => this with { TopColour = colour },
        ShoePartKind.Deco => this with { DecoColour = colour },
        _ => this,
    };
}
