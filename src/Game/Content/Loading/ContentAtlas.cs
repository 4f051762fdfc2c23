using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Content.Loading;

/// <summary>
/// One atlas as the catalogue knows it from the start of a run: its texture (whose pixels may
/// still be on their way) and its sprites; for shoe parts also where each sprite's ink lies,
/// known once the pixels are painted or read.
/// </summary>
internal sealed class ContentAtlas(Texture texture, IReadOnlyList<Sprite> sprites, bool itemIcons)
{
    private readonly TaskCompletionSource<Rect[]> _inkFrames = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Texture Texture { get; } = texture;
    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    /// <summary>Item cells show this atlas's sprites cut to their ink.</summary>
    public bool ItemIcons { get; } = itemIcons;

    public void SetInkFrames(Rect[] frames) => _inkFrames.TrySetResult(frames);

    /// <summary>The ink frames will never come: whoever waits for them, or asks later, gets <paramref name="why"/>.</summary>
    public void FailInkFrames(IEnumerable<Exception> why) => _inkFrames.TrySetException(why);

    /// <summary>The ink frames in sprite order; waits for the painter when it has not reached this atlas yet.</summary>
    public Rect[] InkFrames => _inkFrames.Task.GetAwaiter().GetResult();

    public bool HasInkFrames => _inkFrames.Task.IsCompletedSuccessfully;
}
