using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// Stands in for the phone's host activity: it answers for the activity class and the engine's
/// player class through the host bridge, logs every call it receives, and shows what a phone's
/// ad layer would show on <see cref="HostScreen"/>, drawn over the game. Its answers go back to
/// the object "ADManager" through the host message queue. It never touches the network.
/// </summary>
public sealed class StandInHost : IHostBridge
{
    private readonly Log _log;
    private readonly Dictionary<string, Action<HostScreen, object?[]>> _methods;

    public StandInHost(HostStandInSettings settings, gnhw market, HostMessageQueue answers, Log log)
    {
        Settings = settings;
        Market = market;
        Answers = answers;
        _log = log;
        _methods = ActivityMethods.Table();
    }

    public HostStandInSettings Settings { get; }

    /// <summary>The market of the run, as a phone's host knows the market its build is for.</summary>
    public gnhw Market { get; }

    /// <summary>The answer to "getLanguageType": the display column, 1 Chinese, 2 English.</summary>
    public int LanguageType => Market == gnhw.EN ? 2 : 1;
    public HostMessageQueue Answers { get; }

    /// <summary>The overlay the calls show up on; made by <see cref="Attach"/>.</summary>
    public HostScreen? Screen { get; private set; }

    /// <summary>
    /// Puts the host's overlay into the kept-objects scene of <paramref name="engine"/>; call it
    /// before the first scene is built.
    /// <paramref name="quitProgram"/> ends the program once the player confirmed quitting.
    /// </summary>
    public HostScreen Attach(Engine engine, HostArt art, Action quitProgram)
    {
        Screen = HostScreen.Build(engine, this, art, quitProgram);
        return Screen;
    }

    public IHostClass OpenClass(string className)
    {
        // the caller logs the failure, once; a line of our own here would only repeat it
        if (Settings.NoHost) throw new HostCallException($"no host in this run (--no-host): class \"{className}\" is not available");
        return className switch
        {
            HostProtocol.ActivityClass => new ActivityClass(this),
            HostProtocol.PlayerClass => new PlayerClass(this),
            _ => throw new HostCallException($"host class \"{className}\" not found"),
        };
    }

    /// <summary>Sends an answer to the ad manager; it arrives at the start of the next frame.</summary>
    internal void Answer(string method, string? argument = null)
    {
        _log.Write(argument is null ? $"host stand-in: answers {method}()" : $"host stand-in: answers {method}(\"{argument}\")");
        Answers.Post(HostProtocol.AnswerObject, method, argument);
    }

    private void CallStatic(string method, object?[] args)
    {
        _log.Write($"host stand-in: {new HostCall(HostProtocol.ActivityClass, method, args)}");
        HostArguments.Check(HostProtocol.ActivityClass, method, args);
        if (!_methods.TryGetValue(method, out var run))
            throw new HostCallException($"{HostProtocol.ActivityClass} has no static method \"{method}\"");
        if (Screen is null) throw new HostCallException($"{HostProtocol.ActivityClass}.{method}: the host's screen is not up yet");
        run(Screen, args);
    }

    private int Query(string method)
    {
        _log.Write($"host stand-in: {HostProtocol.PlayerClass}.{HostProtocol.CurrentActivityField}.{method}()");
        return method switch
        {
            HostProtocol.Queries.GetGGType => Settings.AdType,
            HostProtocol.Queries.GetLanguageType => LanguageType,
            _ => throw new HostCallException($"the host activity has no method \"{method}\""),
        };
    }

    private sealed class ActivityClass(StandInHost host) : IHostClass
    {
        public string ClassName => HostProtocol.ActivityClass;
        public void CallStatic(string method, params object?[] args) => host.CallStatic(method, args);

        public IHostObject GetStaticObject(string field) =>
            throw new HostCallException($"{ClassName} has no static field \"{field}\"");

        public void Dispose() { }
    }

    private sealed class PlayerClass(StandInHost host) : IHostClass
    {
        public string ClassName => HostProtocol.PlayerClass;

        public void CallStatic(string method, params object?[] args) =>
            throw new HostCallException($"{ClassName} has no static method \"{method}\"");

        public IHostObject GetStaticObject(string field) => field == HostProtocol.CurrentActivityField
            ? new Activity(host)
            : throw new HostCallException($"{ClassName} has no static field \"{field}\"");

        public void Dispose() { }
    }

    private sealed class Activity(StandInHost host) : IHostObject
    {
        public int CallInt(string method) => host.Query(method);
        public void Dispose() { }
    }
}
