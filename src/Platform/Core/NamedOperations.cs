using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Calls operations of behaviours by name: animation events, host messages and delayed calls
/// address them that way. An operation takes no argument or one string; look-ups are cached per class.
/// </summary>
internal static class NamedOperations
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags Any = Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();

    /// <summary>
    /// Finds the operation: a public one for messages, any for the behaviour's own delayed calls.
    /// With an argument a one-string form is preferred; a parameterless form is taken otherwise.
    /// </summary>
    public static MethodInfo? Find(Type type, string name, bool includePrivate) => Cache.GetOrAdd((type, name, includePrivate), LookUp);

    private static readonly Func<(Type, string, bool), MethodInfo?> LookUp = Search;

    [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "Behaviour keeps its methods for the trimmer")]
    private static MethodInfo? Search((Type Type, string Name, bool IncludePrivate) key)
    {
        var (t, n, priv) = key;
        MethodInfo? withString = null, plain = null;
        for (var c = t; c is not null && c != typeof(Behaviour); c = c.BaseType)
        {
            foreach (var m in c.GetMethods((priv ? Any : Public) | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) plain ??= m;
                else if (ps.Length == 1 && ps[0].ParameterType == typeof(string)) withString ??= m;
            }
        }
        return withString ?? plain;
    }

    /// <summary>Calls it; exceptions are the caller's to log.</summary>
    public static void Call(MethodInfo method, Behaviour target, string? argument)
    {
        try
        {
            method.Invoke(target, method.GetParameters().Length == 0 ? null : new object?[] { argument });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
