/*
 * Tests the Downloader for web and streaming-assets addresses, and the FakeDownloader that other
 * tests can drive by hand. The real one runs against a temporary folder, a table of canned web
 * answers and a decoder that reads a number as a picture, so no network or image file is needed.
 * Tests call Get, wait through Finished, and then look at the texture or the error together with
 * the captured log.
 */
using System.Net;
using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Downloads;

public sealed class DownloaderTests : IDisposable
{
    /// <summary>Reads a "picture" that is just its width as text, so a test can tell pictures apart.</summary>
    private sealed class WidthDecoder : IImageDecoder
    {
        /// <summary>
        /// The text "320" becomes a texture 320 wide and 1 high; anything that is no integer
        /// throws, which stands for a damaged picture.
        /// </summary>
        public Texture Decode(string name, byte[] encoded) =>
            int.TryParse(System.Text.Encoding.UTF8.GetString(encoded), out var width)
                ? new Texture(name, width, 1)
                : throw new InvalidDataException("not a picture");
    }

    /// <summary>Answers web requests from a table, without a network.</summary>
    private sealed class TableHandler : HttpMessageHandler
    {
        /// <summary>
        /// Keyed by the absolute form of the address, so a key must be written as Uri normalises
        /// it.
        /// </summary>
        public readonly Dictionary<string, (HttpStatusCode Status, string Body)> Responses = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // An address not in the table is answered with 404 and an empty body, so a missing
            // picture needs no entry.
            var (status, body) = Responses.TryGetValue(request.RequestUri!.AbsoluteUri, out var answer) ? answer : (HttpStatusCode.NotFound, "");
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    private readonly TemporaryFolder assets = new();
    private readonly TableHandler web = new();
    private readonly Log log;
    private readonly CapturedLog captured;
    private readonly Downloader downloader;

    public DownloaderTests()
    {
        log = Log.Capturing(out captured);
        downloader = new Downloader(assets.Path, new WidthDecoder(), log, web);
    }

    public void Dispose()
    {
        downloader.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Waits for the concrete Download's task, which the interface is cast to reach. After 30
    /// seconds WaitAsync throws, so a download that hangs fails the test instead of blocking the
    /// run.
    /// </summary>
    private static async Task<IDownload> Finished(IDownload download)
    {
        await ((Download)download).Finished.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(download.IsDone);
        return download;
    }

    [Fact]
    public async Task PicturesFromTheWebAndFromStreamingAssetsBecomeTextures()
    {
        web.Responses["https://cdn.example.com/ad/big.png"] = (HttpStatusCode.OK, "320");
        File.WriteAllText(assets.File("btn_play.png"), "64");

        var fromWeb = await Finished(downloader.Get("https://cdn.example.com/ad/big.png"));
        var fromFile = await Finished(downloader.Get(downloader.StreamingAssetsFolder + "/btn_play.png"));
        var relative = await Finished(downloader.Get("btn_play.png"));

        // The texture's name is the file name without folder and extension: ad/big.png gives
        // "big".
        Assert.Equal(("big", 320), (fromWeb.Texture!.Name, fromWeb.Texture.Width));
        Assert.Equal(("btn_play", 64), (fromFile.Texture!.Name, fromFile.Texture.Width));
        Assert.Equal(64, relative.Texture!.Width);
        Assert.All(new[] { fromWeb, fromFile, relative }, d => Assert.Null(d.Error));
        Assert.Empty(captured.Lines);
    }

    /// <summary>
    /// Each row has an address and a piece of the expected error. Between them they cover a web
    /// error, undecodable content, a missing file, paths that leave the folder, other schemes and
    /// an empty address.
    /// </summary>
    public static TheoryData<string, string> Failures() => new()
    {
        { "https://cdn.example.com/missing.png", "404" },
        { "https://cdn.example.com/garbage.png", "not a picture" },
        { "missing.png", "missing.png" },
        { "../outside.png", "outside the streaming-assets folder" },
        { "/etc/passwd", "outside the streaming-assets folder" },
        { "ftp://cdn.example.com/x.png", "only http, https and streaming-assets paths" },
        { "file:///etc/passwd", "only http, https and streaming-assets paths" },
        { "", "empty address" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task AFailedDownloadEndsWithAnErrorAndALogLine(string address, string reason)
    {
        // Status 200 with a body that is no number, so the request succeeds and the failure comes
        // from the decoder.
        web.Responses["https://cdn.example.com/garbage.png"] = (HttpStatusCode.OK, "<html>");

        var download = await Finished(downloader.Get(address));

        Assert.Null(download.Texture);
        Assert.Contains(reason, download.Error);
        // The line repeats the error and quotes the address; Single also makes sure that a failure
        // is logged once, not once per layer.
        Assert.Equal($"Download of {LogText.Quote(address)} failed: {download.Error}", Assert.Single(captured.Lines));
    }

    [Fact]
    public async Task AFileTooLargeToBeAPictureIsNotRead()
    {
        // SetLength gives the file its size, one byte over the limit, without writing content. The
        // using closes it before the download looks at it.
        using (var file = File.Create(assets.File("huge.png"))) file.SetLength(Downloader.MaxBytes + 1L);
        var download = await Finished(downloader.Get("huge.png"));
        Assert.EndsWith("huge.png is larger than 32 MiB", download.Error);
    }

    [Fact]
    public void TheFakeDownloaderFinishesWhenTold()
    {
        var fake = new FakeDownloader();
        var logo = fake.Get("https://cdn.example.com/logo.png");
        var picture = fake.Get("https://cdn.example.com/img.png");
        // A second request for the same address stays a download of its own; it does not replace
        // the first.
        var again = fake.Get("https://cdn.example.com/logo.png");
        Assert.False(logo.IsDone || picture.IsDone || again.IsDone);

        var texture = new Texture("logo", 8, 8);
        // Succeed and Fail end the requests still open for the address and return how many there
        // were: two for the logo, one for the picture, and none when the logo is tried again.
        Assert.Equal(2, fake.Succeed("https://cdn.example.com/logo.png", texture));
        Assert.Equal(1, fake.Fail("https://cdn.example.com/img.png", "timed out"));
        Assert.Equal(0, fake.Succeed("https://cdn.example.com/logo.png", texture));

        Assert.True(logo.IsDone && again.IsDone && picture.IsDone);
        Assert.Same(texture, logo.Texture);
        Assert.Equal(("timed out", null), (picture.Error, picture.Texture));
        Assert.Equal(3, fake.Requests.Count);
        // A download ends once; a further Fail throws and does not overwrite the texture.
        Assert.Throws<InvalidOperationException>(() => ((Download)logo).Fail("late"));
    }
}
