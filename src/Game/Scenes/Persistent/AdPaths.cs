namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>
/// The ad manager's own children: the canvas "Canvas_AD" with the start-up logo and the hidden
/// developer test entries. Paths are below the ad manager's object, where its start looks them up;
/// <see cref="FromRoot"/> gives the full path. Bare names are segments; names ending in "Path" are paths.
/// </summary>
public static class AdPaths
{
    public const string CanvasAd = "Canvas_AD";
    public const string LogoScreen = "Image";
    public const string Logo = "Logo";
    public const string AdTest = "ADTest";
    public const string NativeTest = "native";
    public const string NativeImageTest = "nativeImg";
    public const string InsertTest = "InsertTest";
    public const string BannerTest = "bannerTest";
    public const string VideoTest = "videoTest";
    public const string InsertVideoTest = "InsertVideo";
    public const string GameCenterDialog = "gameCenterDialog";

    public const string CanvasAdPath = CanvasAd;
    public const string LogoScreenPath = CanvasAd + "/" + LogoScreen;
    public const string LogoPath = LogoScreenPath + "/" + Logo;
    public const string AdTestPath = CanvasAd + "/" + AdTest;
    public const string NativeTestPath = AdTestPath + "/" + NativeTest;
    public const string NativeImageTestPath = AdTestPath + "/" + NativeImageTest;
    public const string InsertTestPath = AdTestPath + "/" + InsertTest;
    public const string BannerTestPath = AdTestPath + "/" + BannerTest;
    public const string VideoTestPath = AdTestPath + "/" + VideoTest;
    public const string InsertVideoTestPath = AdTestPath + "/" + InsertVideoTest;
    public const string GameCenterDialogPath = AdTestPath + "/" + GameCenterDialog;

    /// <summary>The full path of a child of the ad manager.</summary>
    public static string FromRoot(string path) => PersistentPaths.AdManager + "/" + path;
}
