/*
 * Runs content loading against a throwaway cache folder and compares what comes back with the
 * content the shared fixture built in memory. A loading is begun, hands out the splash atlas
 * first, makes or reads the rest, and leaves one pack in the folder for the next start. The tests
 * then spoil, replace or block that pack, or put a maker in charge of it, and look at the log, the
 * folder and a further start. Two small makers stand in for the separate process: one can lose its
 * pack, the other throws when asked to finish.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Loading;

namespace ShoeAtelier.Game.Tests.Content;

/// <summary>
/// The content cache: a second start reads back exactly what the first one made, and a file that
/// is damaged, cut short or foreign is never used: the content is made again and the cache mended.
/// </summary>
[Collection(ContentCollection.Name)]
public sealed class ContentCacheTests(ContentFixture fixture) : IDisposable
{
    /// <summary>
    /// Only a name is chosen here; the folder isn't created, so a first start also has to cope with
    /// a missing one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shoe-atelier-cache-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Waits without calling StartMaking, so WaitUntilMade has to set the making going itself. The
    /// caller owns the loading and must dispose it.
    /// </summary>
    private ContentLoading Begin()
    {
        var loading = ContentLoading.Begin(_folder, _log.Add);
        loading.WaitUntilMade();
        return loading;
    }

    /// <summary>
    /// Disposes the loading before returning the path, so a test can overwrite the pack with no
    /// loading still open on it.
    /// </summary>
    private string MakeCache()
    {
        using (Begin()) { }
        return ContentPackPath();
    }

    /// <summary>
    /// Also a check: it fails unless exactly one pack lies in the folder.
    /// </summary>
    private string ContentPackPath() => Assert.Single(Directory.GetFiles(_folder, "content-*.pack"));

    [Fact]
    public void A_first_start_paints_only_the_splash_until_told_to_make_the_rest()
    {
        using var loading = ContentLoading.Begin(_folder, _log.Add);
        Assert.False(loading.FromCache);
        Assert.True(loading.TryTakeAtlas(out var splash));
        using (splash) Assert.Equal("Splash", splash.Texture.Name);
        // The splash is the one atlas ready so far; the others don't exist until StartMaking.
        Assert.False(loading.TryTakeAtlas(out _));
        Assert.False(loading.IsMade);
        Assert.False(Directory.Exists(_folder) && Directory.GetFiles(_folder, "content-*.pack").Length > 0);

        loading.StartMaking();
        // A second call must change nothing; atlases queued twice would upset the count below.
        loading.StartMaking();
        loading.WaitUntilMade();
        Assert.True(loading.IsMade);
        var rest = 0;
        while (loading.TryTakeAtlas(out var pixels)) using (pixels) rest++;
        // One less than the whole, because the splash was already taken above.
        Assert.Equal(fixture.Content.Atlases.Count - 1, rest);
        // Called for its assertion alone: the pack must be on disk before the loading is disposed.
        ContentPackPath();
    }

    [Fact]
    public void A_second_start_reads_back_every_pixel_sample_sprite_and_item_icon_the_first_made()
    {
        MakeCache();
        using var loading = Begin();
        Assert.True(loading.FromCache);
        Assert.Contains(_log, l => l.StartsWith("content: read from the cache in ", StringComparison.Ordinal));

        var made = fixture.Content;
        var read = loading.Content;
        var arrived = 0;
        while (loading.TryTakeAtlas(out var pixels))
            using (pixels)
            {
                // A texture from the cache holds no pixel array of its own; its bytes are reached
                // through the taken atlas, while the fixture's textures do hold theirs.
                Assert.Null(pixels.Texture.Pixels);
                var expected = made.Atlas(pixels.Texture.Name).Pixels!;
                Assert.True(expected.AsSpan().SequenceEqual(pixels.Span), $"{pixels.Texture.Name} differs");
                // as the upload reads it: a few rows at a time, each strip mapped on its own
                int rowBytes = pixels.Texture.Width * 4;
                // The last strip is cut to the rows that remain: with a height of 1024 it starts
                // at row 1022 and has 2 rows, not 7.
                for (int y = 0; y < pixels.Texture.Height; y += 7)
                {
                    int count = Math.Min(7, pixels.Texture.Height - y);
                    Assert.True(expected.AsSpan(y * rowBytes, count * rowBytes).SequenceEqual(pixels.Rows(y, count)), $"{pixels.Texture.Name} differs from row {y}");
                }
                // Two rows from the last one run past the end. Length is read because a span can't
                // be returned as the object the assertion's delegate expects.
                Assert.Throws<ArgumentOutOfRangeException>(() => pixels.Rows(pixels.Texture.Height - 1, 2).Length);
                arrived++;
            }
        Assert.Equal(made.Atlases.Count, arrived);
        Assert.Equal("Splash", read.Atlases[0].Name);
        foreach (var sprite in made.Sprites)
        {
            var back = read.Sprite(sprite.Name);
            Assert.Equal((sprite.Texture!.Name, sprite.TextureRect, sprite.Pivot, sprite.Border), (back.Texture!.Name, back.TextureRect, back.Pivot, back.Border));
        }
        foreach (var clip in made.Sounds)
        {
            var back = read.Sound(clip.Name);
            // Sounds from the cache are loaded once the wait is over, without the
            // LoadArrivedSounds call that a loading with a maker needs.
            Assert.True(back.IsLoaded);
            Assert.Equal((clip.SampleRate, clip.Channels), (back.SampleRate, back.Channels));
            Assert.True(clip.Samples.Span.SequenceEqual(back.Samples.Span), $"{clip.Name} differs");
        }
        foreach (var kind in Enum.GetValues<ShoePartKind>())
            Assert.Equal(made.ItemIcons(kind).Select(s => s.TextureRect), read.ItemIcons(kind).Select(s => s.TextureRect));
    }

    /// <summary>
    /// Each function takes the bytes of a good pack and returns what is written in its place.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", bytes => bytes[..(bytes.Length - 5000)] },
        { "one pixel changed", bytes => Flip(bytes, bytes.Length / 2) },
        { "one table byte changed", bytes => Flip(bytes, 40) },
        { "not a pack", bytes => "{\"this\": \"is no pack\"}"u8.ToArray() },
        { "empty", _ => [] },
    };

    /// <summary>
    /// XOR with a non-zero value changes the byte whatever it was, for example 0x00 to 0x5A.
    /// Working on a copy keeps the good bytes intact for the comparison after mending.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_cache_is_refused_whole_the_content_made_again_and_the_cache_mended(string damage, Func<byte[], byte[]> spoil)
    {
        var path = MakeCache();
        var good = File.ReadAllBytes(path);
        File.WriteAllBytes(path, spoil(good));
        // Drops the lines of the first making, so the refusal found below must come from the
        // second start.
        _log.Clear();

        using (var loading = Begin())
        {
            Assert.False(loading.FromCache, damage);
            Assert.Contains(_log, l => l.StartsWith($"content cache {path}: ", StringComparison.Ordinal) && l.EndsWith("; making the content again", StringComparison.Ordinal));
        }
        // The mended pack must equal the first byte for byte, so making has to be repeatable: a
        // time stamp or random value in the pack would break this.
        Assert.Equal(good, File.ReadAllBytes(ContentPackPath()));
        using var mended = Begin();
        Assert.True(mended.FromCache, damage);
    }

    [Fact]
    public void A_pack_of_other_content_is_removed_when_this_content_is_kept()
    {
        Directory.CreateDirectory(_folder);
        // The name fits the pack pattern but belongs to other content. If it stayed, the
        // single-pack check inside MakeCache would fail already.
        var other = Path.Combine(_folder, "content-0000000000000000.pack");
        File.WriteAllText(other, "older art");
        var path = MakeCache();
        Assert.False(File.Exists(other));
        Assert.True(File.Exists(path));
    }

    /// <summary>A pipe blocked the start for good, and a folder made the content again on every start.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    public async Task What_is_not_a_file_at_the_caches_path_is_moved_aside_once_and_the_cache_kept(string what)
    {
        Directory.CreateDirectory(_folder);
        var path = ContentPack.PathIn(_folder);
        switch (what)
        {
            case "folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            // Opening a pipe for reading waits until someone opens it for writing, and nobody does
            // here.
            case "pipe": Assert.Equal(0, MakePipe(path)); break;
            // Reading /dev/zero never reaches an end, so a loader that followed the link and read
            // it whole would not finish.
            default: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }

        // Started on another thread so that a blocked start fails the test after 60 seconds
        // instead of hanging the run.
        var starting = Task.Run(Begin);
        Assert.Same(starting, await Task.WhenAny(starting, Task.Delay(TimeSpan.FromSeconds(60))));
        using (var loading = await starting) Assert.False(loading.FromCache);
        var line = Assert.Single(_log, l => l.StartsWith($"content cache {path}: it is ", StringComparison.Ordinal));
        Assert.Contains("; moved it to ", line);
        using var next = Begin();
        // The second start reads the cache, which shows that the pack was written to the path once
        // it had been cleared.
        Assert.True(next.FromCache, what);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_temporary_left_by_a_killed_write_is_removed_at_the_next_start_and_nothing_else()
    {
        Directory.CreateDirectory(_folder);
        var pack = ContentPack.PathIn(_folder);
        string Beside(string name) => Path.Combine(_folder, name);
        var stale = pack + ".999999999.tmp";               // no such process
        var live = pack + ".1.tmp";                         // a writer still at work (process 1 always runs)
        var elsewhere = Path.Combine(Directory.CreateDirectory(Beside("elsewhere")).FullName, "kept.tmp");
        // The name looks like a stale temporary, but it is a link, so it must be left alone along
        // with its target.
        var link = pack + ".999999998.tmp";
        // The notes file ends like a temporary but isn't named after this pack, so the clean-up
        // must pass it by.
        foreach (var file in new[] { stale, live, elsewhere, Beside("notes.pack.1.tmp") }) File.WriteAllText(file, "x");
        File.CreateSymbolicLink(link, elsewhere);

        using (Begin()) { }

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(live) && File.Exists(elsewhere) && File.Exists(Beside("notes.pack.1.tmp")));
        // Looks at the link itself, since File.Exists would answer for the target. The count of 1
        // below confirms that the link wasn't removed.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Contains($"Removed 1 temporary file left by an interrupted write in {_folder}", _log);
    }

    /// <summary>
    /// Runs the system's mkfifo command, so the pipe case needs a Unix-like system; the caller
    /// requires exit code 0.
    /// </summary>
    private static int MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return mkfifo.ExitCode;
    }

    /// <summary>A maker run beside the test, as the maker's process runs beside the game; <paramref name="keeps"/> false loses the whole pack after the first part.</summary>
    private sealed class ThreadMaker(string folder, bool keeps) : IContentMaker
    {
        /// <summary>
        /// Continuations run elsewhere, so setting the result can't hold up the making thread with
        /// a waiter's work.
        /// </summary>
        private readonly TaskCompletionSource _firstPart = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private Task? _making;

        /// <summary>
        /// Starts the whole making but returns as soon as the first part is reported; the rest goes
        /// on in the background until Finish waits for it.
        /// </summary>
        public bool StartAndAwaitFirstPart()
        {
            _making = Task.Run(() => ContentLoading.MakeAndKeep(folder, _ => { }, _firstPart.SetResult));
            _firstPart.Task.Wait();
            return true;
        }

        public bool Finish()
        {
            _making!.Wait();
            // Deletes the finished pack and then answers false, which sends the loading down the
            // path of making the content in its own process.
            if (!keeps) File.Delete(ContentPack.PathIn(folder));
            return keeps;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_a_maker_the_splash_comes_from_its_first_part_and_every_other_atlas_sample_and_icon_from_its_pack_or_made_here(bool makerKeeps)
    {
        using var loading = ContentLoading.Begin(_folder, _log.Add, maker: new ThreadMaker(_folder, makerKeeps));
        Assert.False(loading.FromCache);
        Assert.True(loading.TryTakeAtlas(out var splash));
        using (splash) Assert.Equal("Splash", splash.Texture.Name);
        Assert.False(loading.TryTakeAtlas(out _));
        // The clips can already be looked up by name at this stage, but their samples have not
        // arrived.
        Assert.All(loading.Content.Sounds, clip => Assert.False(clip.IsLoaded));

        loading.WaitUntilMade();
        // Must follow the wait: it fills the clips with the samples that came with the rest of the
        // content.
        loading.LoadArrivedSounds();
        var made = fixture.Content;
        var arrived = new List<string>();
        while (loading.TryTakeAtlas(out var pixels))
            using (pixels)
            {
                // The very texture objects the content gave out at the start are the ones filled
                // later, so sprites that refer to them stay valid.
                Assert.Same(loading.Content.Atlas(pixels.Texture.Name), pixels.Texture);
                Assert.True(made.Atlas(pixels.Texture.Name).Pixels.AsSpan().SequenceEqual(pixels.Span), $"{pixels.Texture.Name} differs");
                arrived.Add(pixels.Texture.Name);
            }
        // Compares names in order, so the atlases must arrive in the content's own order, after
        // the splash at index 0.
        Assert.Equal(made.Atlases.Skip(1).Select(a => a.Name), arrived);
        foreach (var clip in made.Sounds)
            Assert.True(clip.Samples.Span.SequenceEqual(loading.Content.Sound(clip.Name).Samples.Span), $"{clip.Name} differs");
        foreach (var kind in Enum.GetValues<ShoePartKind>())
            Assert.Equal(made.ItemIcons(kind).Select(s => s.TextureRect), loading.Content.ItemIcons(kind).Select(s => s.TextureRect));
        Assert.Equal(makerKeeps, !_log.Contains("content: the maker did not keep the content; making it in this process"));
        // either way the whole pack is kept for the next start, and the first part is gone
        Assert.Equal([ContentPack.PathIn(_folder)], Directory.GetFiles(_folder, "content-*"));
    }

    /// <summary>Keeps the first part, then breaks before the whole pack is handed over.</summary>
    private sealed class BrokenMaker(string folder) : IContentMaker
    {
        public bool StartAndAwaitFirstPart()
        {
            // MakeAndKeep removes the first part when it ends, so the callback copies it while it
            // exists. The whole pack is then deleted and the copy moved back, which leaves the
            // folder as if the maker had stopped halfway.
            var first = ContentPack.FirstPartPathIn(folder);
            ContentLoading.MakeAndKeep(folder, _ => { }, () => File.Copy(first, first + ".kept"));
            File.Delete(ContentPack.PathIn(folder));
            File.Move(first + ".kept", first);
            return true;
        }

        public bool Finish() => throw new IOException("the maker's pipe broke");
    }

    [Fact]
    public void A_making_that_fails_is_thrown_to_whoever_waits_for_item_icons_instead_of_leaving_them_waiting()
    {
        Directory.CreateDirectory(_folder);
        using var loading = ContentLoading.Begin(_folder, _log.Add, maker: new BrokenMaker(_folder));
        // Asked before the making has started, so this call blocks on another thread until the
        // making ends or fails.
        var asking = Task.Run(() => loading.Content.ItemIcons(ShoePartKind.Heel));
        loading.StartMaking();
        // Waits on the handle rather than the task, because Task.Wait would throw the failure here
        // and blur it with a timeout.
        Assert.True(((IAsyncResult)asking).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)), "still waiting for the item icons");
        // GetResult rethrows the IOException itself, where Task.Wait would wrap it in an
        // AggregateException.
        Assert.Equal("the maker's pipe broke", Assert.Throws<IOException>(() => asking.GetAwaiter().GetResult()).Message);
        Assert.Throws<IOException>(loading.WaitUntilMade);
    }
}
