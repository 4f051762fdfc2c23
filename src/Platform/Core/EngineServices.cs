using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Resources;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// The services an engine runs with. The host fills what it has; the rest take a default fit
/// for a desktop without a host application (tests give recording fakes instead).
/// </summary>
public sealed class EngineServices
{
    public Log Log { get; init; } = new();

    /// <summary>Null: the store in the user's data folder.</summary>
    public PreferenceStore? Preferences { get; init; }

    public GameRandom Random { get; init; } = new();
    public ILocalClock Clock { get; init; } = new SystemClock();

    /// <summary>Null: application services that open addresses with xdg-open.</summary>
    public IApplicationServices? Application { get; init; }

    public IHostBridge Host { get; init; } = new AbsentHostBridge();
    public HostMessageQueue HostMessages { get; init; } = new();
    public ResourceRegistry Resources { get; init; } = new();

    /// <summary>Null: this engine cannot download pictures (a setup error if the game asks).</summary>
    public IDownloader? Downloads { get; init; }
}
