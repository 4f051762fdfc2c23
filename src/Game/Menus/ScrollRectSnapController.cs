using System.Collections;
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// Turns a scroll rect into a carousel that shows one item at a time. It sits on the content
/// object (which carries a grid layout); the content's parent is the viewport with the scroll
/// rect, sized here to one cell. After a drag the content glides to the nearest item, the
/// centred item is drawn larger than its neighbours, and two arrow buttons step back and forth.
/// An arrow step locks the arrows for a moment; taps that arrive meanwhile are kept and taken as
/// the lock ends. A wheel notch over the list is one step, as an arrow tap is.
/// <para>
/// Positions are the content's local position along the list axis: item i is centred when
/// x = snapPositions[i] (a row) or y = -snapPositions[i] (a column).
/// </para>
/// </summary>
public sealed class ScrollRectSnapController : Behaviour
{
    /// <summary>Below this speed (units a second) a released list stops drifting and glides to its item.</summary>
    public const float SnapSpeed = 100f;

    /// <summary>An arrow step locks the arrows and the pointer tracking for this long (game time).</summary>
    public const float ArrowLockSeconds = 0.4f;

    /// <summary>A glide closer than this to its target ends on it.</summary>
    public const float GlideEndDistance = 1f;

    public const float InactiveArrowAlpha = 0.3f;

    private static readonly WaitForSeconds ArrowLock = new(ArrowLockSeconds);
    private static readonly Color ActiveArrow = new(1f, 1f, 1f, 1f);
    private static readonly Color InactiveArrow = new(1f, 1f, 1f, InactiveArrowAlpha);

    // scene settings
    public float cellSizeX = 100f;
    public float cellSizeY = 100f;
    public float spacing;
    public float lerpingSpeed = 0.2f;
    public float focusedElementScale = 1f;
    public float unfocusedElementsScale = 1f;
    public bool horizontalList = true;
    public GameObject? backwardButton;
    public GameObject? forwardButton;
    public List<GameObject> listOfCharacters = new();

    // run-time state
    public List<float> snapPositions = new();
    public float currentCharCheckTemp;
    public Vector3 newLerpPosition;
    public bool lerping;
    public bool holdingRect;
    public bool buttonPressed;
    public int currentCharacter;

    /// <summary>Steps asked for while the arrows were locked (forward positive), taken one by one as each lock ends.</summary>
    public int pendingSteps;

    private float _wheelNotches;

    /// <summary>The item the last arrow step set out for; a queued step goes on from there, wherever the glide has got to.</summary>
    private int _steppedTo;

    private RectTransform _content = null!;
    private ScrollRect _scrollRect = null!;

    private int Count => listOfCharacters.Count;

    /// <summary>The step from one item to the next along the list axis.</summary>
    private float Step => (horizontalList ? cellSizeX : cellSizeY) + spacing;

    /// <summary>The content's position along the list axis.</summary>
    private float Along => horizontalList ? _content.localPosition.X : _content.localPosition.Y;

    protected override void Awake()
    {
        currentCharacter = 0;
        lerping = false;
        buttonPressed = false;
        pendingSteps = 0;
        _content = (RectTransform)transform;
        var viewport = (RectTransform)transform.parent!;
        _scrollRect = viewport.gameObject.GetComponent<ScrollRect>()
            ?? throw new InvalidOperationException($"the carousel \"{gameObject.GetPath()}\" needs a scroll rect on its parent");
        var grid = GetComponent<GridLayoutGroup>()
            ?? throw new InvalidOperationException($"the carousel \"{gameObject.GetPath()}\" needs a grid layout on its content");

        if (grid.cellSize == Vector2.Zero) grid.cellSize = new Vector2(cellSizeX, cellSizeY);
        else (cellSizeX, cellSizeY) = (grid.cellSize.X, grid.cellSize.Y);
        viewport.SetSizeWithCurrentAnchors(0, cellSizeX);
        viewport.SetSizeWithCurrentAnchors(1, cellSizeY);
        LayOutGrid(grid);
        _scrollRect.wheelTaker = StepByWheel;

        float cell = horizontalList ? cellSizeX : cellSizeY;
        currentCharCheckTemp = (cell + spacing) * 0.5f;
        snapPositions = new List<float>();
        for (int i = 0; i < transform.childCount; i++) listOfCharacters.Add(transform.GetChild(i).gameObject);

        int n = Count;
        float length = cell * n + spacing * (n - 1);
        _content.SetSizeWithCurrentAnchors(horizontalList ? 0 : 1, length);
        // One cell deep across the list, whatever size the content was laid out with.
        _content.SetSizeWithCurrentAnchors(horizontalList ? 1 : 0, horizontalList ? cellSizeY : cellSizeX);
        var anchored = _content.anchoredPosition;
        _content.anchoredPosition = horizontalList ? anchored with { X = length - 2f * spacing } : anchored with { Y = 2f * spacing - length };

        float p = length * 0.5f - cell * 0.5f;
        for (int i = 0; i < n; i++, p -= Step) snapPositions.Add(p);
        for (int i = 0; i < n; i++) SetScale(i, i == 0 ? focusedElementScale : unfocusedElementsScale);
    }

