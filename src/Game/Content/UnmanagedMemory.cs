using System.Buffers;

namespace ShoeAtelier.Game.Content;

/// <summary>
/// Memory the collector does not own, such as a loaded assembly's resources or a mapped file, seen
/// as <see cref="Memory{T}"/>. Whoever made it keeps the memory there for as long as it is used.
/// </summary>
internal sealed unsafe class UnmanagedMemory<T>(T* start, int length) : MemoryManager<T> where T : unmanaged
{
    public override Span<T> GetSpan() => new(start, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(start + elementIndex);

    public override void Unpin() { }

    protected override void Dispose(bool disposing) { }
}
