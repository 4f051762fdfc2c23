using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// Builds the drawing of one shoe part. The painting code works in shoe-frame coordinates
/// (see <see cref="ShoeLayout"/>) and this shifts it into the part's own rectangle, so every
/// part of a kind lands on the same baseline and scale.
/// </summary>
internal static class ShoePartDrawing
{
    public static SpriteDrawing Create(ShoePartKind kind, int number, Action<SKCanvas> paintInShoeFrame)
    {
        var rect = ShoeLayout.PartRect(kind);
        return new SpriteDrawing(ShoeItems.Name(kind, number), (int)rect.Width, (int)rect.Height, canvas =>
        {
            canvas.Translate(-rect.X, -rect.Y);
            paintInShoeFrame(canvas);
        });
    }

    /// <summary>One drawing per painter, numbered from 1 in list order.</summary>
    public static IReadOnlyList<SpriteDrawing> Numbered(ShoePartKind kind, IReadOnlyList<Action<SKCanvas>> painters)
    {
        if (painters.Count != ShoeItems.Count(kind))
            throw new InvalidOperationException($"{painters.Count} {ShoeItems.AtlasName(kind)} drawn, {ShoeItems.Count(kind)} named");
        var drawings = new SpriteDrawing[painters.Count];
        for (var i = 0; i < painters.Count; i++) drawings[i] = Create(kind, i + 1, painters[i]);
        return drawings;
    }
}
