using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Ads;

/// <summary>
/// A headless run with a recording host and the ad manager's object tree in the first scene.
/// The ad statics are reset on creation, so each test starts from a fresh process's state.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public AdWorld(gnhw market = gnhw.CN, int? hostAdType = 1, Func<AdManagerSettings, AdManagerSettings>? configure = null, Action<Scene>? scene = null,
        Action<RecordingHostBridge>? host = null)
    {
        GameStatics.Reset();
        Host = new HeadlessHost();
        Bridge = Host.Host;
        if (hostAdType is int answer) Bridge.SetAnswer("getGGtype", answer);
        host?.Invoke(Bridge);
        var settings = configure?.Invoke(new AdManagerSettings()) ?? new AdManagerSettings();
        Host.Open("First", s =>
        {
            AdManagerObject.Build(s, settings, market);
            scene?.Invoke(s);
        });
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public RecordingHostBridge Bridge { get; }
    public ADManager Ads => ADManager._instance!;
    public Engine Engine => Host.Engine;

    /// <summary>Names of the static methods the host received, in order.</summary>
    public List<string> HostMethods() => Bridge.Calls.Select(c => c.Method).ToList();

    public int CallsOf(string method) => Bridge.Calls.Count(c => c.Method == method);

    /// <summary>Texts of the toasts the host was asked to show.</summary>
    public List<string?> Toasts() => Bridge.Calls.Where(c => c.Method == "androidToast").Select(c => (string?)c.Args[0]).ToList();

    /// <summary>A call from the host to "ADManager", delivered at the start of the next frame, which this runs.</summary>
    public void FromHost(string method, string? argument = null)
    {
        Host.PostHostMessage(PersistentPaths.AdManager, method, argument);
        Host.Frames(1);
    }

    public bool Logged(string line) => Host.LogLines.Contains(line);
}
