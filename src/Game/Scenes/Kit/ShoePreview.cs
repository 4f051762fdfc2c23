using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Scenes.Kit;

/// <summary>A shoe drawn from one sprite per part, each in its place in the shoe frame, back to front.</summary>
internal static class ShoePreview
{
    /// <summary><paramref name="tint"/> colours each kind of part; white leaves the pictures as drawn.</summary>
    public static GameObject Build(GameObject parent, string name, Vector2 anchor, Vector2 position, GameContent content, int item,
        Func<ShoePartKind, Color>? tint = null)
    {
        var frame = UiKit.Box(parent, name, anchor, position, new Vector2(ShoeLayout.FrameWidth, ShoeLayout.FrameHeight));
        foreach (var kind in ShoeLayout.DrawOrder)
        {
            var parts = content.ShoeParts(kind);
            var r = ShoeLayout.PartRect(kind);
            // The frame's rectangles are measured down from its top-left corner; the canvas counts up.
            var centre = new Vector2(r.X + r.Width / 2f, -(r.Y + r.Height / 2f));
            var part = UiKit.Box(frame, kind.ToString(), UiKit.TopLeft, centre, new Vector2(r.Width, r.Height));
            UiKit.Picture(part, parts[item % parts.Count], tint?.Invoke(kind));
        }
        return frame;
    }
}
