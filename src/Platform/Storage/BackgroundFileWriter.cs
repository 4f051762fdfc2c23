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
    private readonly object _gate = new();
    private readonly string _path;
    private readonly Log _log;
    private Thread? _thread;
    private byte[]? _pending;
    private long _handedOver;
    private long _finished;
    private bool _stopping;

    public BackgroundFileWriter(string path, Log log)
    {
        _path = path;
        _log = log;
    }

    public void Write(byte[] content)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _pending = content;
            _handedOver++;
            if (_thread == null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "preference writer" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            while (_finished < _handedOver) Monitor.Wait(_gate);
        }
    }

    /// <summary>Writes what is still pending, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? running;
        lock (_gate)
        {
            if (_stopping) return;
            _stopping = true;
            running = _thread;
            Monitor.PulseAll(_gate);
        }
        running?.Join();
    }

    private void Run()
    {
        while (true)
        {
            byte[] content;
            long version;
            lock (_gate)
            {
                while (_pending == null && !_stopping) Monitor.Wait(_gate);
                if (_pending == null) return;
                content = _pending;
                _pending = null;
                version = _handedOver;
            }
            try
            {
                AtomicFile.Write(_path, content);
            }
            catch (Exception e)
            {
                // whatever went wrong, the loop must go on, or a Flush on quit would wait for ever
                _log.Write($"Could not save preferences to {LogText.QuoteIfNeeded(_path)}: {LogText.Clause(e.Message)}. The previous save is kept.");
            }
            lock (_gate)
            {
                _finished = version;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
