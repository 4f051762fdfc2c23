using System.IO.Hashing;
using System.IO.MemoryMappedFiles;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Game.Content.Loading;

/// <summary>
/// The made content kept in one file of the user's cache folder, named after the content's
/// version (a hash of everything the content is made from), so a change of the art is a new
/// file. Layout: a fixed prefix ("SHOEPACK", format, the XxHash3 of all that follows, the table's
/// length), a table of the atlases (size, sprites, ink frames) and clips, then their raw pixels and
/// samples, each atlas on a page boundary so it can be mapped on its own. A file that is short,
/// of another format or version, or whose hash does not match is refused whole and never used.
/// A first part (<see cref="FirstPartPathIn"/>) has the same layout with the whole catalogue but
/// only what the first frame shows: atlases and clips still to come have no offset. The clips'
/// samples are played from the mapped file, as the fonts are from the mapped executable, so a
/// sound never played is never read.
/// </summary>
internal sealed class ContentPack : IDisposable
{
    private const string Magic = "SHOEPACK";
    private const int Format = 2;
    private const long NotHere = -1;   // the offset of pixels or samples this pack does not hold
    private const int PrefixLength = 24;   // magic, format, hash, table length
    private const int Page = 4096;
    private const int MaxTableLength = 1 << 20;
    private const int HashReadBytes = 64 << 10;   // under the large-object size

    /// <summary>The content is some 30 MB; a file far past that under its name is not one we wrote.</summary>
    public const long MaxBytes = 512L << 20;

    /// <summary>The names of the temporaries <see cref="Write"/> and <see cref="WriteFirstPart"/> leave when a run is killed mid-write.</summary>
    public static readonly Regex TemporaryPattern = new("^content-[0-9a-f]{16}(-first)?\\.pack\\.(?<pid>[0-9]+)\\.tmp$");

    private sealed record AtlasEntry(string Name, int Width, int Height, long Offset, bool ItemIcons, SpriteEntry[] Sprites);
    private sealed record SpriteEntry(string Name, Rect Rect, Vector2 Pivot, Vector4 Border, Rect? Ink);
    private sealed record ClipEntry(string Name, int SampleRate, int Channels, long Offset, int SampleCount);

    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor? _sounds;   // every clip's samples, its pointer held until disposed
    private readonly AtlasEntry[] _atlases;
    private readonly AudioClip[] _clips;

    private ContentPack(MemoryMappedFile file, AtlasEntry[] atlases, ClipEntry[] clips)
    {
        _file = file;
        _atlases = atlases;
        var held = clips.Where(c => c.Offset != NotHere).ToArray();
        if (held.Length == 0)
        {
            _clips = [.. clips.Select(c => AudioClip.Pending(c.Name))];
            return;
        }
        var start = held.Min(c => c.Offset);
        _sounds = file.CreateViewAccessor(start, held.Max(c => c.Offset + 2L * c.SampleCount) - start, MemoryMappedFileAccess.Read);
        _clips = Mapped(clips, _sounds, start);
    }

    /// <summary>The clips, those with samples in <paramref name="view"/> (which begins at <paramref name="start"/> in the file) playing from there.</summary>
    private static unsafe AudioClip[] Mapped(ClipEntry[] clips, MemoryMappedViewAccessor view, long start)
    {
        byte* p = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        var first = p + view.PointerOffset;
        return [.. clips.Select(c => c.Offset == NotHere
            ? AudioClip.Pending(c.Name)
            : new AudioClip(c.Name, new UnmanagedMemory<short>((short*)(first + (c.Offset - start)), c.SampleCount).Memory, c.SampleRate, c.Channels))];
    }

    public static string PathIn(string folder) => Path.Combine(folder, $"content-{ContentVersion.Id[..16]}.pack");

    /// <summary>Where a maker keeps the first part; the whole pack's writing removes it, as it removes other versions.</summary>
    public static string FirstPartPathIn(string folder) => Path.Combine(folder, $"content-{ContentVersion.Id[..16]}-first.pack");

