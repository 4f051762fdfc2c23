using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.Testing;

/// <summary>A downloader for tests: remembers each request and finishes it only when told to.</summary>
public sealed class FakeDownloader : IDownloader
{
    private readonly List<Download> _requests = new();

    public FakeDownloader(string streamingAssetsFolder = "/streaming-assets") => StreamingAssetsFolder = streamingAssetsFolder;

    public string StreamingAssetsFolder { get; }

    /// <summary>Every download asked for, finished or not, in order.</summary>
    public IReadOnlyList<Download> Requests => _requests;

    public IDownload Get(string address)
    {
        var download = new Download(address);
        _requests.Add(download);
        return download;
    }

    /// <summary>Finishes every pending download of <paramref name="address"/> with the texture; returns how many.</summary>
    public int Succeed(string address, Texture texture) => FinishPending(address, d => d.Succeed(texture));

    /// <summary>Ends every pending download of <paramref name="address"/> with the error; returns how many.</summary>
    public int Fail(string address, string error) => FinishPending(address, d => d.Fail(error));

    private int FinishPending(string address, Action<Download> finish)
    {
        var finished = 0;
        foreach (var download in _requests)
        {
            if (download.IsDone || download.Address != address) continue;
            finish(download);
            finished++;
        }
        return finished;
    }
}
