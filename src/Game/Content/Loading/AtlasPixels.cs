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

    public abstract ReadOnlySpan<byte> Span { get; }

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
/// uploaded and lets them go with the view, so they never sit in the game's own heap.
/// </summary>
internal sealed unsafe class CachedPixels : AtlasPixels
{
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _start;
    private readonly int _length;

    public CachedPixels(Texture texture, MemoryMappedFile file, long offset, int length) : base(texture)
    {
        _view = file.CreateViewAccessor(offset, length, MemoryMappedFileAccess.Read);
        byte* p = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        _start = p + _view.PointerOffset;
        _length = length;
    }

    public override ReadOnlySpan<byte> Span => new(_start, _length);

    public override void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
    }
}

/// <summary>Pixels that arrived for another catalogue's texture of the same name, handed on to this catalogue's.</summary>
internal sealed class RetargetedPixels(Texture texture, AtlasPixels arrived) : AtlasPixels(texture)
{
    public override ReadOnlySpan<byte> Span => arrived.Span;

    public override void Dispose() => arrived.Dispose();
}