    /// <summary>
    /// The pack at <paramref name="path"/>, checked whole; null with the reason when it cannot be
    /// used (no reason when there is no file). Whatever stands there that is not a file of ours at
    /// all (a folder, a pipe, a device, something far too large) is moved aside, so that the
    /// content made instead can be kept and the next start reads it.
    /// </summary>
    public static ContentPack? TryOpen(string path, DateTime now, out string? refusal)
    {
        refusal = null;
        var stream = BoundedFile.Open(path, MaxBytes, out var refused, out var reason);
        if (stream is null)
        {
            if (refused is BoundedFile.Refusal.Folder or BoundedFile.Refusal.NotRegular or BoundedFile.Refusal.TooLarge)
                refusal = $"it {reason}; " + MoveAside(path, now);
            else if (refused != BoundedFile.Refusal.Missing) refusal = $"it {reason}";
            return null;
        }
        try
        {
            var (atlases, clips) = ReadChecked(stream);
            // The mapping owns the file from here: views are made from its handle.
            var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
            return new ContentPack(file, atlases, clips);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or ArgumentException or OverflowException)
        {
            stream.Dispose();
            refusal = e.Message;
            return null;
        }
    }

    private static string MoveAside(string path, DateTime now)
    {
        try
        {
            return $"moved it to {AsideFile.Move(path, now)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message.TrimEnd('.')})";
        }
    }

    /// <summary>Checks the prefix and the hash of everything after it, then reads the table.</summary>
    private static (AtlasEntry[], ClipEntry[]) ReadChecked(FileStream stream)
    {
        Span<byte> prefix = stackalloc byte[PrefixLength];
        if (stream.Read(prefix) != PrefixLength || Encoding.ASCII.GetString(prefix[..8]) != Magic) throw new InvalidDataException("not a content pack");
        if (BitConverter.ToInt32(prefix[8..]) != Format) throw new InvalidDataException("written by another version of the game");
        var expected = BitConverter.ToUInt64(prefix[12..]);
        var tableLength = BitConverter.ToInt32(prefix[20..]);
        if (tableLength is <= 0 or > MaxTableLength) throw new InvalidDataException("damaged (its table has no sensible length)");

        var hash = new XxHash3();
        hash.Append(prefix[20..]);
        byte[] table = new byte[tableLength];
        stream.ReadExactly(table);
        hash.Append(table);
        // Small enough to die young: a pooled megabyte stayed in the pool, resident, for the whole run.
        var buffer = new byte[HashReadBytes];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0) hash.Append(buffer.AsSpan(0, read));
        if (hash.GetCurrentHashAsUInt64() != expected) throw new InvalidDataException("damaged or cut short (its hash does not match)");

