using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Kit;

/// <summary>
/// A shoe drawn from one picture per part, each in its place in the shoe frame, back to front.
/// The parts are children named after their kind ("Heel", "Top" …), so the pictures can be swapped later.
/// </summary>
public static class ShoeFigure
{
    public static readonly Vector2 Size = new(ShoeLayout.FrameWidth, ShoeLayout.FrameHeight);

    /// <summary>
    /// The look's own colours for a shoe nobody paints (the main menu's, the dream mode's), so it
    /// reads as finished rather than waiting for paint.
    /// </summary>
    public static Color LookColour(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Top => LookColours.Raspberry,
        ShoePartKind.Heel or ShoePartKind.Platform => LookColours.Plum,
        ShoePartKind.Deco => LookColours.Gold,
        _ => Color.White,
    };

    /// <summary>Every kind with its <paramref name="item"/>-th picture; <paramref name="tint"/> colours each kind (white leaves the pictures as drawn).</summary>
    public static GameObject Build(GameObject parent, string name, Vector2 anchor, Vector2 position, GameContent content, int item,
        Func<ShoePartKind, Color>? tint = null) =>
        Build(parent, name, anchor, position, ShoeLayout.DrawOrder, kind =>
        {
            var parts = content.ShoeParts(kind);
            return parts[item % parts.Count];
        }, tint);

    /// <summary>The given kinds only, each showing the picture <paramref name="picture"/> picks (null: an empty place to fill later).</summary>
    public static GameObject Build(GameObject parent, string name, Vector2 anchor, Vector2 position, IEnumerable<ShoePartKind> kinds,
        Func<ShoePartKind, Sprite?> picture, Func<ShoePartKind, Color>? tint = null)
    {
        var frame = UiKit.Box(parent, name, anchor, position, Size);
        foreach (var kind in ShoeLayout.DrawOrder)
        {
            if (!kinds.Contains(kind)) continue;
            var r = ShoeLayout.PartRect(kind);
            // The frame's rectangles are measured down from its top-left corner; the canvas counts up.
            var centre = new Vector2(r.X + r.Width / 2f, -(r.Y + r.Height / 2f));
            var part = UiKit.Box(frame, kind.ToString(), UiKit.TopLeft, centre, new Vector2(r.Width, r.Height));
            UiKit.Picture(part, picture(kind), tint?.Invoke(kind));
        }
        return frame;
    }

    /// <summary>The image of one part of a figure made here.</summary>
    public static Image Part(GameObject figure, ShoePartKind kind) =>
        figure.transform.Find(kind.ToString())?.gameObject.GetComponent<Image>()
        ?? throw new ArgumentException($"\"{figure.GetPath()}\" has no {kind} part", nameof(kind));
}
