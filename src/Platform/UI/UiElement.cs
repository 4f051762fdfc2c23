using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

internal static class UiElement
{
    /// <summary>
    /// The object's rectangle transform, swapping its plain transform for one if needed, so a
    /// widget added to a fresh object works without a separate step.
    /// </summary>
    public static RectTransform EnsureRect(GameObject go) =>
        go.transform as RectTransform ?? go.AddComponent<RectTransform>();
}
