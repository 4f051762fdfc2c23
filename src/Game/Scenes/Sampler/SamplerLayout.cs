using System.Numerics;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Scenes.Sampler;

/// <summary>Where the sampler's pieces sit, in canvas units (y up), so a test can tap them.</summary>
public static class SamplerLayout
{
    public static readonly Rect Logo = new(90, 852, 360, 84);
    public static readonly Rect Subtitle = new(24, 806, 492, 36);
    public const float ListTop = 770;
    public const float ListPitch = 150;
    public const float ListHeight = 112;
    public const float CellSize = 104;
    public const float CellSpacing = 8;
    public static readonly Rect Samples = new(24, 236, 492, 72);
    public static readonly Rect TapButton = new(24, 128, 240, 80);
    public static readonly Rect PopUpButton = new(276, 128, 240, 80);
    public static readonly Rect Footer = new(24, 40, 492, 40);
    public static readonly Rect PopUpFrame = new(50, 290, 440, 400);
    public static readonly Rect CloseButton = new(150, 322, 240, 80);

    public static Vector2 Center(this Rect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>The rectangle of list <paramref name="row"/> (0 at the top): its label above, its viewport below.</summary>
    public static (Rect Label, Rect Viewport) List(int row)
    {
        float top = ListTop - row * ListPitch;
        return (new Rect(24, top - 28, 492, 28), new Rect(24, top - 28 - ListHeight, 492, ListHeight));
    }
}
