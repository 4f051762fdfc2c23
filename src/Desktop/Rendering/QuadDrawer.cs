using System.Numerics;
using Raylib_cs;
using EngineColor = ShoeAtelier.Platform.Graphics.Color;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Puts textured quads into raylib's batch, in target pixels (y down). Positions arrive already
/// scaled to the window, so pictures and glyphs are rasterised at the window's real resolution
/// instead of being drawn small and stretched.
/// </summary>
public static class QuadDrawer
{
    public static Color ToRaylib(EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// One quad, corners going round it from the top-left; texture coordinates in 0..1 with v = 0
    /// at the top row. The corners need not be a rectangle (slanted glyphs are not).
    /// </summary>
    public static void Quad(uint textureId, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color tint)
    {
        if (tint.A == 0) return;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(topLeft, uvTopLeft.X, uvTopLeft.Y);
        Vertex(bottomLeft, uvTopLeft.X, uvBottomRight.Y);
        Vertex(bottomRight, uvBottomRight.X, uvBottomRight.Y);
        Vertex(topRight, uvBottomRight.X, uvTopLeft.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
