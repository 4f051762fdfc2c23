/*
 * Sorts the list in place by integer path keys, built once per element: root canvas index first,
 * then sibling indices downward.
 */
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>Sorts elements into draw order: by their root canvas's place among the canvases, then child by child down the tree.</summary>
internal static class TreeOrder
{
    public static void Sort(List<Behaviour> elements, List<Canvas> canvases)
    {
        if (elements.Count < 2) return;
        var keys = new Dictionary<Behaviour, int[]>(elements.Count);
        foreach (var e in elements) keys[e] = KeyOf(e.transform, canvases);
        elements.Sort((a, b) => Compare(keys[a], keys[b]));
    }

    private static int[] KeyOf(Transform t, List<Canvas> canvases)
    {
        var path = new List<int>();
        var at = t;
        // Climbs from leaf to root, so indices are collected backwards until Reverse: the second
        // child of the first child under canvases[2] yields [2, 0, 1].
        for (; at.parent is not null && !IsRootCanvas(at); at = at.parent) path.Add(at.parent._children.IndexOf(at));
        // Stays -1 when the topmost transform is no listed canvas, sorting those elements first.
        int canvas = -1;
        for (int i = 0; i < canvases.Count; i++)
            if (ReferenceEquals(canvases[i].transform, at)) { canvas = i; break; }
        path.Add(canvas);
        path.Reverse();
        return path.ToArray();
    }

    private static bool IsRootCanvas(Transform t) => t is RectTransform { rootCanvas: { } c } && ReferenceEquals(c.transform, t);

    private static int Compare(int[] a, int[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        // An ancestor's key is a prefix of its descendants' keys, so shorter-first puts it before
        // them.
        return a.Length.CompareTo(b.Length);
    }
}
