namespace ShoeAtelier.Platform.Hosting;

/// <summary>
/// Calls from the host wait here until the start of the next frame, whichever thread posted them.
/// A message posted while a frame delivers the previous batch waits for the frame after.
/// </summary>
public sealed class HostMessageQueue
{
    private readonly List<HostMessage> _incoming = new();
    private volatile int _count; // read without the lock by the frame that finds nothing posted

    public void Post(string objectName, string method, string? argument = null)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(method);
        lock (_incoming)
        {
            _incoming.Add(new HostMessage(objectName, method, argument));
            _count = _incoming.Count;
        }
    }

    public int Pending
    {
        get { lock (_incoming) return _incoming.Count; }
    }

    /// <summary>
    /// Moves every message posted so far to the end of <paramref name="destination"/>, oldest first,
    /// and returns how many. Allocates nothing once the lists have grown to their usual size.
    /// </summary>
    public int Drain(List<HostMessage> destination)
    {
        // a message posted after this look waits a frame, as one posted during the delivery does
        if (_count == 0) return 0;
        lock (_incoming)
        {
            var count = _incoming.Count;
            if (count == 0) return 0;
            destination.AddRange(_incoming);
            _incoming.Clear();
            _count = 0;
            return count;
        }
    }
}
