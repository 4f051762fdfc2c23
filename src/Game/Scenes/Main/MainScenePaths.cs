using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>
/// Every name of the main menu that a builder creates and a behaviour or a test looks up, beside
/// those in <see cref="SharedScenePaths"/>. Bare names are segments; names ending in "Path" are full paths.
/// </summary>
public static partial class MainScenePaths
{
    public const string MenuMain = "MenuMain";
    public const string Title = "Title";
    public const string Shoe = "Shoe";
    public const string ButtonDesign = "ButtonDesign";
    public const string ButtonDream = "ButtonDream";
    public const string AudioButton = "AudioButton";
    public const string AudioIcon = "Icon";

    /// <summary>The sound-off mark over the audio icon; the audio button's behaviour finds it by this name.</summary>
    public const string AudioMark = "AudioOnOff";

    /// <summary>A small text button under the mode buttons that opens the privacy policy.</summary>
    public const string ButtonPrivacy = "ButtonPrivacy";

    /// <summary>The self-drawn native ad at the foot of the menu.</summary>
    public const string NativeAd = "NativeAd";

    public const string MenuMainPath = SharedScenePaths.MenusPath + "/" + MenuMain;
    public const string MenuMainHolderPath = MenuMainPath + "/" + UiKit.AnimationHolder;
    public const string TitlePath = MenuMainHolderPath + "/" + Title;
    public const string ShoePath = MenuMainHolderPath + "/" + Shoe;
    public const string ButtonDesignPath = MenuMainHolderPath + "/" + ButtonDesign;
    public const string ButtonDesignTextPath = ButtonDesignPath + "/" + UiKit.TextName;
    public const string ButtonDreamPath = MenuMainHolderPath + "/" + ButtonDream;
    public const string ButtonDreamTextPath = ButtonDreamPath + "/" + UiKit.TextName;
    public const string AudioButtonPath = SharedScenePaths.CanvasPath + "/" + AudioButton;
    public const string AudioIconPath = AudioButtonPath + "/" + AudioIcon;
    public const string AudioMarkPath = AudioButtonPath + "/" + AudioMark;
    public const string ButtonPrivacyPath = SharedScenePaths.CanvasPath + "/" + ButtonPrivacy;
    public const string PopUpRatePath = PopUpPaths.PopUpsPath + "/" + PopUpPaths.PopUpRate;
    public const string RateNoThanksPath = PopUpRatePath + "/" + PopUpPaths.ButtonNoThanksInPopUp;
    public const string RateExitPath = PopUpRatePath + "/" + PopUpPaths.ButtonExitInPopUp;

    /// <summary>The button of star <paramref name="number"/> (1 for the first) of the rate pop-up; its lit picture is its child.</summary>
    public static string RateStarPath(int number) => $"{PopUpRatePath}/{PopUpPaths.StarsHolderInPopUp}/{PopUpPaths.StarBackground}{number}";
    public const string NativeAdPath = SharedScenePaths.CanvasPath + "/" + NativeAd;
    public const string NativeAdPicturePath = NativeAdPath + "/" + NativeAdPaths.PicturePath;
    public const string NativeAdButtonPath = NativeAdPath + "/" + NativeAdPaths.ButtonPath;
}
