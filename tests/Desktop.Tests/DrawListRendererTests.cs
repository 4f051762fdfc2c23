/*
 * Renders a small scene's draw list through DrawListRenderer into a target that writes each call
 * down as a string, and compares the calls in order. Frame builds the scene in a headless host,
 * and CanvasViewport.Fit supplies the mapping from canvas units to window pixels. The two window
 * sizes give scales of 1 and 2 for the same 540 by 960 canvas.
 */
using System.Numerics;
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Tests;

public class DrawListRendererTests
{
    /// <summary>
    /// Numbers are rounded in the strings, to whole texels for sources and one decimal for targets,
    /// so smaller differences go unnoticed. A picture without a texture is recorded as "colour".
    /// </summary>
    sealed class RecordingTarget : IDrawTarget
    {
        public readonly List<string> Calls = [];
        public void SetClip(PixelRect clip) => Calls.Add($"clip {clip.X},{clip.Y} {clip.Width}x{clip.Height}");
        public void Picture(Texture? texture, Rect source, PixelArea to, Color tint) =>
            Calls.Add($"picture {texture?.Name ?? "colour"} src {source.X:0},{source.Y:0} {source.Width:0}x{source.Height:0} to {to.X:0.#},{to.Y:0.#} {to.Width:0.#}x{to.Height:0.#}");
        public void Lighten(Texture texture, Rect source, PixelArea to, Color amount) =>
            Calls.Add($"lighten {texture.Name} by {amount.R:0.##}");
        public void Text(FontHandle? font, FontStyle style, ReadOnlySpan<char> chars, Vector2 topLeft, float size, Color tint) =>
            Calls.Add($"text \"{chars}\" {style} at {topLeft.X:0.#},{topLeft.Y:0.#} size {size:0.#}");
    }

    static RectTransform Child(GameObject parent, string name, float x, float y, float w, float h)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        // With anchors and pivot all at zero, x and y are the distance from the parent's lower
        // left corner to the child's, and sizeDelta is the plain size.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A progress bar half full, and a list clipped inside a clipped panel, with one label.</summary>
    static DrawList Frame()
    {
        using var host = new HeadlessHost();
        var bar = new Texture("bar", 100, 20, new byte[100 * 20 * 4]);
        host.Open("t", scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.AddComponent<Canvas>();
            var fill = Child(canvas, "Progress", 20, 900, 200, 40).gameObject.AddComponent<Image>();
            fill.sprite = new Sprite("bar", bar, new Rect(0, 0, 100, 20), new Vector2(0.5f, 0.5f));
            fill.fillAmount = 0.5f;
            var panel = Child(canvas, "Panel", 100, 100, 300, 300).gameObject;
            panel.AddComponent<RectMask2D>();
            // It spans 200 to 400 across a panel 300 wide, so only its left 100 units remain
            // visible.
            var list = Child(panel, "List", 200, 50, 200, 100).gameObject;   // sticks out of the panel on the right
            list.AddComponent<RectMask2D>();
            Child(list, "Cell", 0, 0, 50, 50).gameObject.AddComponent<Image>();
            var label = Child(canvas, "Label", 0, 0, 300, 40).gameObject.AddComponent<Text>();
            label.text = "Hi 你好";
            label.fontSize = 20;
        });
        host.Frames(2);
        return host.DrawList;
    }

    [Fact]
    public void Items_land_in_window_pixels_with_nested_clips_cut_to_each_other_and_to_the_canvas()
    {
        var target = new RecordingTarget();
        // 1080 wide, 960 high: the canvas sits in the middle half with bars left and right
        DrawListRenderer.Render(Frame().Items, CanvasViewport.Fit(1080, 960), target);

        // Canvas y runs up and window y down. The progress bar's top is at 900 + 40 = 940, which
        // lands at 960 - 940 = 20, and its x is 270 + 20 = 290. The repeated clips at the end are
        // the panel's and the canvas's, restored as each nested mask is left; without them later
        // items would stay cut. Text calls are left out and checked separately.
        Assert.Equal(
        [
            "clip 270,0 540x960",
            "picture bar src 0,0 50x20 to 290,20 100x40",       // half the bar, half the picture
            "clip 370,560 300x300",
            "clip 570,710 100x100",                            // the list, cut at the panel's right edge
            "picture colour src 0,0 0x0 to 570,760 50x50",
            "clip 370,560 300x300",
            "clip 270,0 540x960",
        ], target.Calls.Where(c => !c.StartsWith("text")));
        Assert.Contains(target.Calls, c => c.StartsWith("text \"Hi") && c.Contains("at 270,"));
    }

    [Fact]
    public void A_dense_window_scales_pictures_and_text_instead_of_stretching_a_small_canvas()
    {
        var target = new RecordingTarget();
        DrawListRenderer.Render(Frame().Items, CanvasViewport.Fit(1080, 1920), target);

        Assert.Equal("clip 0,0 1080x1920", target.Calls[0]);
        // At scale 2 the bar at 20,20 of size 100x40 doubles to 40,40 and 200x80, while the source
        // stays 50x20 texels.
        Assert.Equal("picture bar src 0,0 50x20 to 40,40 200x80", target.Calls[1]);
        Assert.Contains(target.Calls, c => c.StartsWith("text \"Hi") && c.EndsWith("size 40"));
    }
}