    /// <summary>One row (or one column) of cells, the gap taken from the grid when it has one.</summary>
    private void LayOutGrid(GridLayoutGroup grid)
    {
        _scrollRect.horizontal = horizontalList;
        _scrollRect.vertical = !horizontalList;
        var gap = grid.spacing;
        if (gap == Vector2.Zero) grid.spacing = horizontalList ? new Vector2(spacing, 0f) : new Vector2(0f, spacing);
        else if (horizontalList && gap.X != 0f) spacing = gap.X;
        else if (!horizontalList && gap.Y != 0f) spacing = gap.Y;
        grid.startAxis = horizontalList ? GridLayoutGroup.Axis.Vertical : GridLayoutGroup.Axis.Horizontal;
        grid.constraint = horizontalList ? GridLayoutGroup.Constraint.FixedRowCount : GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
    }

    protected override void Update()
    {
        var input = engine.Input;
        if ((input.GetMouseButtonDown(0) || input.GetMouseButton(0)) && !buttonPressed)
        {
            holdingRect = true;
            SetCurrentItem();
            // Gliding to where the content already is ends a glide in progress.
            newLerpPosition = _content.localPosition;
        }
        if (input.GetMouseButtonUp(0)) holdingRect = false;

        if (!lerping && !holdingRect)
        {
            var velocity = _scrollRect.velocity;
            if (MathF.Abs(horizontalList ? velocity.X : velocity.Y) < SnapSpeed) Snap();
            else SetCurrentItem();
        }
        else SetCurrentItem();

        ScaleAroundCurrent();
        Glide();
        UpdateArrows();
    }

    /// <summary>
    /// The item whose interval holds <paramref name="position"/>: each interval reaches one unit
    /// further towards the next item, and where two overlap the lower index wins.
    /// </summary>
    public bool TryFindItem(float position, out int item)
    {
        float h = currentCharCheckTemp;
        for (int i = 0; i < snapPositions.Count; i++)
        {
            float p = snapPositions[i];
            if (p - h - 1f < position && position <= p + h)
            {
                item = horizontalList ? i : snapPositions.Count - 1 - i;
                return true;
            }
        }
        item = currentCharacter;
        return false;
    }

    private void SetCurrentItem()
    {
        if (TryFindItem(Along, out int item)) currentCharacter = item;
    }

    private void Snap()
    {
        if (!TryFindItem(Along, out int item)) return;
        float target = snapPositions[horizontalList ? item : Count - 1 - item];
        newLerpPosition = horizontalList ? new Vector3(target, 0f, 0f) : new Vector3(0f, target, 0f);
        lerping = true;
        currentCharacter = item;
    }

    /// <summary>The current item and its two neighbours shrink linearly from focused to unfocused over one step.</summary>
    private void ScaleAroundCurrent()
    {
        int c = currentCharacter;
        if (c < 0 || c >= Count) return;
        ScaleByDistance(c);
        if (c > 0) ScaleByDistance(c - 1);
        if (c < Count - 1) ScaleByDistance(c + 1);
    }

    private void ScaleByDistance(int i)
    {
        float f = focusedElementScale, u = unfocusedElementsScale;
        float twoSteps = currentCharCheckTemp + currentCharCheckTemp;
        float s = MathF.Abs(MathF.Abs(DistanceFromCentre(i)) * (f - u) / MathF.Abs(twoSteps) - f);
        SetScale(i, s <= u ? u : s);
    }

