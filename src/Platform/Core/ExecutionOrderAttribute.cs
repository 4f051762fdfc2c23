namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Puts a behaviour type earlier (negative) or later (positive) than the default 0 when a scene
/// activates, when new behaviours start and in the per-frame step. Equal orders keep the order
/// in which the behaviours were enabled.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
