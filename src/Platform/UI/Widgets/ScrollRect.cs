using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// Moves its <see cref="content"/> inside its <see cref="viewport"/> (its own rectangle when
/// none is set) by dragging and the wheel, with the original engine's feel: the content follows
/// the pointer, keeps its speed after release and slows down by <see cref="decelerationRate"/>
/// per second, and past an end it stretches like rubber and springs back (elastic) or stops
/// (clamped). It runs on real time, after the behaviours' frame step, so a behaviour that reads
/// or writes <see cref="velocity"/> in its frame step sees the value of the last frame.
/// The viewport clips what is drawn and what the pointer can reach, also while the scroll rect
/// is disabled (disabling only stops the scrolling).
/// </summary>
public sealed class ScrollRect : Behaviour
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private RectTransform? _clipped;
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Vector2 _prevPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;

    public RectTransform? content { get => _content; set { _content = value; if (value is not null) _prevPosition = value.anchoredPosition; } }

    /// <summary>The visible window onto the content; this object's own rectangle when null.</summary>
    public RectTransform? viewport { get => _viewport; set { _viewport = value; UpdateClip(); } }

    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic end takes to spring back (roughly).</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    /// <summary>
    /// When set, the wheel turned over the list is handed here instead of moving the content: the
    /// notches along the list's axis, signed the way the content would have moved. A list that
    /// steps whole items (a carousel) takes the wheel this way.
    /// </summary>
    public Action<Vector2>? wheelTaker { get; set; }

    /// <summary>Whether the viewport clips the content (on by default).</summary>
    public bool clipViewport { get => _clipViewport; set { _clipViewport = value; UpdateClip(); } }
    private bool _clipViewport = true;

    /// <summary>Speed of the content in units per second; set it to fling or stop the list.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    public bool isDragging => _dragging;

    internal RectTransform ViewRect => _viewport ?? (RectTransform)transform;

    internal int layoutSlot = -1;

    protected internal override void OnAttached()
    {
        UiElement.EnsureRect(gameObject).scrollRect = this;
        UpdateClip();
    }

    protected override void OnEnable() => engine.Ui.AddScrollRect(this);

    protected override void OnDisable()
    {
        engine.Ui.RemoveScrollRect(this);
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        _clipViewport = false;
        UpdateClip();
    }

    private void UpdateClip()
    {
        var want = _clipViewport && !isDestroyed ? ViewRect : null;
        if (want == _clipped) return;
        if (_clipped is not null) _clipped.clipRequests--;
        if (want is not null) want.clipRequests++;
        _clipped = want;
    }

    // --- pointer, called by the UI's dispatch -------------------------------------------------

    /// <summary>The pointer went down over the list: a touch stops a fling.</summary>
    internal void PointerPressed() => _velocity = Vector2.Zero;

    internal void BeginDrag(Vector2 pointerWorld)
    {
        if (_content is null) return;
        UpdateBounds();
        _pointerStartLocal = ViewRect.WorldToLocal(pointerWorld);
        _contentStartPosition = _content.anchoredPosition;
        _dragging = true;
    }

    internal void Drag(Vector2 pointerWorld)
    {
        if (!_dragging || _content is null) return;
        UpdateBounds();
        var delta = ViewRect.WorldToLocal(pointerWorld) - _pointerStartLocal;
        var position = _contentStartPosition + delta;
        var offset = CalculateOffset(position - _content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    internal void EndDrag() => _dragging = false;

    /// <summary>Moves the content the least that shows <paramref name="world"/> whole in the view (as far as it fits), and stops a glide; false when it was shown already.</summary>
    internal bool ScrollToShow(Rect world)
    {
        if (_content?.parent is not RectTransform space) return false;
        var view = ViewRect.worldRect;
        float dx = 0, dy = 0;
        if (horizontal)
        {
            if (world.X < view.X) dx = view.X - world.X;
            else if (world.XMax > view.XMax) dx = MathF.Max(view.XMax - world.XMax, view.X - world.X);
        }
        if (vertical)
        {
            if (world.YMax > view.YMax) dy = view.YMax - world.YMax;
            else if (world.Y < view.Y) dy = MathF.Min(view.Y - world.Y, view.YMax - world.YMax);
        }
        if (dx == 0 && dy == 0) return false;
        var origin = new Vector2(world.X, world.Y);
        var delta = space.WorldToLocal(origin + new Vector2(dx, dy)) - space.WorldToLocal(origin);
        _velocity = Vector2.Zero;
        SetContentAnchoredPosition(_content.anchoredPosition + delta);
        return true;
    }

    internal void Scroll(Vector2 wheel)
    {
        if (_content is null) return;
        UpdateBounds();
        var delta = wheel;
        // a list that moves along one axis takes the wheel on that axis, whichever way it turned
        if (vertical && !horizontal) { if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X; delta.X = 0; }
        if (horizontal && !vertical) { if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y; delta.Y = 0; }
        delta.Y = -delta.Y;
        if (wheelTaker is not null)
        {
            wheelTaker(delta);
            return;
        }
        var position = _content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - _content.anchoredPosition);
        SetContentAnchoredPosition(position);
        _velocity = Vector2.Zero;
    }

    // --- the frame step, after the behaviours ----------------------------------------------------

    internal void Step(float deltaTime)
    {
        if (_content is null || deltaTime <= 0) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = _content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float speed = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (movementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref speed, elasticity, deltaTime);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (inertia)
                {
                    speed *= MathF.Pow(decelerationRate, deltaTime);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    p += speed * deltaTime;
                }
                else speed = 0;
                if (axis == 0) { position.X = p; _velocity.X = speed; }
                else { position.Y = p; _velocity.Y = speed; }
            }
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - _content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia)
        {
            var newVelocity = (_content.anchoredPosition - _prevPosition) / deltaTime;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(deltaTime * 10f, 1f));
        }
        _prevPosition = _content.anchoredPosition;
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = _content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current)
        {
            _content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>The view's and the content's rectangles in the view's own space.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.rect;
        var world = _content!.worldRect;
        var min = view.WorldToLocal(new Vector2(world.X, world.Y));
        var max = view.WorldToLocal(new Vector2(world.XMax, world.YMax));
        float x = min.X, y = min.Y, w = max.X - min.X, h = max.Y - min.Y;
        // content smaller than the view counts as filling it, placed by its pivot
        var pivot = _content.pivot;
        if (w < _viewBounds.Width) { x -= (_viewBounds.Width - w) * pivot.X; w = _viewBounds.Width; }
        if (h < _viewBounds.Height) { y -= (_viewBounds.Height - h) * pivot.Y; h = _viewBounds.Height; }
        _contentBounds = new Rect(x, y, w, h);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to cover the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        float minX = _contentBounds.X + delta.X, maxX = _contentBounds.XMax + delta.X;
        float minY = _contentBounds.Y + delta.Y, maxY = _contentBounds.YMax + delta.Y;
        if (horizontal)
        {
            if (minX > _viewBounds.X) offset.X = _viewBounds.X - minX;
            else if (maxX < _viewBounds.XMax) offset.X = _viewBounds.XMax - maxX;
        }
        if (vertical)
        {
            if (maxY < _viewBounds.YMax) offset.Y = _viewBounds.YMax - maxY;
            else if (minY > _viewBounds.Y) offset.Y = _viewBounds.Y - minY;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) => viewSize <= 0 ? overStretching :
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }
}
