using System.Collections;
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// Sizes a list's content to fit its children and lines them up in one column (first child at
/// the top) or one row (first child at the right end), with <see cref="itemSpacing"/> before,
/// between and after them. Every child takes the size of the first along the list axis.
/// </summary>
public sealed class DynamicContentSize : Behaviour
{
    public bool isVertical = true;
    public float itemSpacing = 10f;

    /// <summary>The first child's size along the list axis, taken at each layout.</summary>
    public float itemSize;

    /// <summary>Lays the list out at the end of this frame, once the children of this frame are in place.</summary>
    public void SetSizeAndChildern() => StartCoroutine(LayOut());

    private IEnumerator LayOut()
    {
        yield return WaitForEndOfFrame.Instance;
        int n = transform.childCount;
        if (n == 0) yield break;
        var content = (RectTransform)transform;
        int axis = isVertical ? 1 : 0;
        content.SetSizeWithCurrentAnchors(axis, 1f);

        var first = (RectTransform)transform.GetChild(0);
        first.localScale = Vector3.One;
        itemSize = isVertical ? first.rect.Height : first.rect.Width;
        float length = itemSpacing * (n + 1) + itemSize * n;
        content.SetSizeWithCurrentAnchors(axis, length);

        var size = content.rect;
        float p = length * 0.5f - itemSpacing - itemSize * 0.5f;
        for (int i = 0; i < n; i++, p -= itemSpacing + itemSize)
        {
            var child = (RectTransform)transform.GetChild(i);
            child.localScale = Vector3.One;
            child.SetSizeWithCurrentAnchors(0, isVertical ? size.Width : itemSize);
            child.SetSizeWithCurrentAnchors(1, isVertical ? itemSize : size.Height);
            child.localPosition = isVertical ? new Vector3(0f, p, 0f) : new Vector3(p, 0f, 0f);
        }
    }
}
