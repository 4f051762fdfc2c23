using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Gameplay.Dream;

/// <summary>
/// Whether two sprites show the same picture: the same texture (by name) and the same region of
/// it, judged by the centres of their texture rectangles. Two sprites made separately over one
/// region count as the same picture; a neighbouring region of the same atlas does not.
/// </summary>
public static class SamePicture
{
    /// <summary>Centres closer than this (squared, in texture pixels) are the same point.</summary>
    public const float CentreToleranceSquared = 9.9999994e-11f;

    public static bool Match(Sprite? a, Sprite? b)
    {
        if (a is null || b is null) return false;
        var ra = a.TextureRect;
        var rb = b.TextureRect;
        float dx = ra.X + ra.Width * 0.5f - (rb.X + rb.Width * 0.5f);
        float dy = ra.Y + ra.Height * 0.5f - (rb.Y + rb.Height * 0.5f);
        return dx * dx + dy * dy < CentreToleranceSquared
            && string.Equals(a.Texture?.Name, b.Texture?.Name, StringComparison.Ordinal);
    }
}
