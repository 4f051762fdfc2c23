using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// A label. The markup of <see cref="RichText"/> (<c>&lt;color&gt;</c>, <c>&lt;size&gt;</c>,
/// <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>) is read once when the text changes and shown as styling.
/// Lines are broken and aligned by the frame's layout pass, through the engine's
/// <see cref="ITextMeasurer"/>, again only when the text, its style or its rectangle's size changed.
/// <see cref="Graphic.raycastTarget"/> is off by default: a label on a button lets the tap
/// through to the button's picture.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private FontHandle? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Overflow;
    private float _lineSpacing = 1f;
    private bool _supportRichText = true;

    private string _visible = "";
    private readonly List<StyledSpan> _spans = new();
    private readonly TextLayout _layout = new();
    private bool _parseStale = true;
    private bool _layoutStale = true;
    private Rect _laidOutRect;
    internal bool queued;

    public Text()
    {
        color = new Color(50f / 255f, 50f / 255f, 50f / 255f);
        raycastTarget = false;
    }

    public string text { get => _text; set { value ??= ""; if (!ReferenceEquals(_text, value) && _text != value) { _text = value; _parseStale = true; Changed(); } } }
    public FontHandle? font { get => _font; set { if (_font != value) { _font = value; Changed(); } } }

    /// <summary>In canvas units (the height of a line at line spacing 1).</summary>
    public int fontSize { get => _fontSize; set { value = Math.Max(value, 0); if (_fontSize != value) { _fontSize = value; Changed(); } } }

    public FontStyle fontStyle { get => _fontStyle; set { if (_fontStyle != value) { _fontStyle = value; _parseStale = true; Changed(); } } }
    public TextAnchor alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }
    public HorizontalWrapMode horizontalOverflow { get => _horizontalOverflow; set { if (_horizontalOverflow != value) { _horizontalOverflow = value; Changed(); } } }

    /// <summary>Overflow by default; Truncate drops the lines below the rectangle but always keeps the first.</summary>
    public VerticalWrapMode verticalOverflow { get => _verticalOverflow; set { if (_verticalOverflow != value) { _verticalOverflow = value; Changed(); } } }

    public float lineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Changed(); } } }
    public bool supportRichText { get => _supportRichText; set { if (_supportRichText != value) { _supportRichText = value; _parseStale = true; Changed(); } } }

    /// <summary>The characters shown: the text without its markup.</summary>
    public string visibleText { get { EnsureParsed(); return _visible; } }

    /// <summary>The styles of <see cref="visibleText"/>, in order.</summary>
    public IReadOnlyList<StyledSpan> spans { get { EnsureParsed(); return _spans; } }

    /// <summary>The lines as they are drawn, brought up to date on reading.</summary>
    public TextLayout layout { get { EnsureLayout(); return _layout; } }

    // the draw walk reads what the layout pass left, and never lays out itself
    internal TextLayout currentLayout => _layout;
    internal List<StyledSpan> currentSpans => _spans;
    internal string currentVisibleText => _visible;

    private void Changed()
    {
        _layoutStale = true;
        engine.Ui.QueueText(this);
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Changed();
    }

    /// <summary>The rectangle's size changed: lines may break elsewhere now.</summary>
    internal void RectChanged()
    {
        if (rectTransform.rect != _laidOutRect) Changed();
    }

    private void EnsureParsed()
    {
        if (!_parseStale) return;
        _parseStale = false;
        _spans.Clear();
        if (_supportRichText) _visible = RichText.Parse(_text, _spans, _fontStyle);
        else
        {
            _visible = _text;
            if (_text.Length > 0) _spans.Add(new StyledSpan(0, _text.Length, _fontStyle, 0f, null));
        }
    }

    internal void EnsureLayout()
    {
        EnsureParsed();
        var r = rectTransform.rect;
        if (!_layoutStale && r == _laidOutRect) return;
        _layoutStale = false;
        _laidOutRect = r;
        var settings = new TextLayoutSettings(_font, _fontSize, _lineSpacing, _alignment, _horizontalOverflow, _verticalOverflow, r.Width, r.Height);
        _layout.Build(_visible, _spans, settings, engine.Ui.TextMeasurer);
    }
}
