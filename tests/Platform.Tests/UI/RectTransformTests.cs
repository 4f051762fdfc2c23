/*
 * Checks how rectangles get their place in the world from anchors, pivot, position, size, scale
 * and parents. Expected values are worked out by hand on a canvas of 540 by 960 with its origin at
 * the bottom left and y pointing up. Most reads follow a property change directly, without a frame
 * between, so they also require that worldRect and the corners are up to date at once.
 */
using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// One row of the theory: the layout inputs and the world rectangle they must give. Position
    /// goes to anchoredPosition and Size to sizeDelta, so Size adds to the area between the anchors
    /// and may be negative.
    /// </summary>
    public record Case(string Name, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Rect Expected)
    {
        /// <summary>
        /// Replaces the record's long generated text, so test output names a case by its short
        /// name.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// For "stretched, shrunk by its size" the anchors span 540 by 960, and the size takes off 40
    /// and 60, leaving 500 by 900. The centre moves from (270, 480) to (260, 470), so the
    /// lower-left corner is (10, 20).
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("defaults: centred 100 square", C, C, C, Vector2.Zero, new(100, 100), new Rect(220, 430, 100, 100)),
        new("stretched over the canvas", Vector2.Zero, Vector2.One, C, Vector2.Zero, Vector2.Zero, new Rect(0, 0, 540, 960)),
        new("hung from the top-left corner", new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new Rect(10, 890, 100, 50)),
        new("bottom-right corner, pivot bottom-right", new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(100, 100), new Rect(440, 0, 100, 100)),
        new("stretched, shrunk by its size", Vector2.Zero, Vector2.One, C, new(-10, -10), new(-40, -60), new Rect(10, 20, 500, 900)),
        new("top band, pivot at its top", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 120), new Rect(0, 840, 540, 120)),
    };

    [Theory, MemberData(nameof(Cases))]
    public void World_corners_follow_anchors_pivot_position_and_size(Case c)
    {
        using var ui = new UiScene();
        var rt = ui.Root.Rect("r", 0, 0);
        rt.anchorMin = c.AnchorMin;
        rt.anchorMax = c.AnchorMax;
        rt.pivot = c.Pivot;
        rt.sizeDelta = c.Size;
        rt.anchoredPosition = c.Position;

        var corners = new Vector3[4];
        // The corners come as bottom-left, top-left, top-right, bottom-right, and the expected
        // array keeps that order.
        rt.GetWorldCorners(corners);
        var e = c.Expected;
        Assert.Equal(new[] { new Vector3(e.X, e.Y, 0), new Vector3(e.X, e.YMax, 0), new Vector3(e.XMax, e.YMax, 0), new Vector3(e.XMax, e.Y, 0) }, corners);
        Assert.Equal(e.Width, rt.rect.Width, 3);
        Assert.Equal(e.Height, rt.rect.Height, 3);
    }

    [Fact]
    public void Zero_offsets_make_a_rectangle_cover_exactly_its_anchor_area()
    {
        using var ui = new UiScene();
        var panel = ui.Root.Rect("panel", 0, 0);
        panel.anchorMin = new Vector2(0.1f, 0.25f);
        panel.anchorMax = new Vector2(0.9f, 0.75f);
        // Starts from uneven offsets, so that setting them to zero has to undo both a shift and a
        // size change.
        panel.offsetMin = new Vector2(13, -7);
        panel.offsetMax = new Vector2(40, 22);

        panel.offsetMin = Vector2.Zero;
        panel.offsetMax = Vector2.Zero;

        // 0.1 * 540 = 54 and 0.25 * 960 = 240 give the corner; 0.8 * 540 = 432 and 0.5 * 960 = 480
        // give the size.
        Assert.Equal(new Rect(54, 240, 432, 480), panel.worldRect);
        Assert.Equal(Vector2.Zero, panel.sizeDelta);
    }

    [Fact]
    public void Scale_and_nesting_multiply_down_the_tree_and_local_position_is_measured_from_the_parent_pivot()
    {
        using var ui = new UiScene();
        var parent = ui.Root.Rect("parent", 200, 200);
        parent.localScale = new Vector3(2, 2, 1);
        var child = parent.gameObject.Rect("child", 20, 20, x: 50);

        // The parent's scale of 2 turns the offset of 50 into 100 and the size of 20 into 40:
        // centre x 270 + 100 = 370, left edge 350.
        Assert.Equal(new Rect(350, 460, 40, 40), child.worldRect);
        Assert.Equal(new Vector3(50, 0, 0), child.localPosition);
        Assert.Equal(new Vector3(370, 480, 0), child.position);

        // under a top-left anchor, local position still counts from the parent's centre
        child.anchorMin = child.anchorMax = new Vector2(0, 1);
        // The anchor lies at (-100, 100) from the parent's centre, so (-90, 90) is (10, -10) away
        // from it. Scaled by 2, the centre lands at (90, 660) in the world.
        child.localPosition = new Vector3(-90, 90, 0);
        Assert.Equal(new Vector2(10, -10), child.anchoredPosition);
        Assert.Equal(new Rect(70, 640, 40, 40), child.worldRect);
    }

    [Fact]
    public void A_change_above_reaches_every_rectangle_below_and_a_quiet_frame_recomputes_nothing()
    {
        using var ui = new UiScene();
        var box = ui.Root.Rect("box", 300, 300);
        var inner = box.gameObject.Rect("inner", 0, 0);
        inner.anchorMin = Vector2.Zero;
        inner.anchorMax = Vector2.One;
        var leaf = inner.gameObject.Rect("leaf", 10, 10);
        leaf.anchorMin = leaf.anchorMax = Vector2.One;
        ui.Frame();
        // The leaf is centred on the box's top-right corner, (270 + 150, 480 + 150) = (420, 630),
        // and reaches 5 to each side.
        Assert.Equal(new Rect(415, 625, 10, 10), leaf.worldRect);

        box.sizeDelta = new Vector2(100, 100);
        box.anchoredPosition = new Vector2(-100, 0);

        // Read before the next frame: the change two levels up must already show, with the corner
        // now at (220, 530).
        Assert.Equal(new Rect(215, 525, 10, 10), leaf.worldRect);
        ui.Frame();
        Assert.False(leaf.layoutDirty);
        Assert.Equal(new Rect(215, 525, 10, 10), leaf.worldRect);
    }

    [Fact]
    public void A_plain_object_that_becomes_a_rectangle_keeps_its_place_and_children()
    {
        using var ui = new UiScene();
        var go = ui.Root.CreateChild("plain");
        go.transform.localPosition = new Vector3(30, 40, 0);
        var child = go.CreateChild("child");

        // Adding the component replaces the object's transform, so the child made earlier must be
        // re-parented to the new one.
        var rt = go.AddComponent<RectTransform>();

        Assert.Same(rt, go.transform);
        Assert.Equal(new Vector2(30, 40), rt.anchoredPosition);
        Assert.Same(rt, child.transform.parent);
        Assert.Equal(new Vector3(300, 520, 0), rt.position);
    }

    [Fact]
    public void The_canvas_spans_the_reference_size_from_the_origin()
    {
        using var ui = new UiScene();
        var corners = new Vector3[4];
        ui.Canvas.rectTransform.GetWorldCorners(corners);
        // Index 0 is the bottom-left corner and index 2 the top-right.
        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(new Vector3(540, 960, 0), corners[2]);
        Assert.Equal(540, ui.Canvas.rectTransform.rect.Width);
    }
}
