using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>Clips everything below its object to its rectangle, for pointer and picture alike.</summary>
public sealed class RectMask2D : Behaviour
{
    protected internal override void OnAttached() => UiElement.EnsureRect(gameObject);
    protected override void OnEnable() => ((RectTransform)transform).clipRequests++;
    protected override void OnDisable() => ((RectTransform)transform).clipRequests--;
}
