using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.AdTestScene;

/// <summary>The ad test scene's names. Bare names are segments; names ending in "Path" are full paths.</summary>
public static class AdTestScenePaths
{
    public const string Canvas = "Canvas";
    public const string Background = "Background";
    public const string Panel = "ADTest";
    public const string Title = "Title";
    public const string Rewards = "Rewards";
    public const string RewardsCaption = "RewardsCaption";
    public const string Menu = "Menu";
    public const string NativeImage = "nativeImg";

    public const string CanvasPath = Canvas;
    public const string PanelPath = Canvas + "/" + Panel;
    public const string TitlePath = PanelPath + "/" + Title;
    public const string RewardsPath = PanelPath + "/" + Rewards;
    public const string RewardsCaptionPath = PanelPath + "/" + RewardsCaption;
    public const string MenuPath = PanelPath + "/" + Menu;
    public const string NativeImagePath = PanelPath + "/" + NativeImage;
    public const string NativeImagePicturePath = NativeImagePath + "/" + NativeAdPaths.PicturePath;

    /// <summary>The button of the test panel that runs <paramref name="operation"/>, named after it.</summary>
    public static string ButtonPath(string operation) => MenuPath + "/" + operation;
}
