using System.Collections.Concurrent;
using System.Diagnostics;
using ShoeAtelier.Game.Content.Art;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Content.Fonts;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;
using SkiaSharp;

namespace ShoeAtelier.Game.Content.Loading;

/// <summary>
/// Brings the game's content in without keeping the first frame waiting. The catalogue (every
/// sprite's place, every clip by name, the fonts) is whole at once, so scenes can be built; the
/// pixels and the sounds follow. From the content cache they are all there in a few milliseconds;
/// otherwise the splash's own small atlas is painted first, before <see cref="Begin"/> returns, and
/// the rest is painted and synthesised on worker threads from <see cref="StartMaking"/> (once the
/// first frame is on screen, so that the painters do not compete with the window being made) while
/// the splash shows, then kept in the cache for the next start. With a maker, that making happens
/// in the maker's process instead: the catalogue and the splash's atlas come from the first part
/// it keeps, the rest from the whole pack once it is kept. The main thread takes the atlases
/// one at a time and gives the pending clips their sound as they arrive.
/// </summary>
public sealed class ContentLoading : IDisposable
{
    private readonly ConcurrentQueue<AtlasPixels> _atlases = new();
    private readonly ConcurrentQueue<(AudioClip Pending, AudioClip Made)> _sounds = new();
    private readonly ContentPack? _pack;
    private readonly bool _fromCache;
    private readonly object _gate = new();
    private Func<Task>? _rest;   // the making not yet started
    private Task _making = Task.CompletedTask;
    private ContentLoading? _rested;   // where the rest came from, kept until this is disposed

    private ContentLoading(GameContent content, ContentPack? pack, bool fromCache)
    {
        Content = content;
        _pack = pack;
        _fromCache = fromCache;
    }

    public GameContent Content { get; }

    /// <summary>Read from the cache rather than made in this run.</summary>
    public bool FromCache => _fromCache;

    /// <summary>
    /// The content from the cache in <paramref name="cacheFolder"/> when it holds this build's
    /// content whole and undamaged, else made anew (and written there once made): by the
    /// <paramref name="maker"/> when there is one and it starts, else in this process.
    /// </summary>
    public static ContentLoading Begin(string? cacheFolder, Action<string> log, ILocalClock? localClock = null, IContentMaker? maker = null)
    {
        if (cacheFolder is null) return Make(null, log);
        var clock = Stopwatch.StartNew();
        Temporaries.RemoveStale(cacheFolder, ContentPack.TemporaryPattern, log);
        var path = ContentPack.PathIn(cacheFolder);
        var pack = ContentPack.TryOpen(path, (localClock ?? new SystemClock()).Now, out var refusal);
        if (pack == null)
        {
            if (refusal != null) log($"content cache {path}: {refusal}; making the content again");
            if (maker == null || !maker.StartAndAwaitFirstPart()) return Make(cacheFolder, log);
            var firstPath = ContentPack.FirstPartPathIn(cacheFolder);
            if (ContentPack.TryOpen(firstPath, (localClock ?? new SystemClock()).Now, out var firstRefusal) is not { } first)
            {
                log($"content cache {firstPath}: {firstRefusal ?? "missing"}; making the content in this process");
                return Make(cacheFolder, log);
            }
            return FromMaker(first, maker, cacheFolder, log, localClock);
        }
        var loading = new ContentLoading(pack.ToContent(GameFonts.Load()), pack, fromCache: true);
        foreach (var pixels in pack.AtlasPixels(loading.Content)) loading._atlases.Enqueue(pixels);
        log($"content: read from the cache in {clock.ElapsedMilliseconds} ms");
        return loading;
    }

