using System.Numerics;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

public enum DrawKind : byte
{
    /// <summary>A sprite (or a plain colour when <see cref="DrawItem.Texture"/> is null).</summary>
    Quad,
    /// <summary>A raw image's texture (or a plain colour when it has none).</summary>
    RawImage,
    /// <summary>One run of text: characters of one style on one line.</summary>
    Text,
    /// <summary>Clip to <see cref="DrawItem.Rect"/> from here; it is already cut to the clip around it.</summary>
    PushClip,
    /// <summary>Back to the clip around: <see cref="DrawItem.Rect"/> when <see cref="DrawItem.HasClip"/>, else none.</summary>
    PopClip,
    /// <summary>
    /// A quad's picture again, added onto what is drawn under it (its colour's red, green and blue
    /// say how much): how the button under the pointer draws lighter.
    /// </summary>
    Lighten,
}

/// <summary>
/// One thing to draw. Rectangles are in canvas units, y up (the canvas spans 0..540 × 0..960);
/// <see cref="TopLeftDown"/> and <see cref="BottomRightDown"/> give the same corners with y
/// down, as a renderer drawing top to bottom wants them. Tints already include group alpha
/// and the button transitions.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Rect Rect;

    /// <summary>Region of <see cref="Texture"/> in pixels, origin at the texture's top-left.</summary>
    public Rect Source;
    public Texture? Texture;
    public Color Color;

    /// <summary>The image's fill amount, already applied to <see cref="Rect"/> and <see cref="Source"/>.</summary>
    public float Fill;

    /// <summary>The sprite drawn (quads), so tests and tools can tell which picture shows.</summary>
    public Sprite? Sprite;

    /// <summary>The widget that produced the item (null for clips).</summary>
    public Graphic? Graphic;

    public FontHandle? Font;

    /// <summary>Text size in canvas units, scale included; the run's line box is <see cref="Rect"/>.</summary>
    public float FontSize;
    public FontStyle Style;
    internal string? chars;
    internal int charStart, charLength;

    /// <summary>Clip items: whether a clip is in force after this item.</summary>
    public bool HasClip;

    /// <summary>The characters of a text run.</summary>
    public readonly ReadOnlySpan<char> Chars => chars is null ? ReadOnlySpan<char>.Empty : chars.AsSpan(charStart, charLength);

    public readonly Vector2 TopLeftDown => new(Rect.X, Canvas.ReferenceSize.Y - Rect.YMax);
    public readonly Vector2 BottomRightDown => new(Rect.XMax, Canvas.ReferenceSize.Y - Rect.Y);

    /// <summary>Corners in canvas units, y up: bottom-left, top-left, top-right, bottom-right.</summary>
    public readonly void GetCorners(Span<Vector2> corners)
    {
        corners[0] = new Vector2(Rect.X, Rect.Y);
        corners[1] = new Vector2(Rect.X, Rect.YMax);
        corners[2] = new Vector2(Rect.XMax, Rect.YMax);
        corners[3] = new Vector2(Rect.XMax, Rect.Y);
    }

    public override readonly string ToString() => Kind switch
    {
        DrawKind.Text => $"Text \"{Chars}\" {Rect} {Color}",
        DrawKind.PushClip or DrawKind.PopClip => $"{Kind} {(HasClip ? Rect.ToString() : "none")}",
        _ => $"{Kind} {Sprite?.Name ?? Texture?.Name ?? "colour"} {Rect} {Color}",
    };
}
