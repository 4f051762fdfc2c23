using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.Downloads;

/// <summary>
/// A picture on its way. Read it on the main thread: once <see cref="IsDone"/> is true, exactly one
/// of <see cref="Texture"/> and <see cref="Error"/> is set and neither changes again.
/// </summary>
public interface IDownload
{
    string Address { get; }

    bool IsDone { get; }

    Texture? Texture { get; }

    string? Error { get; }
}
