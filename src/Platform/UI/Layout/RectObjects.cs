using System.Numerics;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>The three ways scene builders hang a rectangle child from its parent.</summary>
public static class RectObjects
{
    /// <summary>A child spanning <paramref name="anchorMin"/>..<paramref name="anchorMax"/> of the parent, inset by the offsets.</summary>
    public static RectTransform CreateRect(this GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        return rt;
    }

    /// <summary>A child that covers its parent exactly.</summary>
    public static RectTransform CreateFill(this GameObject parent, string name) =>
        parent.CreateRect(name, Vector2.Zero, Vector2.One);

    /// <summary>A child of a fixed size whose centre sits <paramref name="position"/> away from the anchor point.</summary>
    public static RectTransform CreateBox(this GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = parent.CreateRect(name, anchor, anchor);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }
}