        using var reader = new BinaryReader(new MemoryStream(table), Encoding.UTF8);
        if (reader.ReadString() != ContentVersion.Id) throw new InvalidDataException("holds other content");
        var atlases = new AtlasEntry[reader.ReadInt32()];
        for (var i = 0; i < atlases.Length; i++)
        {
            var (name, width, height, offset, itemIcons) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64(), reader.ReadBoolean());
            var sprites = new SpriteEntry[reader.ReadInt32()];
            for (var s = 0; s < sprites.Length; s++)
                sprites[s] = new SpriteEntry(reader.ReadString(), ReadRect(reader), new Vector2(reader.ReadSingle(), reader.ReadSingle()),
                    new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                    reader.ReadBoolean() ? ReadRect(reader) : null);
            atlases[i] = new AtlasEntry(name, width, height, offset, itemIcons, sprites);
            if (width is <= 0 or > 8192 || height is <= 0 or > 8192 || (offset != NotHere && (offset < 0 || offset + 4L * width * height > stream.Length)))
                throw new InvalidDataException($"damaged (atlas {name} lies outside the file)");
        }
        var clips = new ClipEntry[reader.ReadInt32()];
        for (var i = 0; i < clips.Length; i++)
        {
            clips[i] = new ClipEntry(reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64(), reader.ReadInt32());
            if (clips[i].Offset != NotHere && (clips[i].Offset < 0 || clips[i].SampleCount < 0 || clips[i].Offset + 2L * clips[i].SampleCount > stream.Length))
                throw new InvalidDataException($"damaged (clip {clips[i].Name} lies outside the file)");
        }
        return (atlases, clips);
    }

    private static Rect ReadRect(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>The catalogue over this pack's atlases (textures without pixels) and clips (loaded).</summary>
    public GameContent ToContent((FontHandle Regular, FontHandle Bold) fonts)
    {
        var atlases = _atlases.Select(a =>
        {
            var texture = new Texture(a.Name, a.Width, a.Height) { Permanent = true };
            var sprites = a.Sprites.Select(s => new Sprite(s.Name, texture, s.Rect, s.Pivot) { Border = s.Border }).ToArray();
            var atlas = new ContentAtlas(texture, sprites, a.ItemIcons);
            if (a.ItemIcons && a.Sprites.Length > 0 && a.Sprites[0].Ink != null) atlas.SetInkFrames([.. a.Sprites.Select(s => s.Ink ?? s.Rect)]);
            return atlas;
        }).ToArray();
        return new GameContent(atlases, _clips, fonts.Regular, fonts.Bold);
    }

    /// <summary>The pixels of each of the content's atlases this pack holds, mapped from the file, in the pack's order.</summary>
    public IEnumerable<AtlasPixels> AtlasPixels(GameContent content) =>
        _atlases.Where(a => a.Offset != NotHere).Select(a => (AtlasPixels)new CachedPixels(content.Atlas(a.Name), _file, a.Offset, 4 * a.Width * a.Height)).ToArray();

    /// <summary>
    /// Writes the pack for this content into <paramref name="folder"/> (a temporary file renamed
    /// into place, so a reader sees the old file or the new one) and removes the packs of other
    /// versions and the first part. Returns what went wrong, or null.
    /// </summary>
    public static string? Write(string folder, IReadOnlyList<ContentAtlas> atlases, IReadOnlyList<byte[]> pixels, IReadOnlyList<AudioClip> clips)
    {
        var path = PathIn(folder);
        var error = WriteAs(path, atlases, pixels, clips);
        if (error != null) return error;
        foreach (var old in Directory.EnumerateFiles(folder, "content-*.pack"))
            if (old != path)
                try { File.Delete(old); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>
    /// Writes the first part: the catalogue, with the pixels painted so far (null for atlases not
    /// painted yet) and the clips already made (pending clips have no samples). Returns what went wrong, or null.
    /// </summary>
    public static string? WriteFirstPart(string folder, IReadOnlyList<ContentAtlas> atlases, IReadOnlyList<byte[]?> pixels, IReadOnlyList<AudioClip> clips) =>
        WriteAs(FirstPartPathIn(folder), atlases, pixels, clips);

    private static string? WriteAs(string path, IReadOnlyList<ContentAtlas> atlases, IReadOnlyList<byte[]?> pixels, IReadOnlyList<AudioClip> clips)
    {
        var folder = Path.GetDirectoryName(path)!;
        var temporary = Temporaries.For(path);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.ReadWrite, FileShare.None))
                WriteTo(stream, atlases, pixels, clips);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception) { }
            return $"could not write {path}: {e.Message}";
        }
        return null;
    }

    private static void WriteTo(FileStream stream, IReadOnlyList<ContentAtlas> atlases, IReadOnlyList<byte[]?> pixels, IReadOnlyList<AudioClip> clips)
    {
        // Offsets are known before the table is written: the table's length does not depend on them.
        var offsets = new long[atlases.Count + clips.Count];
        var tableLength = Table(atlases, clips, offsets).Length;
        var at = Align(PrefixLength + tableLength);
        for (var i = 0; i < atlases.Count; i++)
        {
            if (pixels[i] is not { } painted) { offsets[i] = NotHere; continue; }
            offsets[i] = at;
            at = Align(at + painted.Length);
        }
        for (var i = 0; i < clips.Count; i++)
        {
            if (!clips[i].IsLoaded) { offsets[atlases.Count + i] = NotHere; continue; }
            offsets[atlases.Count + i] = at;
            at += 2L * clips[i].Samples.Length;
        }
        var table = Table(atlases, clips, offsets);

        var hash = new XxHash3();
        var lengthField = BitConverter.GetBytes(table.Length);
        hash.Append(lengthField);
        hash.Append(table);
        stream.Position = PrefixLength;
        stream.Write(table);
        void Put(ReadOnlySpan<byte> bytes, long offset)
        {
            Span<byte> zeros = stackalloc byte[256];
            zeros.Clear();
            while (stream.Position < offset)
            {
                var gap = zeros[..(int)Math.Min(zeros.Length, offset - stream.Position)];
                stream.Write(gap);
                hash.Append(gap);
            }
            stream.Write(bytes);
            hash.Append(bytes);
        }
        for (var i = 0; i < atlases.Count; i++)
            if (pixels[i] is { } painted) Put(painted, offsets[i]);
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].IsLoaded) Put(MemoryMarshal.AsBytes(clips[i].Samples.Span), offsets[atlases.Count + i]);

        stream.Position = 0;
        stream.Write(Encoding.ASCII.GetBytes(Magic));
        stream.Write(BitConverter.GetBytes(Format));
        stream.Write(BitConverter.GetBytes(hash.GetCurrentHashAsUInt64()));
        stream.Write(lengthField);
    }

    private static byte[] Table(IReadOnlyList<ContentAtlas> atlases, IReadOnlyList<AudioClip> clips, long[] offsets)
    {
        var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(ContentVersion.Id);
            w.Write(atlases.Count);
            for (var i = 0; i < atlases.Count; i++)
            {
                var a = atlases[i];
                w.Write(a.Texture.Name);
                w.Write(a.Texture.Width);
                w.Write(a.Texture.Height);
                w.Write(offsets[i]);
                w.Write(a.ItemIcons);
                w.Write(a.Sprites.Count);
                for (var s = 0; s < a.Sprites.Count; s++)
                {
                    var sprite = a.Sprites[s];
                    w.Write(sprite.Name);
                    WriteRect(w, sprite.TextureRect);
                    w.Write(sprite.Pivot.X); w.Write(sprite.Pivot.Y);
                    w.Write(sprite.Border.X); w.Write(sprite.Border.Y); w.Write(sprite.Border.Z); w.Write(sprite.Border.W);
                    var ink = a.ItemIcons && a.HasInkFrames;
                    w.Write(ink);
                    if (ink) WriteRect(w, a.InkFrames[s]);
                }
            }
            w.Write(clips.Count);
            for (var i = 0; i < clips.Count; i++)
            {
                w.Write(clips[i].Name);
                w.Write(clips[i].SampleRate);
                w.Write(clips[i].Channels);
                w.Write(offsets[atlases.Count + i]);
                w.Write(clips[i].IsLoaded ? clips[i].Samples.Length : 0);
            }
        }
        return memory.ToArray();
    }

    private static void WriteRect(BinaryWriter w, Rect r)
    {
        w.Write(r.X); w.Write(r.Y); w.Write(r.Width); w.Write(r.Height);
    }

    private static long Align(long offset) => (offset + Page - 1) / Page * Page;

    public void Dispose()
    {
        if (_sounds != null)
        {
            _sounds.SafeMemoryMappedViewHandle.ReleasePointer();
            _sounds.Dispose();
        }
        _file.Dispose();
    }
}
