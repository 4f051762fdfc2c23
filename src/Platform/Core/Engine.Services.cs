using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Resources;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Platform.Core;

public sealed partial class Engine
{
    private readonly List<HostMessage> _deliveries = new();
    private readonly IDownloader? _downloads;

    public PreferenceStore Preferences { get; }
    public GameRandom Random { get; }
    public ILocalClock Clock { get; }
    public IApplicationServices Application { get; }
    public IHostBridge Host { get; }
    public HostMessageQueue HostMessages { get; }
    public ResourceRegistry Resources { get; }

    public IDownloader Downloads =>
        _downloads ?? throw new InvalidOperationException("this engine was started without a downloader");

    /// <summary>
    /// Delivers the host's calls queued since the last frame: each goes to the public operation of
    /// that name on the first active object of that name. Calls posted meanwhile wait a frame.
    /// </summary>
    private void DeliverHostMessages()
    {
        if (HostMessages.Drain(_deliveries) > 0) Deliver();
    }

    // apart from the look at the queue, so a frame with no message does not clear the stack the
    // delivery's messages are formatted in
    private void Deliver()
    {
        foreach (var m in _deliveries)
        {
            var target = Find(m.ObjectName, logMissing: false);
            if (target is null) Log.Write($"Host call {m.Method} dropped: no active object named \"{m.ObjectName}\"");
            else SendMessage(target, m.Method, m.Argument);
        }
        _deliveries.Clear();
    }

    /// <summary>The store is saved on every orderly quit, and the save is on disk before this returns.</summary>
    private void SaveOnQuit()
    {
        Preferences.Save();
        Preferences.Dispose();
    }
}
