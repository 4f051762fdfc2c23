using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.Downloads;

/// <summary>
/// The one download type: the real downloader finishes it from a background thread, the fake one
/// when a test says so. The result fields are written before the done flag is published, so a main
/// thread that sees <see cref="IsDone"/> also sees the result.
/// </summary>
public sealed class Download : IDownload
{
    private readonly TaskCompletionSource _finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _claimed;
    private volatile bool _done;

    public Download(string address) => Address = address;

    public string Address { get; }

    public bool IsDone => _done;

    public Texture? Texture { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Completes when the download is done; for tests that wait on real background work.</summary>
    internal Task Finished => _finished.Task;

    public void Succeed(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Claim();
        Texture = texture;
        Publish();
    }

    public void Fail(string error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Claim();
        Error = error;
        Publish();
    }

    private void Claim()
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0)
            throw new InvalidOperationException($"download of {Address} is already finished");
    }

    private void Publish()
    {
        _done = true;
        _finished.SetResult();
    }

    public override string ToString() =>
        !IsDone ? $"Download({Address}, pending)" : Error != null ? $"Download({Address}, failed: {Error})" : $"Download({Address}, {Texture})";
}
