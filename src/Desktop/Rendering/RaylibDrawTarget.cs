using System.Numerics;
using Raylib_cs;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using EngineColor = ShoeAtelier.Platform.Graphics.Color;
using Texture = ShoeAtelier.Platform.Graphics.Texture;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>Draws what the draw list asks for with raylib: cached textures, font atlases, scissor clips.</summary>
public sealed class RaylibDrawTarget(TextureCache textures, FontLibrary fonts, FontChoice fontChoice) : IDrawTarget
{
    PixelRect _clip;
    bool _clipping;

    /// <summary>Call before a frame's items: font atlases catch up with the texts layout measured.</summary>
    public void BeginFrame()
    {
        // Backface culling would hide mirrored pictures; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        fonts.RefreshAll();
        _clipping = false;
    }

    /// <summary>Call after the items: the clip is lifted and unused textures may be freed.</summary>
    public void EndFrame()
    {
        if (_clipping) Raylib.EndScissorMode();
        _clipping = false;
        textures.EndFrame();
    }

    public void SetClip(PixelRect rect)
    {
        if (_clipping && rect == _clip) return;
        if (_clipping) Raylib.EndScissorMode();
        Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
        _clip = rect;
        _clipping = true;
    }

    public void Picture(Texture? texture, Rect source, PixelArea destination, EngineColor tint)
    {
        uint id = Rlgl.GetTextureIdDefault();
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (texture != null)
        {
            if (!textures.TryGet(texture, out var gpu)) return;
            id = gpu.Id;
            uv0 = new Vector2(source.X / texture.Width, source.Y / texture.Height);
            uv1 = new Vector2(source.XMax / texture.Width, source.YMax / texture.Height);
        }
        float x0 = destination.X, y0 = destination.Y, x1 = x0 + destination.Width, y1 = y0 + destination.Height;
        QuadDrawer.Quad(id, new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0), uv0, uv1, QuadDrawer.ToRaylib(tint));
    }

    public void Lighten(Texture texture, Rect source, PixelArea destination, EngineColor amount)
    {
        // additive blending ends the batch on either side; only the one button under the pointer pays for that
        Raylib.BeginBlendMode(BlendMode.Additive);
        Picture(texture, source, destination, amount);
        Raylib.EndBlendMode();
    }

    public void Text(FontHandle? font, FontStyle style, ReadOnlySpan<char> chars, Vector2 topLeft, float size, EngineColor tint)
    {
        var atlas = fonts.For(fontChoice.Resolve(font, style), chars);
        TextDrawer.Draw(atlas, chars, topLeft, size, (style & FontStyle.Italic) != 0, QuadDrawer.ToRaylib(tint));
    }
}
