/*
 * Drives a ScrollRectSnapController in a headless host, checking the layout it computes, which
 * item owns a position, and how drags, touches, arrows and wheel notches end on an item. Open must
 * run first in a test, because it builds the scene and fills the fields that the helpers and
 * assertions read. Tests then feed input or move the content, advance frames, and compare the
 * content's local position with the snap positions. A wait for the first glide checks the position
 * as well as lerping, since lerping is also false while the list drifts or is held short of an
 * item.
 */
using System.Numerics;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Menus;

public sealed class CarouselTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private ScrollRectSnapController _carousel = null!;
    private RectTransform _content = null!;
    private ScrollRect _scroll = null!;
    private Button _back = null!, _forward = null!;

    /// <summary>Three cells of 200 × 150 with gaps of 20, in a row (or a column) at the middle of the screen, and the two arrows below.</summary>
    private void Open(bool horizontal = true, float lerpingSpeed = 0.2f, Vector2? contentSize = null)
    {
        _host.Open("Carousel", scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var viewport = canvas.CreateChild("ScrollView").AddComponent<RectTransform>();
            _scroll = viewport.gameObject.AddComponent<ScrollRect>();
            _content = viewport.gameObject.CreateChild("Content").AddComponent<RectTransform>();
            _scroll.content = _content;
            // Set before the controller is added, so that a test can show a size already on the
            // content being replaced.
            if (contentSize is { } size) _content.sizeDelta = size;
            // With zero cells here, the 640 measured later cannot come from the grid's own
            // setting, only from what the controller is given: 3 × 200 + 2 × 20.
            _content.gameObject.AddComponent<GridLayoutGroup>().cellSize = Vector2.Zero;
            for (int i = 0; i < 3; i++) _content.gameObject.CreateChild($"Item{i}").AddComponent<RectTransform>().gameObject.AddComponent<Image>();
            // The controller gets its settings after it has been added, and the first test reads
            // its results straight after Open, so it has to take the settings up in between.
            _carousel = _content.gameObject.AddComponent<ScrollRectSnapController>();
            _carousel.horizontalList = horizontal;
            (_carousel.cellSizeX, _carousel.cellSizeY) = horizontal ? (200f, 150f) : (150f, 200f);
            _carousel.spacing = 20f;
            _carousel.lerpingSpeed = lerpingSpeed;
            (_carousel.focusedElementScale, _carousel.unfocusedElementsScale) = (1.2f, 0.8f);
            _back = Arrow(canvas, "Back", -200f, () => _carousel.BackwardButtonPressed());
            _forward = Arrow(canvas, "Forward", 200f, () => _carousel.ForwardButtonPressed());
            _carousel.backwardButton = _back.gameObject;
            _carousel.forwardButton = _forward.gameObject;
        });
    }

    private static Button Arrow(GameObject canvas, string name, float x, Action onClick)
    {
        var rt = canvas.CreateChild(name).AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(80f, 80f);
        rt.anchoredPosition = new Vector2(x, -300f);
        // The arrow test reads the alpha of this image to tell a faded arrow from a live one.
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Zero means that the middle of the content, and so item 1, is centred.
    /// </summary>
    private float X => _content.localPosition.X;
    private float[] Scales => _carousel.listOfCharacters.Select(i => i.transform.localScale.X).ToArray();

    private void MoveContentTo(float along)
    {
        _content.localPosition = _carousel.horizontalList ? new Vector3(along, 0f, 0f) : new Vector3(0f, along, 0f);
        // Without this, speed left from an earlier movement could carry the content off the
        // position just set.
        _scroll.velocity = Vector2.Zero;
    }

    [Fact]
    public void Creation_sizes_the_row_and_places_the_snap_positions_symmetrically_and_the_list_glides_onto_the_first_item()
    {
        Open();

        Assert.Equal(640f, _content.rect.Width);
        Assert.Equal(new Vector2(200f, 150f), new Vector2(((RectTransform)_content.parent!).rect.Width, ((RectTransform)_content.parent!).rect.Height));
        Assert.Equal(110f, _carousel.currentCharCheckTemp);
        // In a row 640 wide the cell centres lie at 100, 320 and 540, which is -220, 0 and 220
        // from the middle at 320. The content has to move the opposite way to centre a cell, hence
        // the reversed signs.
        Assert.Equal(new[] { 220f, 0f, -220f }, _carousel.snapPositions);
        Assert.Equal(new[] { 1.2f, 0.8f, 0.8f }, Scales);
        // The content starts well off the first snap position, so reaching 220 below takes a real
        // glide.
        Assert.Equal(600f, _content.anchoredPosition.X);

        _host.RunUntil(() => !_carousel.lerping && X == 220f, maxFrames: 300);
        Assert.Equal(0, _carousel.currentCharacter);
    }

    [Theory]
    [InlineData(true, 640f, 150f)]
    [InlineData(false, 150f, 640f)]
    public void Creation_makes_the_content_one_cell_deep_across_the_list(bool horizontal, float width, float height)
    {
        // The 500 × 500 start differs from the expected size on both axes, so each has to be
        // overwritten: 640 along the list and one cell, 150, across it.
        Open(horizontal, contentSize: new Vector2(500f, 500f));

        Assert.Equal(new Vector2(width, height), new Vector2(_content.rect.Width, _content.rect.Height));
    }

    /// <summary>
    /// Snap positions are 220 apart, so an interval reaches about 110 to each side and neighbours
    /// overlap a little: 109.5 lies in both item 1's, around 0, and item 0's, around 220. In a
    /// column the signs turn round, with item 0 at -220 and item 2 at 220.
    /// </summary>
    [Theory]
    [InlineData(true, 109f, 1)]
    [InlineData(true, 109.5f, 0)]   // the overlap of two intervals goes to the lower index
    [InlineData(true, 110f, 0)]
    [InlineData(true, -330f, 2)]
    [InlineData(true, 330.5f, -1)]  // past the end: no item
    [InlineData(false, -220f, 0)]   // a column counts its items from the top
    [InlineData(false, 109f, 1)]
    [InlineData(false, 220f, 2)]
    public void Each_item_owns_an_interval_around_its_snap_position(bool horizontal, float position, int expected)
    {
        Open(horizontal);

        bool found = _carousel.TryFindItem(position, out int item);

        // An expected value of -1 means that the look-up must fail; the item it hands out is then
        // not compared.
        Assert.Equal(expected >= 0, found);
        if (found) Assert.Equal(expected, item);
    }

    /// <summary>
    /// One step is 220. At x = 110 items 0 and 1 are each half a step from the centre, so both get
    /// the mean of 1.2 and 0.8, which is 1.0.
    /// </summary>
    [Theory]
    [InlineData(220f, 1.2f, 0.8f)]  // on item 0: it is focused, item 1 is a full step away
    [InlineData(110f, 1.0f, 1.0f)]  // half-way: both at the middle scale
    public void The_centred_item_is_focused_and_its_neighbours_shrink_linearly_over_one_step(float x, float scale0, float scale1)
    {
        // At speed zero the glide cannot pull the content away from the tested position before the
        // scales are read.
        Open(lerpingSpeed: 0f);
        _host.Frames(1);

        MoveContentTo(x);
        // The scales follow the content only when a frame runs, so they are read after this one.
        _host.Frames(1);

        Assert.Equal(scale0, Scales[0], 4);
        Assert.Equal(scale1, Scales[1], 4);
    }

    [Fact]
    public void A_fast_drag_drifts_freely_until_it_slows_below_the_snap_speed_then_glides_onto_the_item_under_the_centre()
    {
        Open();
        _host.RunUntil(() => !_carousel.lerping && X == 220f, maxFrames: 300);
        var centre = new Vector2(270f, 480f);

        _host.Drag(centre, centre - new Vector2(150f, 0f), steps: 4);
        // A release slower than SnapSpeed would not show the free drift, so the test first makes
        // sure that the drag was fast enough.
        Assert.True(MathF.Abs(_scroll.velocity.X) > ScrollRectSnapController.SnapSpeed, $"released at {_scroll.velocity.X}");
        Assert.False(_carousel.lerping);
        _host.RunUntil(() => _carousel.lerping, maxFrames: 300);
        Assert.True(MathF.Abs(_scroll.velocity.X) < ScrollRectSnapController.SnapSpeed);
        // Taken when the glide begins, because the drift decides the item. The drag alone brings
        // the content from 220 to about 70, in item 1's interval, and the drift may carry it on to
        // item 2, so the test only rules out item 0.
        int target = _carousel.currentCharacter;
        _host.RunUntil(() => !_carousel.lerping, maxFrames: 300);
        _host.Frames(1);

        Assert.NotEqual(0, target);
        Assert.Equal(_carousel.snapPositions[target], X);
        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.Equal(1.2f, Scales[target], 4);
        Assert.All(Scales.Where((_, i) => i != target), s => Assert.Equal(0.8f, s));
    }

    [Fact]
    public void A_touch_anywhere_on_the_screen_stops_a_glide_where_the_content_is()
    {
        // A slow glide is still under way after the three frames below, so there is something for
        // the touch to stop.
        Open(lerpingSpeed: 0.05f);
        _host.Frames(1);
        MoveContentTo(100f);
        _host.Frames(3);
        Assert.True(_carousel.lerping);

        // This point is far from the list in the middle of the screen, which shows that the touch
        // need not land on it.
        _host.PointerDown(new Vector2(40f, 900f));
        float heldAt = X;
        _host.Frames(5);

        Assert.False(_carousel.lerping);
        Assert.Equal(heldAt, X);
        _host.PointerUp();
        _host.RunUntil(() => !_carousel.lerping && X == 0f, maxFrames: 300);  // 100 lies in item 1's interval
    }

    [Fact]
    public void The_arrows_step_one_item_and_show_faded_and_dead_at_the_ends()
    {
        Open();
        _host.RunUntil(() => !_carousel.lerping && X == 220f, maxFrames: 300);

        Assert.False(_back.interactable);
        Assert.Equal(0.3f, _back.GetComponent<Image>()!.color.A, 4);
        Assert.True(_forward.interactable);
        Assert.Equal(1f, _forward.GetComponent<Image>()!.color.A);

        _host.Tap(_forward.gameObject);
        _host.RunUntil(() => !_carousel.lerping, maxFrames: 300);
        Assert.Equal(1, _carousel.currentCharacter);
        Assert.Equal(0f, X);
        Assert.True(_back.interactable);

        // Waiting out the lock makes the next tap count at once instead of being queued.
        _host.Seconds(ScrollRectSnapController.ArrowLockSeconds);
        _host.Tap(_forward.gameObject);
        _host.RunUntil(() => !_carousel.lerping, maxFrames: 300);
        Assert.Equal(2, _carousel.currentCharacter);
        Assert.Equal(-220f, X);
        Assert.False(_forward.interactable);
        _host.Seconds(ScrollRectSnapController.ArrowLockSeconds);
        // The handler is called directly because the arrow is no longer interactable; the
        // controller itself has to refuse a step past the last item, and the wait gives a queued
        // step time to show up.
        _carousel.ForwardButtonPressed();
        _host.Seconds(ScrollRectSnapController.ArrowLockSeconds * 2);
        Assert.Equal(2, _carousel.currentCharacter);
    }

    [Fact]
    public void Taps_during_the_arrow_lock_wait_for_it_to_end_and_those_past_an_end_are_dropped()
    {
        // A glide slower than the lock: the queued step goes on from where the first one was going.
        Open(lerpingSpeed: 0.02f);
        _host.RunUntil(() => !_carousel.lerping && X == 220f, maxFrames: 900);

        _host.Tap(_forward.gameObject);
        _host.Tap(_forward.gameObject);   // within the lock: taken when it ends
        // The first tap stepped at once and started the lock, so only the second is waiting.
        Assert.Equal(1, _carousel.pendingSteps);
        _host.Seconds(ScrollRectSnapController.ArrowLockSeconds + 0.05);
        Assert.Equal(0, _carousel.pendingSteps);
        _host.RunUntil(() => !_carousel.lerping, maxFrames: 900);
        // Two taps from item 0 end on item 2, so the queued step counted from item 1, the target
        // of the unfinished glide.
        Assert.Equal(-220f, X);

        _host.Seconds(ScrollRectSnapController.ArrowLockSeconds);
        // From item 2, three steps back and one forward leave two back, which is item 0. Dropping
        // the surplus step at the moment of the press would leave item 1 instead, so presses must
        // be summed before the end of the list cuts them off.
        _carousel.BackwardButtonPressed();
        _carousel.BackwardButtonPressed();
        _carousel.BackwardButtonPressed();  // one more than there are items back
        _carousel.ForwardButtonPressed();   // cancels one of them
        // Queued steps are taken one lock apart, so several locks have to pass before the queue is
        // empty.
        _host.Seconds(ScrollRectSnapController.ArrowLockSeconds * 4);
        Assert.Equal(0, _carousel.currentCharacter);
        Assert.Equal(0, _carousel.pendingSteps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_wheel_notch_over_the_list_moves_exactly_one_item_either_way(bool horizontal)
    {
        Open(horizontal);
        _host.RunUntil(() => !_carousel.lerping && _carousel.currentCharacter == 0 && Along == First, maxFrames: 300);
        var over = new Vector2(270f, 480f);

        _host.Wheel(over, new Vector2(0f, -1f));   // towards the player: the next item
        _host.RunUntil(() => !_carousel.lerping, maxFrames: 300);
        // The extra frames would reveal a second step or a drift caused by the same notch.
        _host.Frames(30);
        Assert.Equal(1, _carousel.currentCharacter);
        Assert.Equal(horizontal ? 0f : 0f, Along);

        _host.Seconds(ScrollRectSnapController.ArrowLockSeconds);
        _host.Wheel(over, new Vector2(0f, 0.5f));  // half a notch does nothing yet
        _host.Frames(30);
        Assert.Equal(1, _carousel.currentCharacter);
        // The two halves add up to one whole notch, so the first half has to be kept through the
        // 30 frames in between.
        _host.Wheel(over, new Vector2(0f, 0.5f));
        _host.RunUntil(() => !_carousel.lerping, maxFrames: 300);
        _host.Frames(30);
        Assert.Equal(0, _carousel.currentCharacter);
        Assert.Equal(First, Along);
    }

    private float Along => _carousel.horizontalList ? _content.localPosition.X : _content.localPosition.Y;

    /// <summary>Where the first item is centred: x = 220 in a row, y = -220 in a column.</summary>
    private float First => _carousel.horizontalList ? 220f : -220f;
}
