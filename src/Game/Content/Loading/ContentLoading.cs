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
/// the splash shows, then kept in the cache for the next start. The main thread takes the atlases
/// one at a time and gives the pending clips their sound as they arrive.
/// </summary>
public sealed class ContentLoading : IDisposable
{
    private readonly ConcurrentQueue<AtlasPixels> _atlases = new();
    private readonly ConcurrentQueue<(AudioClip Pending, AudioClip Made)> _sounds = new();
    private readonly ContentPack? _pack;
    private readonly object _gate = new();
    private Func<Task>? _rest;   // the making not yet started
    private Task _making = Task.CompletedTask;

    private ContentLoading(GameContent content, ContentPack? pack)
    {
        Content = content;
        _pack = pack;
    }

    public GameContent Content { get; }

    /// <summary>Read from the cache rather than made in this run.</summary>
    public bool FromCache => _pack != null;

    /// <summary>
    /// The content from the cache in <paramref name="cacheFolder"/> when it holds this build's
    /// content whole and undamaged, else made anew (and written there once made).
    /// </summary>
    public static ContentLoading Begin(string? cacheFolder, Action<string> log, ILocalClock? localClock = null)
    {
        if (cacheFolder is null) return Make(null, log);
        var clock = Stopwatch.StartNew();
        Temporaries.RemoveStale(cacheFolder, ContentPack.TemporaryPattern, log);
        var path = ContentPack.PathIn(cacheFolder);
        var pack = ContentPack.TryOpen(path, (localClock ?? new SystemClock()).Now, out var refusal);
        if (pack == null)
        {
            if (refusal != null) log($"content cache {path}: {refusal}; making the content again");
            return Make(cacheFolder, log);
        }
        var loading = new ContentLoading(pack.ToContent(GameFonts.Load()), pack);
        foreach (var pixels in pack.AtlasPixels(loading.Content)) loading._atlases.Enqueue(pixels);
        log($"content: read from the cache in {clock.ElapsedMilliseconds} ms");
        return loading;
    }

    /// <summary>Makes the content; with a cache folder, keeps it there once made.</summary>
    internal static ContentLoading Make(string? cacheFolder, Action<string>? log)
    {
        var (regular, bold) = GameFonts.Load();
        var clips = SoundNames.Effects.Concat(SoundNames.Music).Select(AudioClip.Pending).ToArray();
        var fontData = SKData.CreateCopy(bold.FileData.Span);
        var face = SKTypeface.FromData(fontData) ?? throw new InvalidOperationException($"{bold} could not be read as a font");
        var plans = ContentDrawings.Plans(face);
        var layouts = plans.Select(p => AtlasBuilder.Layout(p.Name, p.Drawings)).ToArray();
        var atlases = layouts.Select((l, i) => new ContentAtlas(l.Texture, l.Sprites, plans[i].ItemIcons)).ToArray();
        var loading = new ContentLoading(new GameContent(atlases, clips, regular, bold), pack: null);

        var painted = new byte[layouts.Length][];
        void Paint(int i)
        {
            painted[i] = AtlasBuilder.Paint(layouts[i]);
            if (atlases[i].ItemIcons) atlases[i].SetInkFrames(InkBounds.Frames(painted[i], layouts[i].Texture.Width, layouts[i].Sprites));
            loading._atlases.Enqueue(new PaintedPixels(layouts[i].Texture, painted[i]));
        }
        // The splash's atlas is what the first frame shows: it is painted before the catalogue is handed over.
        Paint(0);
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
                for (var i = 1; i < layouts.Length; i++) Paint(i);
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
    }
}
