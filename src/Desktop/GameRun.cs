using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Desktop.HostStandIn;
using ShoeAtelier.Desktop.Imaging;
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Loading;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Desktop;

/// <summary>
/// The part of a run that needs no window: the content's catalogue (its pixels and sounds may
/// still be arriving), the engine with its services and the host stand-in, text measuring. It is
/// prepared on a worker thread while the window opens and used on the main thread from then on.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>Pictures the game loads by file name sit in this folder beside the executable.</summary>
    public const string StreamingAssetsFolder = "StreamingAssets";

    readonly Downloader _downloads;

    GameRun(ContentLoading loading, Engine engine, ApplicationServices application, StandInHost host, Downloader downloads, FontLibrary fonts, FontChoice fontChoice)
    {
        Loading = loading;
        Engine = engine;
        Application = application;
        Host = host;
        _downloads = downloads;
        Fonts = fonts;
        FontChoice = fontChoice;
    }

    public ContentLoading Loading { get; }
    public GameContent Content => Loading.Content;
    public Engine Engine { get; }
    public ApplicationServices Application { get; }
    public StandInHost Host { get; }

    /// <summary>Font atlases: measured here, drawn by the renderer; free them while the window is still open.</summary>
    public FontLibrary Fonts { get; }

    public FontChoice FontChoice { get; }

    /// <summary>
    /// Starts reading or making the content on the thread pool, the longest part of the preparation.
    /// Call it on the main thread: pool threads take the priority of the thread that made them.
    /// </summary>
    public static ContentStart StartContent(Log log, string? cacheFolder)
    {
        var clock = new SystemClock();
        if (cacheFolder is null) log.Write($"content cache: not kept in this run: {UserFolders.HomeProblem()} and XDG_CACHE_HOME is not set");
        var maker = cacheFolder is null ? null : new ContentMakerProcess(cacheFolder, log.Write);
        return new ContentStart(Task.Run(() => ContentLoading.Begin(cacheFolder, log.Write, clock, maker)), clock);
    }

    public sealed record ContentStart(Task<ContentLoading> Loading, SystemClock Clock);

    /// <summary>The engine and its services, made beside the content; then the first fonts, once it is there.</summary>
    public static GameRun Prepare(DesktopSettings settings, Log log, ContentStart started)
    {
        var (loading, clock) = started;
        var downloads = new Downloader(Path.Combine(AppContext.BaseDirectory, StreamingAssetsFolder), new PictureDecoder(), log);
        var application = new ApplicationServices(log, new XdgOpenLauncher());
        if (application.PicturesFolder.Length > 0)
            Temporaries.RemoveStale(Path.Combine(application.PicturesFolder, DesignPicture.FolderName), NewFile.TemporaryPattern, log.Write);
        var host = new StandInHost(settings.Host, settings.Market, new(), log);
        var engine = new Engine(new EngineServices
        {
            Log = log,
            Clock = clock,
            Preferences = OpenPreferences(settings.DataDir ?? PreferenceStore.DefaultFolder(), log, clock),
            Random = settings.Seed is int seed ? new GameRandom(seed) : new GameRandom(),
            Application = application,
            Downloads = downloads,
            Host = host,
            HostMessages = host.Answers,
        });
        var content = loading.GetAwaiter().GetResult().Content;
        var fonts = new FontLibrary(log.Write);
        // Rasterised here, beside the window being made, the first texts' glyphs cost frame 0 nothing:
        // the letters most texts are made of, and every glyph of the texts already built (the host's
        // banner and ads, in the market's own script).
        fonts.For(content.Font, FontLibrary.PrintableAscii);
        fonts.For(content.BoldFont, FontLibrary.PrintableAscii);
        var fontChoice = new FontChoice(content.Font, content.BoldFont);
        var ui = engine.Ui;
        ui.TextMeasurer = new RaylibTextMeasurer(fonts, fontChoice, ui.MissingGlyphs);
        host.Attach(engine, HostArt.From(content), application.Quit);
        ui.MeasureWaitingTexts();
        // and packed here: frame 0 only uploads them
        fonts.PackAll();
        return new GameRun(loading.Result, engine, application, host, downloads, fonts, fontChoice);
    }

    static PreferenceStore OpenPreferences(string? folder, Log log, SystemClock clock)
    {
        if (folder is not null) return new PreferenceStore(folder, log, clock);
        log.Write($"Preferences: no folder to keep them in ({UserFolders.HomeProblem()} and XDG_DATA_HOME is not set); this run keeps preferences in memory only");
        return PreferenceStore.InMemory(log);
    }

    public void Dispose()
    {
        Fonts.Dispose();
        _downloads.Dispose();
        Loading.Dispose();
    }
}
