namespace ShoeAtelier.Game.Scenes.Splash;

/// <summary>
/// Every name of the splash that a builder creates and a behaviour or a test looks up; the objects
/// it carries for the whole run are in <see cref="Persistent.PersistentPaths"/>.
/// Bare names are segments; names ending in "Path" are full paths.
/// </summary>
public static class SplashScenePaths
{
    public const string Canvas = "Canvas";
    public const string Background = "Background";
    public const string Logo = "Logo";
    public const string ProgressHolder = "ProgressHolder";

    /// <summary>The bar the splash fills; its behaviour finds it by this name.</summary>
    public const string ProgressBar = "ProgressBar";

    /// <summary>The object of the splash's behaviour.</summary>
    public const string Splash = "Splash";

    public const string CanvasPath = Canvas;
    public const string BackgroundPath = Canvas + "/" + Background;
    public const string LogoPath = Canvas + "/" + Logo;
    public const string ProgressHolderPath = Canvas + "/" + ProgressHolder;
    public const string ProgressBarPath = ProgressHolderPath + "/" + ProgressBar;
    public const string SplashPath = Splash;
}
