using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Content;

/// <summary>
/// Where the parts of a shoe sit. All parts are drawn in one shoe frame of
/// <see cref="FrameWidth"/> × <see cref="FrameHeight"/> units (one unit is one atlas pixel),
/// toe to the left, the sole standing on <see cref="GroundY"/>. Every sprite of a kind has the
/// same size and covers the kind's rectangle below, so placing an image at that rectangle once
/// is enough: swapping the sprite never moves the shoe, and any heel fits any top.
/// </summary>
public static class ShoeLayout
{
    public const int FrameWidth = 360;
    public const int FrameHeight = 300;

    /// <summary>The line the heel tip and the platform stand on, from the frame's top.</summary>
    public const int GroundY = 292;

    /// <summary>
    /// Back to front: later parts are drawn over earlier ones. The heel comes after the platform,
    /// whose shank runs up under the arch and ends under the heel's top.
    /// </summary>
    public static readonly IReadOnlyList<ShoePartKind> DrawOrder =
        [ShoePartKind.Sock, ShoePartKind.Platform, ShoePartKind.Heel, ShoePartKind.Top, ShoePartKind.Deco];

    /// <summary>The part's rectangle in the shoe frame, from the frame's top-left corner.</summary>
    public static Rect PartRect(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Top => new Rect(0, 0, FrameWidth, 276),
        ShoePartKind.Sock => new Rect(0, 0, FrameWidth, 276),
        ShoePartKind.Heel => new Rect(150, 100, 200, 200),
        ShoePartKind.Platform => new Rect(0, 110, 300, 190),
        ShoePartKind.Deco => new Rect(74, 158, 96, 96),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
