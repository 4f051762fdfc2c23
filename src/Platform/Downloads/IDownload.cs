using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.Downloads;

/// <summary>
/// A picture on its way. Read it on the main thread: once <see cref="IsDone"/> is true, exactly one
/// of <see cref="Texture"/> and <see cref="Error"/> is set and neither changes again.
/// A routine can wait for it: <c>yield return download;</c>.
/// </summary>
public interface IDownload : IAsyncWork
{
    string Address { get; }

    Texture? Texture { get; }

    string? Error { get; }
}
