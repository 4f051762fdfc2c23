using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// Writes snapshots of one file on its own thread, so a save costs the main thread only the
/// snapshot. Snapshots are written in the order given; one that is overtaken by a newer snapshot
/// before its turn is skipped, since the newer one holds everything it held. <see cref="Flush"/>
/// waits until the last snapshot handed over is on disk.
/// </summary>
internal sealed class BackgroundFileWriter : IDisposable
{
    private readonly object gate = new();
    private readonly string path;
    private readonly Log log;
    private Thread? thread;
    private byte[]? pending;
    private long handedOver;
    private long finished;
    private bool stopping;

    public BackgroundFileWriter(string path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    public void Write(byte[] content)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            pending = content;
            handedOver++;
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "preference writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            while (finished < handedOver) Monitor.Wait(gate);
        }
    }

    /// <summary>Writes what is still pending, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? running;
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            running = thread;
            Monitor.PulseAll(gate);
        }
        running?.Join();
    }

    private void Run()
    {
        while (true)
        {
            byte[] content;
            long version;
            lock (gate)
            {
                while (pending == null && !stopping) Monitor.Wait(gate);
                if (pending == null) return;
                content = pending;
                pending = null;
                version = handedOver;
            }
            try
            {
                AtomicFile.Write(path, content);
            }
            catch (Exception e)
            {
                // whatever went wrong, the loop must go on, or a Flush on quit would wait for ever
                log.Write($"Could not save preferences to {LogText.QuoteIfNeeded(path)}: {LogText.Clause(e.Message)}. The previous save is kept.");
            }
            lock (gate)
            {
                finished = version;
                Monitor.PulseAll(gate);
            }
        }
    }
}
