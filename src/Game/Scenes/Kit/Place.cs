using System.Numerics;

namespace ShoeAtelier.Game.Scenes.Kit;

/// <summary>
/// Where a box sits in its parent: a point of the parent (<see cref="Anchor"/>, 0..1 on each
/// axis), the box's centre <see cref="Offset"/> canvas units from it (y up), and its size.
/// A scene's layout class names its places so builders and tests share them.
/// </summary>
public readonly record struct Place(Vector2 Anchor, Vector2 Offset, Vector2 Size)
{
    /// <summary>The box's centre measured from the bottom-left corner of a parent of <paramref name="parentSize"/>.</summary>
    public Vector2 CentreIn(Vector2 parentSize) => Anchor * parentSize + Offset;

    /// <summary>The centre of <paramref name="child"/>, placed inside this box, measured from the bottom-left corner of this box's parent.</summary>
    public Vector2 CentreOf(Place child, Vector2 parentSize) => CentreIn(parentSize) - Size / 2 + child.CentreIn(Size);
}
