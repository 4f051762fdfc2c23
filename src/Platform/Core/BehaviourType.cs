using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ShoeAtelier.Platform.Core;

/// <summary>What the engine needs to know about a behaviour class, looked up once per class.</summary>
internal sealed class BehaviourType
{
    private static readonly ConcurrentDictionary<Type, BehaviourType> Cache = new();

    private BehaviourType(int order, bool hasUpdate)
    {
        Order = order;
        HasUpdate = hasUpdate;
    }

    public int Order { get; }

    /// <summary>Only classes that override Update take a place in the per-frame list.</summary>
    public bool HasUpdate { get; }

    public static BehaviourType Of(Behaviour b) => Cache.GetOrAdd(b.GetType(), Describe);

    /// <summary>The engine's one order of behaviours: execution order, then the order they were added in.</summary>
    public static int Compare(Behaviour a, Behaviour b)
    {
        int c = a.Type.Order.CompareTo(b.Type.Order);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Behaviour keeps its methods for the trimmer")]
    private static BehaviourType Describe(Type t)
    {
        var order = t.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        var update = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return new BehaviourType(order, update is not null && update.DeclaringType != typeof(Behaviour));
    }
}
