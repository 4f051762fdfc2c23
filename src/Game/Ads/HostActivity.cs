using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// How the game reaches the host activity: static calls on the activity class, and instance
/// queries on the activity object that the engine's player class publishes. The names are in <see cref="HostProtocol"/>.
/// </summary>
public static class HostActivity
{
    /// <summary>
    /// Asks the running activity an integer question. Both handles are released whether or not the
    /// call succeeds; a failure reaches the caller as <see cref="HostCallException"/>.
    /// </summary>
    public static int Query(IHostBridge bridge, string method)
    {
        using var player = bridge.OpenClass(HostProtocol.PlayerClass);
        using var activity = player.GetStaticObject(HostProtocol.CurrentActivityField);
        return activity.CallInt(method);
    }

    /// <summary>
    /// Calls a static method of <paramref name="className"/>. A host that lacks the class or the
    /// method, or fails the call, costs one log line: ads are never worth stopping the game for.
    /// </summary>
    public static bool Call(IHostBridge bridge, Log log, string className, string method, params object?[] args)
    {
        try
        {
            using var host = bridge.OpenClass(className);
            host.CallStatic(method, args);
            return true;
        }
        catch (HostCallException e)
        {
            log.Write($"Host call {className}.{method} failed: {e.Message}; the game goes on");
            return false;
        }
    }
}