    /// <summary>Signed distance of item i from the viewport's centre.</summary>
    public float DistanceFromCentre(int i) =>
        horizontalList ? snapPositions[i] - _content.localPosition.X : snapPositions[i] + _content.localPosition.Y;

    private void Glide()
    {
        if (!lerping) return;
        var position = Vector3.Lerp(_content.localPosition, newLerpPosition, lerpingSpeed);
        _content.localPosition = position;
        if (Vector3.Distance(position, newLerpPosition) >= GlideEndDistance) return;
        _content.localPosition = newLerpPosition;
        _scrollRect.velocity = Vector2.Zero;
        lerping = false;
        for (int i = 0; i < Count; i++)
            if (i != currentCharacter) SetScale(i, unfocusedElementsScale);
    }

    private void UpdateArrows()
    {
        if (Count == 0) return;
        float a = Along, first = snapPositions[0], last = snapPositions[Count - 1], half = spacing * 0.5f;
        bool forward, backward;
        if (horizontalList) { forward = a > last + half; backward = a < first - half; }
        else { backward = a > last + half; forward = a < first - half; }
        SetArrow(forwardButton, forward);
        SetArrow(backwardButton, backward);
    }

    private void SetArrow(GameObject? button, bool active)
    {
        if (button is null) return;
        if (active) SetButtonActive(button);
        else SetButtonInactive(button);
    }

    public void SetButtonActive(GameObject button) => SetButton(button, ActiveArrow, interactable: true);

    public void SetButtonInactive(GameObject button) => SetButton(button, InactiveArrow, interactable: false);

    private static void SetButton(GameObject button, Color colour, bool interactable)
    {
        var image = button.GetComponent<Image>();
        if (image is not null) image.color = colour;
        var tap = button.GetComponent<Button>();
        if (tap is not null) tap.interactable = interactable;
    }

    public void BackwardButtonPressed() => AskForStep(-1);

    public void ForwardButtonPressed() => AskForStep(1);

    /// <summary>A step asked for during the lock waits for the lock to end rather than being lost.</summary>
    private void AskForStep(int direction)
    {
        if (buttonPressed) pendingSteps += direction;
        else TakeStep(direction);
    }

    /// <summary>One item forward (1) or back (-1), unless that is past an end.</summary>
    private bool TakeStep(int direction)
    {
        int target = currentCharacter + direction;
        if (target < 0 || target >= Count) return false;
        currentCharacter = _steppedTo = target;
        buttonPressed = true;
        var here = _content.localPosition;
        newLerpPosition = horizontalList
            ? new Vector3(snapPositions[currentCharacter], here.Y, 0f)
            : new Vector3(here.X, snapPositions[Count - 1 - currentCharacter], 0f);
        lerping = true;
        StartCoroutine(ReleaseArrows());
        return true;
    }

    private IEnumerator ReleaseArrows()
    {
        yield return ArrowLock;
        buttonPressed = false;
        if (pendingSteps == 0) yield break;
        int direction = Math.Sign(pendingSteps);
        pendingSteps -= direction;
        currentCharacter = _steppedTo;
        // Steps that would run past an end are dropped, all of them.
        if (!TakeStep(direction)) pendingSteps = 0;
    }

    /// <summary>
    /// One notch of the wheel is one item, as an arrow tap is; fractions of a notch (a touchpad's)
    /// add up until they make one. Content moving towards the first item is a step back.
    /// </summary>
    private void StepByWheel(Vector2 contentMove)
    {
        float forward = horizontalList ? -contentMove.X : contentMove.Y;
        if (MathF.Sign(forward) != MathF.Sign(_wheelNotches)) _wheelNotches = 0f;
        _wheelNotches += forward;
        while (MathF.Abs(_wheelNotches) >= 1f)
        {
            int direction = MathF.Sign(_wheelNotches);
            _wheelNotches -= direction;
            AskForStep(direction);
        }
    }

    private void SetScale(int i, float s) => listOfCharacters[i].transform.localScale = new Vector3(s, s, 1f);
}
