using System.Numerics;
using Raylib_cs;
using ShoeAtelier.Desktop.Windowing;
using EngineColor = ShoeAtelier.Platform.Graphics.Color;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Issues textured quads and triangle fans to raylib's batch. Positions are canvas units (y up);
/// they go through the letter-box here, once per vertex, so everything is rasterised at the
/// window's real resolution instead of being drawn small and stretched.
/// </summary>
public sealed class QuadDrawer
{
    LetterBox target = new(1f, 0f, 0f);

    /// <summary>Where canvas units land in the render target: the window's letter-box, or 1:1 for a canvas picture.</summary>
    public void SetTarget(LetterBox letterBox)
    {
        // A mirrored sprite (negative scale) turns its winding round; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        target = letterBox;
    }

    public LetterBox Target => target;

    public static Color ToRaylib(EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// One quad. Corners in canvas units going round the quad (top-left, bottom-left, bottom-right,
    /// top-right as the player sees it); texture coordinates in 0..1 with v = 0 at the top row.
    /// </summary>
    public void Quad(uint textureId, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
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

    /// <summary>A convex polygon as a fan from its first point; positions in canvas units with their texture coordinates.</summary>
    public void Fan(uint textureId, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (tint.A == 0 || points.Length < 3) return;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], uvs[0].X, uvs[0].Y);
            Vertex(points[i], uvs[i].X, uvs[i].Y);
            Vertex(points[i + 1], uvs[i + 1].X, uvs[i + 1].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Vertex(Vector2 canvas, float u, float v)
    {
        var p = target.CanvasToWindow(canvas);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
