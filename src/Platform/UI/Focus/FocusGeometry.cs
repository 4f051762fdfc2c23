using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Where an arrow takes the focus: to the nearest element whose middle lies that way, counting a
/// step across the arrow's line twice as far as a step along it, and nothing across at all when
/// the two overlap across it, so that in a grid down goes to the cell below, not the one beside it.
/// </summary>
public static class FocusGeometry
{
    const float AcrossWeight = 2f;

    /// <summary>The index in <paramref name="candidates"/> the arrow goes to from <paramref name="from"/>, or -1 when nothing lies that way.</summary>
    public static int Nearest(Rect from, Navigation arrow, IReadOnlyList<Rect> candidates)
    {
        var (along, across) = Axes(arrow);
        var start = Centre(from);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            var d = Centre(c) - start;
            float ahead = Vector2.Dot(d, along);
            // its middle must lie beyond the one we leave, not merely beside it
            if (ahead <= HalfExtent(from, along) * 0.5f) continue;
            float side = MathF.Abs(Vector2.Dot(d, across));
            float overlap = HalfExtent(from, across) + HalfExtent(c, across);
            float sideGap = MathF.Max(0f, side - overlap);
            float score = ahead + AcrossWeight * (sideGap > 0 ? side : side * 0.1f);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    static (Vector2 Along, Vector2 Across) Axes(Navigation arrow) => arrow switch
    {
        Navigation.Up => (Vector2.UnitY, Vector2.UnitX),
        Navigation.Down => (-Vector2.UnitY, Vector2.UnitX),
        Navigation.Left => (-Vector2.UnitX, Vector2.UnitY),
        Navigation.Right => (Vector2.UnitX, Vector2.UnitY),
        _ => throw new ArgumentOutOfRangeException(nameof(arrow), arrow, "an arrow moves up, down, left or right"),
    };

    static float HalfExtent(Rect r, Vector2 axis) => MathF.Abs(axis.X) > 0 ? r.Width / 2f : r.Height / 2f;

    public static Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    /// <summary><paramref name="r"/> grown by <paramref name="by"/> on every side.</summary>
    public static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static Rect Lerp(Rect a, Rect b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Width + (b.Width - a.Width) * t, a.Height + (b.Height - a.Height) * t);
}
