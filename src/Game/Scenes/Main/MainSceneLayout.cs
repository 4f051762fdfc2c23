using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>Where the main menu's pieces sit.</summary>
internal static partial class MainSceneLayout
{
    public static readonly Place Title = new(UiKit.TopCentre, new Vector2(0f, -150f), UiKit.LogoBoxSize);
    public static readonly Vector2 ShoeOffset = new(0f, 128f);
    public const float ShoeScale = 0.8f;

    /// <summary>The two modes, then "My shoes", one pill under the other between the shoe and the native ad.</summary>
    public const float MenuButtonStep = 96f;
    public static readonly Place ButtonDesign = new(UiKit.Centre, new Vector2(0f, -56f), UiKit.PrimaryButtonSize);
    public static readonly Place ButtonDream = new(UiKit.Centre, new Vector2(0f, -56f - MenuButtonStep), UiKit.PrimaryButtonSize);
    public static readonly Place ButtonMyShoes = new(UiKit.Centre, new Vector2(0f, -56f - 2 * MenuButtonStep), UiKit.PrimaryButtonSize);
    public static readonly Place AudioButton = new(UiKit.TopRight, UiKit.CornerButtonOffset(UiKit.TopRight), UiKit.IconButtonSize);
    public static readonly Vector2 AudioIconSize = new(56f, 56f);

    /// <summary>The wallet in the corner the audio switch leaves free.</summary>
    public static readonly Place Wallet = new(UiKit.TopLeft, new Vector2(UiKit.Margin + WalletBuilder.Size.X / 2, UiKit.CornerButtonOffset(UiKit.TopLeft).Y), WalletBuilder.Size);

    /// <summary>Small print in the top row, between the wallet and the audio switch; the foot of the menu holds the native ad.</summary>
    public static readonly Place ButtonPrivacy = new(UiKit.TopCentre, new Vector2(0f, UiKit.CornerButtonOffset(UiKit.TopLeft).Y), new Vector2(220f, 48f));
    /// <summary>The native ad sits on the banner strip's top edge, below the mode buttons.</summary>
    public static readonly Place NativeAd = new(UiKit.BottomCentre, new Vector2(0f, AdLayout.BannerSize.Y + 4f + NativeAdSlotBuilder.Size.Y / 2), NativeAdSlotBuilder.Size);
}
