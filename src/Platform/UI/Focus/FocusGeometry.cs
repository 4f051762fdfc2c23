using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Where an arrow takes the focus: among the elements that begin beyond the middle of the one it
/// leaves, those in its beam (overlapping it across the arrow's line) come first, nearest edge to
/// edge; only when the beam is empty does the nearest one outside it count, a step across weighing
/// twice a step along. So in a grid down goes to the cell below, and right from a side button to
/// the button beside it rather than to a nearer cell below it.
/// </summary>
public static class FocusGeometry
{
    const float AcrossWeight = 2f;

    /// <summary>The index in <paramref name="candidates"/> the arrow goes to from <paramref name="from"/>, or -1 when nothing lies that way.</summary>
    public static int Nearest(Rect from, Navigation arrow, IReadOnlyList<Rect> candidates)
    {
        var (along, across) = Axes(arrow);
        var (fromNear, fromFar) = Span(from, along);
        float fromMiddle = (fromNear + fromFar) / 2f;
        var (fromSide0, fromSide1) = Span(from, across);
        int best = -1;
        bool bestInBeam = false;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            var (near, _) = Span(c, along);
            if (near <= fromMiddle) continue;
            float gap = MathF.Max(0f, near - fromFar);
            var (side0, side1) = Span(c, across);
            bool inBeam = side0 < fromSide1 && side1 > fromSide0;
            float offset = MathF.Abs((side0 + side1) / 2f - (fromSide0 + fromSide1) / 2f);
            float score = inBeam ? gap + 0.1f * offset : gap + AcrossWeight * offset;
            if ((inBeam && !bestInBeam) || (inBeam == bestInBeam && score < bestScore))
            {
                bestScore = score;
                bestInBeam = inBeam;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Where the rectangle begins and ends along <paramref name="axis"/>, counted in the axis's direction.</summary>
    static (float Near, float Far) Span(Rect r, Vector2 axis) =>
        axis.X > 0 ? (r.X, r.XMax) : axis.X < 0 ? (-r.XMax, -r.X) : axis.Y > 0 ? (r.Y, r.YMax) : (-r.YMax, -r.Y);

    static (Vector2 Along, Vector2 Across) Axes(Navigation arrow) => arrow switch
    {
        Navigation.Up => (Vector2.UnitY, Vector2.UnitX),
        Navigation.Down => (-Vector2.UnitY, Vector2.UnitX),
        Navigation.Left => (-Vector2.UnitX, Vector2.UnitY),
        Navigation.Right => (Vector2.UnitX, Vector2.UnitY),
        _ => throw new ArgumentOutOfRangeException(nameof(arrow), arrow, "an arrow moves up, down, left or right"),
    };

    public static Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    /// <summary><paramref name="r"/> grown by <paramref name="by"/> on every side.</summary>
    public static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static Rect Lerp(Rect a, Rect b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Width + (b.Width - a.Width) * t, a.Height + (b.Height - a.Height) * t);
}
