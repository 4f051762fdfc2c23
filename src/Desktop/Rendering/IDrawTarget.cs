using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// What the draw list turns into, in target pixels (y down): the seam between the mapping, which
/// tests check, and raylib, which only draws.
/// </summary>
public interface IDrawTarget
{
    /// <summary>Only pixels inside <paramref name="clip"/> change from here on.</summary>
    void SetClip(PixelRect clip);

    /// <summary>
    /// An axis-aligned picture: <paramref name="texture"/>'s <paramref name="source"/> (texture
    /// pixels, top-left origin) over <paramref name="destination"/>; a plain colour without a texture.
    /// </summary>
    void Picture(Texture? texture, Rect source, PixelArea destination, Color tint);

    /// <summary>The same picture added onto what is there, <paramref name="amount"/>'s red, green and blue of its own colour: a hover's lift.</summary>
    void Lighten(Texture texture, Rect source, PixelArea destination, Color amount);

    /// <summary>One run of text with the top-left of its line box at <paramref name="topLeft"/>, <paramref name="size"/> pixels high.</summary>
    void Text(FontHandle? font, FontStyle style, ReadOnlySpan<char> chars, Vector2 topLeft, float size, Color tint);
}

/// <summary>A rectangle in target pixels, y down, not rounded.</summary>
public readonly record struct PixelArea(float X, float Y, float Width, float Height);