    /// <summary>The catalogue and the first frame's atlas from the maker's first part; the rest from its whole pack once it is kept, or made here.</summary>
    private static ContentLoading FromMaker(ContentPack first, IContentMaker maker, string cacheFolder, Action<string> log, ILocalClock? localClock)
    {
        var loading = new ContentLoading(first.ToContent(GameFonts.Load()), first, fromCache: false);
        var delivered = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pixels in first.AtlasPixels(loading.Content))
        {
            delivered.Add(pixels.Texture.Name);
            loading._atlases.Enqueue(pixels);
        }
        loading._rest = () => Task.Run(() =>
        {
            // Without the whole pack, Begin makes the content here, and tries to keep it.
            if (!maker.Finish()) log("content: the maker did not keep the content; making it in this process");
            loading.TakeRest(Begin(cacheFolder, log, localClock), delivered);
        });
        return loading;
    }

    /// <summary>Hands on what <paramref name="source"/> brought for this catalogue, but the atlases already <paramref name="delivered"/>.</summary>
    private void TakeRest(ContentLoading source, IReadOnlySet<string> delivered)
    {
        _rested = source;
        source.WaitUntilMade();
        while (source.TryTakeAtlas(out var pixels))
        {
            if (delivered.Contains(pixels.Texture.Name)) pixels.Dispose();
            else _atlases.Enqueue(new RetargetedPixels(Content.Atlas(pixels.Texture.Name), pixels));
        }
        foreach (var atlas in source.Content.ContentAtlases.Where(a => a.ItemIcons))
            Content.ContentAtlases.Single(a => a.Texture.Name == atlas.Texture.Name).SetInkFrames(atlas.InkFrames);
        source.LoadArrivedSounds();
        foreach (var made in source.Content.Sounds)
            if (Content.Sound(made.Name) is { IsLoaded: false } pending) _sounds.Enqueue((pending, made));
    }

    /// <summary>
    /// Makes the content; with a cache folder, keeps it there once made. A maker's run
    /// (<paramref name="firstPartKept"/> given) also keeps the first part as soon as the splash's
    /// atlas is painted, and paints the rest all at once: its memory goes when it exits.
    /// </summary>
    internal static ContentLoading Make(string? cacheFolder, Action<string>? log, Action? firstPartKept = null)
    {
        var (regular, bold) = GameFonts.Load();
        var clips = SoundNames.Effects.Concat(SoundNames.Music).Select(AudioClip.Pending).ToArray();
        var fontData = SKData.CreateCopy(bold.FileData.Span);
        var face = SKTypeface.FromData(fontData) ?? throw new InvalidOperationException($"{bold} could not be read as a font");
        var plans = ContentDrawings.Plans(face);
        var layouts = plans.Select(p => AtlasBuilder.Layout(p.Name, p.Drawings)).ToArray();
        var atlases = layouts.Select((l, i) => new ContentAtlas(l.Texture, l.Sprites, plans[i].ItemIcons)).ToArray();
        var loading = new ContentLoading(new GameContent(atlases, clips, regular, bold), pack: null, fromCache: false);

        var painted = new byte[layouts.Length][];
        void Paint(int i)
        {
            painted[i] = AtlasBuilder.Paint(layouts[i]);
            if (atlases[i].ItemIcons) atlases[i].SetInkFrames(InkBounds.Frames(painted[i], layouts[i].Texture.Width, layouts[i].Sprites));
            loading._atlases.Enqueue(new PaintedPixels(layouts[i].Texture, painted[i]));
        }
        // The splash's atlas is what the first frame shows: it is painted before the catalogue is handed over.
        Paint(0);
        if (cacheFolder != null && firstPartKept != null)
        {
            var error = ContentPack.WriteFirstPart(cacheFolder, atlases, [painted[0], .. new byte[]?[layouts.Length - 1]], clips);
            if (error == null) firstPartKept();
            else log?.Invoke($"content cache: {error}");
        }
        var clipNamed = clips.ToDictionary(c => c.Name);
        loading._rest = () =>
        {
            var clock = Stopwatch.StartNew();
            var soundJobs = new[]
            {
                Task.Run(() => (IReadOnlyList<AudioClip>)[MusicTracks.Menu()]),
                Task.Run(() => (IReadOnlyList<AudioClip>)[MusicTracks.Gameplay()]),
                Task.Run(EffectSounds.Build),
            };
            var soundsArriving = soundJobs.Select(job => job.ContinueWith(done =>
            {
                foreach (var made in done.Result) loading._sounds.Enqueue((clipNamed[made.Name], made));
                return done.Result;
            }, TaskContinuationOptions.ExecuteSynchronously)).ToArray();
            return Task.Run(() =>
            {
                if (firstPartKept != null) Parallel.For(1, layouts.Length, Paint);
                else for (var i = 1; i < layouts.Length; i++) Paint(i);
                face.Dispose();
                fontData.Dispose();
                SKGraphics.PurgeAllCaches();
                var made = soundsArriving.SelectMany(j => j.GetAwaiter().GetResult()).ToArray();
                log?.Invoke($"content: made in {clock.ElapsedMilliseconds} ms beside the splash");
                if (cacheFolder == null) return;
                var error = ContentPack.Write(cacheFolder, atlases, painted, made);
                log?.Invoke(error == null ? $"content: kept in the cache at {ContentPack.PathIn(cacheFolder)}" : $"content cache: {error}");
            });
        };
        return loading;
    }

    /// <summary>
    /// A maker's whole run: makes the content and keeps it in <paramref name="cacheFolder"/>, the
    /// first part first (<paramref name="firstPartKept"/> is called then), the rest once
    /// <paramref name="awaitTheRest"/> returns; a failure to write is logged, not thrown.
    /// </summary>
    public static void MakeAndKeep(string cacheFolder, Action<string> log, Action firstPartKept, Action? awaitTheRest = null)
    {
        using var loading = Make(cacheFolder, log, firstPartKept);
        awaitTheRest?.Invoke();
        loading.WaitUntilMade();
    }

    /// <summary>The next atlas whose pixels are here, in the order the game needs them (the splash's first); main thread.</summary>
    public bool TryTakeAtlas(out AtlasPixels pixels) => _atlases.TryDequeue(out pixels!);

    /// <summary>Gives the clips whose sound has been made their samples; main thread.</summary>
    public void LoadArrivedSounds()
    {
        while (_sounds.TryDequeue(out var arrived))
            arrived.Pending.Load(arrived.Made.Samples, arrived.Made.SampleRate, arrived.Made.Channels);
    }

    /// <summary>Starts making what is still to be made; nothing to do for content from the cache, or a second time.</summary>
    public void StartMaking()
    {
        lock (_gate)
        {
            if (_rest is null) return;
            _making = _rest();
            _rest = null;
            // A scene waiting on the main thread for item icons the failed making never painted would
            // otherwise wait for ever, the window frozen without a line: it hears of the failure instead.
            _making.ContinueWith(failed =>
            {
                foreach (var atlas in Content.ContentAtlases) atlas.FailInkFrames(failed.Exception!.InnerExceptions);
            }, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }

    /// <summary>Everything made (and written to the cache when there is one), started if it was not; a failure in the making is thrown here.</summary>
    public void WaitUntilMade()
    {
        StartMaking();
        _making.GetAwaiter().GetResult();
    }

    /// <summary>True once the making (and the cache write) has finished, well or not.</summary>
    public bool IsMade
    {
        get { lock (_gate) return _rest is null && _making.IsCompleted; }
    }

    public void Dispose()
    {
        while (_atlases.TryDequeue(out var pixels)) pixels.Dispose();
        _pack?.Dispose();
        _rested?.Dispose();
    }
}
