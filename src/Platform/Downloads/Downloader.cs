using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Platform.Downloads;

/// <summary>
/// Fetches and decodes pictures on the thread pool and publishes each result through its
/// <see cref="Download"/>. A failure ends the download with an error and one log line; nothing is retried.
/// </summary>
public sealed class Downloader : IDownloader, IDisposable
{
    /// <summary>Ad pictures are a few hundred kilobytes; anything this large is not one.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    private readonly IImageDecoder _decoder;
    private readonly Log _log;
    private readonly Lazy<HttpClient> _http;
    private readonly CancellationTokenSource _stopping = new();

    public Downloader(string streamingAssetsFolder, IImageDecoder decoder, Log log, HttpMessageHandler? handler = null)
    {
        StreamingAssetsFolder = Path.GetFullPath(streamingAssetsFolder);
        _decoder = decoder;
        _log = log;
        // Made on the first web download: most runs never make one, and the client costs start-up time.
        _http = new Lazy<HttpClient>(() => new HttpClient(handler ?? new SocketsHttpHandler()) { MaxResponseContentBufferSize = MaxBytes });
    }

    public string StreamingAssetsFolder { get; }

    public IDownload Get(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var download = new Download(address);
        if (WebAddress.TryParse(address, out var uri))
        {
            Start(download, NameOf(uri.AbsolutePath), token => _http.Value.GetByteArrayAsync(uri, token));
            return download;
        }
        if (address.Contains("://", StringComparison.Ordinal))
        {
            Finish(download, "only http, https and streaming-assets paths can be downloaded");
            return download;
        }
        var path = StreamingAssetsPath.Resolve(StreamingAssetsFolder, address, out var refusal);
        if (path == null) Finish(download, refusal!);
        else Start(download, NameOf(path), token => ReadFile(path, token));
        return download;
    }

    public void Dispose()
    {
        _stopping.Cancel();
        if (_http.IsValueCreated) _http.Value.Dispose();
        _stopping.Dispose();
    }

    private void Start(Download download, string name, Func<CancellationToken, Task<byte[]>> fetch)
    {
        var token = _stopping.Token;
        _ = Task.Run(async () =>
        {
            Texture texture;
            try
            {
                var bytes = await fetch(token).ConfigureAwait(false);
                texture = _decoder.Decode(name, bytes);
            }
            catch (Exception e)
            {
                // Every failure, the decoder's included, must end the download, or a routine waiting on it never resumes.
                Finish(download, e is OperationCanceledException ? "cancelled" : e.Message);
                return;
            }
            download.Succeed(texture);
        }, CancellationToken.None);
    }

    private static Task<byte[]> ReadFile(string path, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        return Task.FromResult(BoundedFile.ReadAll(path, MaxBytes, out _, out var reason) ?? throw new IOException($"{path} {reason}"));
    }

    private void Finish(Download download, string error)
    {
        _log.Write($"Download of {LogText.Quote(download.Address)} failed: {error}");
        download.Fail(error);
    }

    private static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);
}
