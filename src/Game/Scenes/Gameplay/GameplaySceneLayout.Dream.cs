using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>Where the dream mode's pieces sit. The shoe is the hero at the top; the part carousels and the verdict sit below it.</summary>
internal static partial class GameplaySceneLayout
{
    /// <summary>The player's shoe in "MenuDream_2", and the spot the win screen's sparkles burst around.</summary>
    public static readonly Vector2 DreamShoeOffset = new(0f, -254f);

    public static readonly Place DreamSubtitle = new(UiKit.TopCentre, new Vector2(0f, -572f), new Vector2(460f, 64f));
    public static readonly Place ButtonBuild = new(UiKit.TopCentre, new Vector2(0f, -672f), UiKit.PrimaryButtonSize);

    /// <summary>The preview card, over the upper half of the dream menus: it covers the player's shoe when peeking.</summary>
    public static readonly Place PreviewCard = new(UiKit.TopCentre, new Vector2(0f, -334f), new Vector2(468f, 404f));
    public static readonly Place PreviewHeader = new(UiKit.TopCentre, new Vector2(0f, -8f), new Vector2(320f, 72f));
    public static readonly Vector2 PreviewShoeOffset = new(0f, -218f);
    public static readonly Place PreviewBack = new(UiKit.TopCentre, new Vector2(-186f, -180f), new Vector2(72f, 72f));
    public static readonly Vector2 SmallIconSize = new(40f, 40f);

    /// <summary>Centred between the back button and the wallet.</summary>
    public static readonly Place ButtonPeek = new(UiKit.TopLeft,
        new Vector2((UiKit.Margin + UiKit.IconButtonSize.X + Canvas.ReferenceSize.X - UiKit.Margin - WalletBuilder.Size.X) / 2, UiKit.CornerButtonOffset(UiKit.TopLeft).Y),
        new Vector2(176f, 64f));

    /// <summary>The centre of the first part carousel; the others follow one pitch lower each.</summary>
    public static readonly Vector2 FirstCarouselOffset = new(24f, -470f);
    public const float CarouselPitch = 124f;
    public static readonly Vector2 KindIconSize = new(48f, 48f);
    public const float KindIconGap = 28f;
    public static readonly Place ButtonDone = new(UiKit.TopCentre, new Vector2(0f, -830f), new Vector2(240f, 72f));

    /// <summary>The result card, below the player's shoe, which stays in sight under the veil.</summary>
    public static readonly Place ResultStand = new(UiKit.TopCentre, new Vector2(0f, -636f), new Vector2(468f, 420f));
    public static readonly Vector2 StarSize = new(72f, 72f);
    public static readonly Vector2 StarShineSize = new(32f, 32f);
    public const float StarSpacing = 88f;
    public static readonly Place WinHeader = new(UiKit.TopCentre, new Vector2(0f, -64f), new Vector2(300f, 96f));
    public static readonly Place ResultTitle = new(UiKit.TopCentre, new Vector2(0f, -136f), new Vector2(420f, 56f));
    public static readonly Place InfoBG = new(UiKit.TopCentre, new Vector2(0f, -236f), new Vector2(404f, 128f));
    public static readonly Place YourScore = new(UiKit.TopCentre, new Vector2(0f, -40f), new Vector2(240f, 72f));
    public static readonly Place ScoreText = new(UiKit.Centre, new Vector2(28f, 0f), new Vector2(160f, 72f));
    public static readonly Place ScoreCoin = new(UiKit.MiddleLeft, new Vector2(36f, 0f), new Vector2(48f, 48f));
    public static readonly Place BalanceRow = new(UiKit.BottomCentre, new Vector2(0f, 30f), new Vector2(360f, 40f));
    public static readonly Place BalanceCaption = new(UiKit.MiddleLeft, new Vector2(93f, 0f), new Vector2(186f, 40f));
    public static readonly Place BalanceCoin = new(UiKit.Centre, new Vector2(30f, 0f), new Vector2(32f, 32f));
    public static readonly Place BalanceAmount = new(UiKit.MiddleRight, new Vector2(-62f, 0f), new Vector2(120f, 40f));
    public static readonly Place ResultPlayAgain = new(UiKit.BottomCentre, new Vector2(-106f, 64f), new Vector2(196f, 72f));
    public static readonly Place ResultHome = new(UiKit.BottomCentre, new Vector2(106f, 64f), new Vector2(196f, 72f));
    public static readonly Vector2 ButtonIconSize = new(36f, 36f);

    public static readonly Place HomePlayAgainCard = new(UiKit.Centre, new Vector2(0f, -150f), new Vector2(468f, 300f));
    public static readonly Place HomePlayAgainTitle = new(UiKit.TopCentre, new Vector2(0f, -56f), new Vector2(420f, 56f));
    public static readonly Place HomePlayAgainText = new(UiKit.TopCentre, new Vector2(0f, -120f), new Vector2(420f, 64f));

    /// <summary>Sparkles around the shoe: centre offsets from the shoe's centre and sizes.</summary>
    public static readonly (Vector2 Offset, float Size)[] Sparkles =
    [
        (new(-150f, 100f), 48f), (new(140f, 120f), 40f), (new(-40f, 150f), 32f), (new(170f, -20f), 44f),
        (new(-180f, -40f), 36f), (new(60f, -120f), 40f), (new(-90f, -110f), 28f), (new(20f, 40f), 52f),
    ];
}
