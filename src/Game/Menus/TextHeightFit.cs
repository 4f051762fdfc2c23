using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// Keeps its rectangle as tall as the wrapped lines of its label, so a long text in a scroll view
/// scrolls exactly as far as it reaches, whatever the language and the font measured it to be.
/// </summary>
public sealed class TextHeightFit : Behaviour
{
    private Text? _label;

    protected override void Awake() => _label = GetComponent<Text>();

    protected override void Update()
    {
        if (_label is null || transform is not RectTransform rect) return;
        float height = _label.layout.Height;
        if (MathF.Abs(rect.rect.Height - height) > 0.5f) rect.SetSizeWithCurrentAnchors(1, height);
    }
}
