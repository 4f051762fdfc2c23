using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Resources;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// The services an engine runs with. The store and the application services are always the
/// host's to give (the desktop's are the user's data folder and xdg-open, the headless host's a
/// temporary folder and a recording browser); the rest take a default fit for a desktop without
/// a host application.
/// </summary>
public sealed class EngineServices
{
    public Log Log { get; init; } = new();

    public required PreferenceStore Preferences { get; init; }

    public GameRandom Random { get; init; } = new();
    public ILocalClock Clock { get; init; } = new SystemClock();

    public required IApplicationServices Application { get; init; }

    public IHostBridge Host { get; init; } = new AbsentHostBridge();
    public HostMessageQueue HostMessages { get; init; } = new();
    public ResourceRegistry Resources { get; init; } = new();

    /// <summary>Null: this engine cannot download pictures (a setup error if the game asks).</summary>
    public IDownloader? Downloads { get; init; }
}
