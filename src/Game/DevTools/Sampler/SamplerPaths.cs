using ShoeAtelier.Game.Scenes.Kit;

namespace ShoeAtelier.Game.DevTools.Sampler;

/// <summary>The sampler's names that its tests look up. Bare names are segments; names ending in "Path" are full paths.</summary>
public static class SamplerPaths
{
    public const string Canvas = "Canvas";
    public const string TapButton = "TapButton";
    public const string PopUpButton = "PopUpButton";
    public const string PopUp = "PopUp";
    public const string PopUpFrame = "Frame";
    public const string CloseButton = "CloseButton";

    public const string CanvasPath = Canvas;
    public const string TapButtonPath = Canvas + "/" + TapButton;
    public const string TapButtonTextPath = TapButtonPath + "/" + UiKit.TextName;
    public const string PopUpButtonPath = Canvas + "/" + PopUpButton;
    public const string PopUpPath = Canvas + "/" + PopUp;
    public const string CloseButtonPath = PopUpPath + "/" + PopUpFrame + "/" + CloseButton;
}
