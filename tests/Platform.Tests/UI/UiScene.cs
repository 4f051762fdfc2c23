/*
 * Gives the UI tests their common ground: a headless host with one canvas, and extension methods
 * that build rectangles, images and buttons under it. A test creates a UiScene, adds children to
 * Root, calls Frame to run layout and drawing, and disposes the scene, which disposes the host.
 */
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

/// <summary>A headless host with one open scene holding a canvas, and small builders for rectangles.</summary>
internal sealed class UiScene : IDisposable
{
    public readonly HeadlessHost Host = new();

    public void Dispose() => Host.Dispose();

    public readonly Canvas Canvas;

    public UiScene()
    {
        Canvas? canvas = null;
        // The callback has to run before Open returns, as Canvas is set from the local on the next
        // line.
        Host.Open("Ui", scene => canvas = scene.CreateRoot("Canvas").AddComponent<Canvas>());
        Canvas = canvas!;
    }

    public GameObject Root => Canvas.gameObject;

    public DrawList Frame()
    {
        Host.Frames(1);
        return Host.DrawList;
    }

    /// <summary>
    /// Reads the latest draw list without running a frame, so changes made since the last one do
    /// not show.
    /// </summary>
    public IEnumerable<DrawItem> Items(DrawKind kind) => Host.DrawList.Items.ToArray().Where(i => i.Kind == kind);
}

internal static class UiBuild
{
    /// <summary>A child rectangle centred on its anchors (the defaults) at <paramref name="position"/>.</summary>
    public static RectTransform Rect(this GameObject parent, string name, float width, float height, float x = 0, float y = 0)
    {
        // CreateChild makes a plain object; adding the component turns its transform into a
        // rectangle.
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static Image Image(this RectTransform rt, Color? color = null)
    {
        var image = rt.gameObject.AddComponent<Image>();
        if (color is { } c) image.color = c;
        return image;
    }

    public static Button Button(this RectTransform rt, Action? onClick = null)
    {
        // The Image is what the button draws, and the pointer tests read it from the draw list.
        rt.Image();
        var button = rt.gameObject.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    public static Vector2 Centre(this RectTransform rt)
    {
        // Uses the world rectangle, not the position, so the result is the middle whatever the
        // pivot, and can be passed to the host as a tap point.
        var r = rt.worldRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public static Texture Texture(string name, int w, int h) => new(name, w, h);
}
