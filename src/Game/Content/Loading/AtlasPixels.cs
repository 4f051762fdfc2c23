using System.IO.MemoryMappedFiles;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Content.Loading;

/// <summary>
/// The pixels of one atlas on their way to the renderer: RGBA8, straight alpha, top row first,
/// just painted or lying in the content cache file. The texture itself holds no pixels; whoever
/// takes these uploads them and disposes them.
/// </summary>
public abstract class AtlasPixels(Texture texture) : IDisposable
{
    public Texture Texture { get; } = texture;

    /// <summary>The whole picture, good until the next call of this or <see cref="Rows"/>.</summary>
    public abstract ReadOnlySpan<byte> Span { get; }

    /// <summary>
    /// Rows <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> - 1, good
    /// until the next call: an upload that goes through the picture a few rows at a time holds
    /// only those rows of a cached atlas in memory, never the whole picture beside its GPU copy.
    /// </summary>
    public virtual ReadOnlySpan<byte> Rows(int first, int count) => Span.Slice(first * RowBytes, count * RowBytes);

    protected int RowBytes => Texture.Width * 4;

    public virtual void Dispose() { }
}

/// <summary>Pixels just painted, in memory.</summary>
internal sealed class PaintedPixels(Texture texture, byte[] pixels) : AtlasPixels(texture)
{
    public byte[] Pixels { get; } = pixels;

    public override ReadOnlySpan<byte> Span => Pixels;
}

/// <summary>
/// Pixels in the cache file, mapped rather than read: the system pages them in while they are
/// uploaded and lets them go with the view, so they never sit in the game's own heap. Only the
/// rows asked for last are mapped.
/// </summary>
internal sealed unsafe class CachedPixels(Texture texture, MemoryMappedFile file, long offset, int length) : AtlasPixels(texture)
{
    private MemoryMappedViewAccessor? _view;

    public override ReadOnlySpan<byte> Span => Map(0, length);

    public override ReadOnlySpan<byte> Rows(int first, int count)
    {
        if (first < 0 || count < 0 || first + count > Texture.Height) throw new ArgumentOutOfRangeException(nameof(count), $"rows {first} to {first + count - 1} of {Texture}");
        return Map((long)first * RowBytes, count * RowBytes);
    }

    private ReadOnlySpan<byte> Map(long from, int bytes)
    {
        Unmap();
        if (bytes == 0) return [];
        _view = file.CreateViewAccessor(offset + from, bytes, MemoryMappedFileAccess.Read);
        byte* p = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        return new(p + _view.PointerOffset, bytes);
    }

    private void Unmap()
    {
        if (_view is null) return;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _view = null;
    }

    public override void Dispose() => Unmap();
}

/// <summary>Pixels that arrived for another catalogue's texture of the same name, handed on to this catalogue's.</summary>
internal sealed class RetargetedPixels(Texture texture, AtlasPixels arrived) : AtlasPixels(texture)
{
    public override ReadOnlySpan<byte> Span => arrived.Span;

    public override ReadOnlySpan<byte> Rows(int first, int count) => arrived.Rows(first, count);

    public override void Dispose() => arrived.Dispose();
}
