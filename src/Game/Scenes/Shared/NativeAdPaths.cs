namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>The children of a native ad slot, below the slot's own object: the picture with its logo, the button with its text.</summary>
public static class NativeAdPaths
{
    public const string Picture = "Picture";
    public const string Logo = "Logo";
    public const string Badge = "Badge";
    public const string Button = "Button";
    public const string ButtonText = Kit.UiKit.TextName;

    public const string PicturePath = Picture;
    public const string LogoPath = Picture + "/" + Logo;
    public const string BadgePath = Picture + "/" + Badge;
    public const string ButtonPath = Picture + "/" + Button;
    public const string ButtonTextPath = ButtonPath + "/" + ButtonText;
}
