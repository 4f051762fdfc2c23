/*
 * Fixes where SplashSceneBuilder boxes the logo and the progress track, both measured from the
 * canvas centre.
 */
using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;

namespace ShoeAtelier.Game.Scenes.Splash;

/// <summary>Where the splash's pieces sit.</summary>
internal static class SplashSceneLayout
{
    public static readonly Place Logo = new(UiKit.Centre, new Vector2(0f, 120f), UiKit.LogoBoxSize);
    /// <summary>
    /// The progress fill is this box's child and covers it, so resizing one resizes both.
    /// </summary>
    public static readonly Place ProgressTrack = new(UiKit.Centre, new Vector2(0f, -240f), new Vector2(360f, 28f));
}
