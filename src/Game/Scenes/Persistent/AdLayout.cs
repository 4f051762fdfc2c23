using System.Numerics;

namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>Sizes of what the ad layer puts on screen, shared by the ad manager's object and the desktop's host stand-in.</summary>
public static class AdLayout
{
    /// <summary>Above the game's canvases, below the host's own ad layer.</summary>
    public const int CanvasSortingOrder = 20000;

    /// <summary>A banner on a phone: a strip along the bottom edge, as wide as the screen.</summary>
    public const float BannerHeight = 84;

    public static readonly Vector2 BannerSize = new(540, BannerHeight);

    /// <summary>The start-up logo's box, in the middle of the screen.</summary>
    public static readonly Vector2 LogoSize = new(420, 420);

    /// <summary>The native icon ad's side when the game leaves its size at 0: a comfortable touch target.</summary>
    public const int NativeIconSide = 96;

    /// <summary>Where each kind of ad lands, marked by the hidden developer test entries.</summary>
    public static readonly Vector2 NativeIconSize = new(NativeIconSide, NativeIconSide);
    public static readonly Vector2 NativeImageSize = new(500, 200);
    public static readonly Vector2 InterstitialSize = new(460, 700);
    public static readonly Vector2 FullScreenSize = new(540, 960);
    public static readonly Vector2 DialogSize = new(492, 420);
}
