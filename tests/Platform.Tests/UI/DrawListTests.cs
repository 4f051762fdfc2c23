/*
 * Checks the draw list that a UI scene produces: the order of its items, their rectangles, source
 * areas, colours and clips. Each test builds objects under ui.Root, runs a frame and reads the
 * items. The expected numbers follow from a canvas whose centre is at (270, 480), with y growing
 * upwards; the x given to Rect shifts an object from its parent's centre. Source rectangles count
 * y from the top of the picture instead. The pointer tests drive ui.Host directly and read the
 * same list.
 */
using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public class DrawListTests
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void Items_come_depth_first_in_child_order_with_canvases_by_sorting_order()
    {
        using var ui = new UiScene();
        var a = ui.Root.Rect("a", 10, 10); a.Image();
        var a1 = a.gameObject.Rect("a1", 10, 10); a1.Image();
        var b = ui.Root.Rect("b", 10, 10); b.Image();
        var top = ui.Host.Engine.Scenes.activeScene!.CreateRoot("Top").AddComponent<Canvas>();
        // Top is created last but has the lower order, 5 against 10, so its item comes first.
        // Within a canvas a parent precedes its children, and a1 comes before its parent's sibling
        // b.
        top.sortingOrder = 5;
        var t = top.gameObject.Rect("t", 10, 10); t.Image();
        ui.Canvas.sortingOrder = 10;

        var names = ui.Frame().Items.ToArray().Select(i => i.Graphic!.name);

        Assert.Equal(new[] { "t", "a", "a1", "b" }, names);
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_invisible_tints_draw_nothing_and_group_alpha_multiplies()
    {
        using var ui = new UiScene();
        var hidden = ui.Root.Rect("hidden", 10, 10); hidden.Image();
        // This child is active itself; it must vanish only because its parent is switched off.
        hidden.gameObject.Rect("under-hidden", 10, 10).Image();
        hidden.gameObject.SetActive(false);
        var off = ui.Root.Rect("off", 10, 10); off.Image().enabled = false;
        ui.Root.Rect("clear", 10, 10).Image(Color.Clear);
        var panel = ui.Root.Rect("panel", 100, 100);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = panel.gameObject.Rect("inner", 10, 10);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        inner.Image(Red with { A = 0.8f });

        var item = Assert.Single(ui.Frame().Items.ToArray());

        Assert.Equal("inner", item.Graphic!.name);
        // Both groups and the tint multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, item.Color.A, 4);
    }

    [Fact]
    public void A_scroll_viewport_clips_its_content_and_content_fully_outside_is_left_out()
    {
        using var ui = new UiScene();
        var view = ui.Root.Rect("view", 100, 100);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = view.gameObject.Rect("content", 400, 100);
        scroll.content = content;
        // The viewport spans x 220 to 320. "inside" covers 245 to 295, "half" 305 to 355 and so
        // overlaps the edge, and "outside" starts at 395 and gets no item. The clip cuts "half"
        // when it is drawn.
        content.gameObject.Rect("inside", 50, 50).Image();
        content.gameObject.Rect("half", 50, 50, x: 60).Image();
        content.gameObject.Rect("outside", 50, 50, x: 150).Image();

        var items = ui.Frame().Items.ToArray();

        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.Quad, DrawKind.Quad, DrawKind.PopClip }, items.Select(i => i.Kind));
        Assert.Equal(new Rect(220, 430, 100, 100), items[0].Rect);
        Assert.Equal(new[] { "inside", "half" }, items.Where(i => i.Kind == DrawKind.Quad).Select(i => i.Graphic!.name));
        // No clip is left after the outermost one is popped, so its item carries none.
        Assert.False(items[3].HasClip);

        // disabling the scroll rect stops scrolling, not clipping
        scroll.enabled = false;
        Assert.Equal(DrawKind.PushClip, ui.Frame()[0].Kind);
    }

    [Fact]
    public void Nested_clips_are_cut_to_the_clip_around_them_and_popping_restores_it()
    {
        using var ui = new UiScene();
        var outer = ui.Root.Rect("outer", 100, 100);
        outer.gameObject.AddComponent<RectMask2D>();
        var inner = outer.gameObject.Rect("inner", 100, 100, x: 50);
        inner.gameObject.AddComponent<RectMask2D>();
        inner.gameObject.Rect("pic", 10, 10, x: 0).Image();

        var items = ui.Frame().Items.ToArray();

        // The inner mask covers x 270 to 370 and the outer one ends at 320, which leaves a width
        // of 50.
        Assert.Equal(new Rect(270, 430, 50, 100), items[1].Rect);
        Assert.Equal(DrawKind.PopClip, items[3].Kind);
        // A pop carries the clip to go back to, here the whole outer rectangle, so whoever draws
        // the list needs no stack of its own.
        Assert.Equal(new Rect(220, 430, 100, 100), items[3].Rect);
        Assert.True(items[3].HasClip);
    }

    [Fact]
    public void The_fill_cuts_picture_and_source_alike_from_its_origin()
    {
        using var ui = new UiScene();
        var bar = ui.Root.Rect("bar", 200, 20);
        var image = bar.Image();
        image.sprite = Sprite.Create(UiBuild.Texture("bar", 100, 10), new Rect(0, 0, 100, 10), new Vector2(0.5f, 0.5f));
        image.fillAmount = 0.25f;

        var left = ui.Frame()[0];
        image.fillOrigin = 1;
        var right = ui.Frame()[0];

        // A quarter of 200 is 50 on screen and a quarter of 100 is 25 in the picture. Cutting both
        // alike keeps the picture from being squeezed. From the right, the parts start at 170 +
        // 150 = 320 and at 75.
        Assert.Equal(new Rect(170, 470, 50, 20), left.Rect);
        Assert.Equal(new Rect(0, 0, 25, 10), left.Source);
        Assert.Equal(0.25f, left.Fill);
        Assert.Equal(new Rect(320, 470, 50, 20), right.Rect);
        Assert.Equal(new Rect(75, 0, 25, 10), right.Source);
    }

    [Fact]
    public void A_bordered_sprite_is_nine_sliced_with_corners_at_their_own_size()
    {
        using var ui = new UiScene();
        var panel = ui.Root.Rect("panel", 200, 100);
        var sprite = new Sprite("panel", UiBuild.Texture("atlas", 64, 64), new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f))
        { Border = new Vector4(10, 10, 10, 10) };
        panel.Image().sprite = sprite;

        var quads = ui.Frame().Items.ToArray();

        // The nine quads run row by row from the bottom left, so index 4 is the middle and index 8
        // the top right. The middle measures 200 - 20 by 100 - 20, drawn from a 10 by 10 source.
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Rect(170, 430, 10, 10), quads[0].Rect);      // bottom-left corner
        Assert.Equal(new Rect(0, 20, 10, 10), quads[0].Source);       // bottom-left of the picture
        Assert.Equal(new Rect(180, 440, 180, 80), quads[4].Rect);     // stretched middle
        Assert.Equal(new Rect(10, 10, 10, 10), quads[4].Source);
        Assert.Equal(new Rect(360, 520, 10, 10), quads[8].Rect);      // top-right corner
        Assert.Equal(new Rect(20, 0, 10, 10), quads[8].Source);
    }

    [Fact]
    public void A_button_under_the_pointer_draws_lighter_asks_for_the_hand_and_goes_back_when_the_pointer_leaves()
    {
        using var ui = new UiScene();
        var picture = ui.Root.Rect("picture", 100, 100, x: -100);
        picture.Button();
        picture.GetComponent<Image>()!.sprite = new Sprite("face", UiBuild.Texture("atlas", 64, 64), new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f));
        var plain = ui.Root.Rect("plain", 100, 100, x: 100);
        plain.Button().GetComponent<Image>()!.color = new Color(0.5f, 0.5f, 0.5f);
        // A frame runs before the pointer moves, so the buttons have been laid out when their
        // centres are used.
        ui.Frame();

        var hand = new List<bool>();
        ui.Host.PointerMove(picture.Centre());
        hand.Add(ui.Host.Engine.Ui.PointerTakesClick);
        // The items are copied at once, because the next pointer move changes the list.
        var over = ui.Host.DrawList.Items.ToArray();
        ui.Host.PointerMove(plain.Centre());
        var overPlain = ui.Host.DrawList.Items.ToArray();
        plain.GetComponent<Button>()!.interactable = false;
        // The pointer stays still over the locked button, so this frame shows that the hand goes
        // without a movement.
        ui.Frame();
        hand.Add(ui.Host.Engine.Ui.PointerTakesClick);
        plain.GetComponent<Button>()!.interactable = true;
        // This point lies outside both buttons, which span x 120 to 220 and 320 to 420, so both
        // must return to their own look.
        ui.Host.PointerMove(new Vector2(5, 5));
        hand.Add(ui.Host.Engine.Ui.PointerTakesClick);
        var away = ui.Host.DrawList.Items.ToArray();

        Assert.Equal([true, false, false], hand);   // a locked button takes no click: no hand over it
        // the picture is drawn again, its own colour added at 3 %; a plain rectangle's colour lifts 3 % towards white
        Assert.Equal([DrawKind.Quad, DrawKind.Lighten, DrawKind.Quad], over.Select(i => i.Kind));
        Assert.Equal(new Color(Button.HoverLift, Button.HoverLift, Button.HoverLift), over[1].Color);
        Assert.Equal(over[0].Rect, over[1].Rect);
        Assert.Equal([DrawKind.Quad, DrawKind.Quad], overPlain.Select(i => i.Kind));
        // The lift takes a share of the distance to white: with 3 %, 0.5 becomes 0.5 + 0.5 × 0.03
        // = 0.515.
        Assert.Equal(0.5f + 0.5f * Button.HoverLift, overPlain[1].Color.R, 4);
        Assert.Equal([DrawKind.Quad, DrawKind.Quad], away.Select(i => i.Kind));
        Assert.Equal(0.5f, away[1].Color.R, 4);

        // a card that comes over the button under a still pointer ends its hover within a quarter of a second
        ui.Host.PointerMove(picture.Centre());
        // The card is added last and so lies above the button, covering x 70 to 270. Only frames
        // pass after this, so the hover must be looked at again without a pointer event.
        ui.Root.Rect("card", 200, 200, x: -100).Image();
        ui.Host.Frames(PointerDispatch.HoverLookFrames);
        Assert.False(ui.Host.Engine.Ui.PointerTakesClick);
        Assert.DoesNotContain(ui.Host.DrawList.Items.ToArray(), i => i.Kind == DrawKind.Lighten);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_its_rectangle()
    {
        using var ui = new UiScene();
        var shoe = ui.Root.Rect("shoe", 200, 200);
        var image = shoe.Image();
        image.sprite = Sprite.Create(UiBuild.Texture("shoe", 400, 200), new Rect(0, 0, 400, 200), new Vector2(0.5f, 0.5f));
        image.preserveAspect = true;

        // The 400 by 200 picture is halved to fit the width of 200. The height becomes 100,
        // centred on y 480, so it starts at 430.
        Assert.Equal(new Rect(170, 430, 200, 100), ui.Frame()[0].Rect);
    }

    [Fact]
    public void Missing_pictures_draw_as_plain_colour_and_the_sprite_shown_is_reported()
    {
        using var ui = new UiScene();
        ui.Root.Rect("no sprite", 10, 10).Image(Red);
        ui.Root.Rect("no texture", 10, 10).Image(Blue).sprite = new Sprite("ghost", null, new Rect(0, 0, 8, 8), Vector2.Zero);
        ui.Root.Rect("raw", 10, 10).gameObject.AddComponent<RawImage>();
        var lockPicture = Sprite.Create(UiBuild.Texture("locks", 64, 32), new Rect(32, 0, 32, 32), Vector2.Zero);
        lockPicture.Name = "video_lock";
        ui.Root.Rect("lock", 10, 10).Image().sprite = lockPicture;

        var items = ui.Frame().Items.ToArray();

        // A missing sprite, a sprite without a texture and a raw image without one each still give
        // an item, with no texture and the graphic's own colour. RawImage was given no colour, so
        // it shows white.
        Assert.All(items.Take(3), i => Assert.Null(i.Texture));
        Assert.Equal(new[] { Red, Blue, Color.White }, items.Take(3).Select(i => i.Color));
        Assert.Equal("video_lock", items[3].Sprite!.Name);
        // The sprite is the right half of a 64 by 32 texture, so its source must start at x 32 and
        // not at 0.
        Assert.Equal(new Rect(32, 0, 32, 32), items[3].Source);
        Assert.Empty(ui.Host.LogLines);
    }

    [Fact]
    public void A_steady_frame_builds_the_same_list_without_allocating()
    {
        using var ui = new UiScene();
        for (int i = 0; i < 20; i++)
        {
            var cell = ui.Root.Rect($"cell{i}", 40, 40, x: i * 10 - 100);
            cell.Button();
            var label = cell.gameObject.Rect("label", 40, 20).gameObject.AddComponent<Text>();
            label.text = $"<b>#{i}</b> cell";
        }
        ui.Frame();
        int count = ui.Host.DrawList.Count;

        // Frames run before the measurement, so that what is allocated once, such as buffers and
        // prepared label text, is not counted.
        ui.Frame();
        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it; work that the frames gave to another thread would not be seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Frames(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(count, ui.Host.DrawList.Count);
        Assert.Equal(0, allocated);
    }
}
