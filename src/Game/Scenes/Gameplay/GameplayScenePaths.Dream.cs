/*
 * Supplies the dream mode's object names as compile-time constants and joins them with "/" into
 * scene paths. Each path starts at the shared menus path and adds one segment per nesting level,
 * usually passing through the animation holder, so a path only matches while the built hierarchy
 * has the same names and nesting. The paths lean on segments and holder paths declared in the
 * other halves of this partial class. Changing a segment therefore changes the paths composed from
 * it, while changing the nesting means editing the paths themselves. Because constants are copied
 * into assemblies that use them, those must be rebuilt after a change.
 */
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>The dream mode's names: its two menus, the dream shoe's preview, the result screens and the end-of-tutorial menu.</summary>
public static partial class GameplayScenePaths
{
    public const string WinHolder = "WinHolder";
    public const string LoseHolder = "LoseHolder";

    /// <summary>Play again or go home, shown when the dream tutorial ends.</summary>
    public const string HomePlayAgain = "HomePlayAgain";

    /// <summary>
    /// Shared beyond the dream mode: the design mode's finished panel builds its card path from
    /// this segment too, so a new value moves both.
    /// </summary>
    public const string Card = "Card";
    public const string Subtitle = "Subtitle";
    public const string DreamShoe = "DreamShoe";
    public const string ButtonBuild = "ButtonBuild";
    public const string ButtonPeek = "ButtonPeek";
    public const string ButtonDone = "ButtonDone";
    public const string ButtonPlayAgain = "ButtonPlayAgain";
    /// <summary>
    /// Reused under the win stand, the lose stand, the end-of-tutorial card and the design mode's
    /// finished card. Only the parent path tells these buttons apart, so the bare name is ambiguous
    /// in a search of the whole scene.
    /// </summary>
    public const string ButtonHome = "ButtonHome";
    public const string ButtonIcon = "Icon";
    public const string ShoeSparkles = "ShoeSparkles";

    // the result screens: the names the verdict looks up
    public const string Stand = "Stand";
    public const string WinHeaderHolder = "WinHeaderHolder";
    public const string LoseHeaderHolder = "LoseHeaderHolder";
    /// <summary>
    /// The same text as Star(1) returns. The two do not clash as long as they sit under different
    /// parents.
    /// </summary>
    public const string Star1 = "Star1";
    public const string Star2Holder = "Star2Holder";
    public const string Star3Holder = "Star3Holder";
    public const string InfoBG = "InfoBG";
    public const string YourScore = "YourScore";
    public const string ScoreText = "ScorelText";
    public const string CoinIcon = "Coin";
    public const string Balance = "Balance";
    public const string BalanceAmount = "Amount";
    public const string BalanceCaption = "Caption";

    /// <summary>A win star's pictures: the empty star, the lit star over it and its shine.</summary>
    public const string StarEmpty = "Empty";
    public const string StarLit = "Lit";
    public const string StarShine = "Shine";

    /// <summary>The lose card's stars are <see cref="StarPrefix"/> + 1 to 3; the win card's sparkles <see cref="SparklePrefix"/> + 1 on.</summary>
    public const string StarPrefix = "Star";
    public const string SparklePrefix = "Sparkle";

    // the part carousels of "MenuDream_2"
    public const string HeelCarousel = "HeelCarousel";
    public const string TopCarousel = "TopCarousel";
    public const string DecoCarousel = "DecoCarousel";
    public const string KindIcon = "KindIcon";

    public const string MenuDream2Path = SharedScenePaths.MenusPath + "/" + MenuDream2;
    /// <summary>
    /// The parent segment of the rebuild menu's shoe, buttons and carousels; inserting a level here
    /// shifts all of their paths together.
    /// </summary>
    public const string MenuDream2HolderPath = MenuDream2Path + "/" + UiKit.AnimationHolder;
    public const string PlayerShoePath = MenuDream2HolderPath + "/" + Shoe;
    public const string ButtonPeekPath = MenuDream2HolderPath + "/" + ButtonPeek;
    public const string ButtonDonePath = MenuDream2HolderPath + "/" + ButtonDone;
    public const string HeelCarouselPath = MenuDream2HolderPath + "/" + HeelCarousel;
    public const string TopCarouselPath = MenuDream2HolderPath + "/" + TopCarousel;
    public const string DecoCarouselPath = MenuDream2HolderPath + "/" + DecoCarousel;

    public const string ButtonBuildPath = MenuDreamHolderPath + "/" + ButtonBuild;
    public const string MenuDreamSubtitlePath = MenuDreamHolderPath + "/" + Subtitle;

    public const string MenuPreviewPath = SharedScenePaths.MenusPath + "/" + MenuPreview;
    public const string MenuPreviewHolderPath = MenuPreviewPath + "/" + UiKit.AnimationHolder;

    /// <summary>The preview's back button: hidden when the dream mode opens, shown when the player peeks from "MenuDream_2".</summary>
    public const string PreviewBackButtonPath = MenuPreviewPath + "/" + ButtonBackInMenu;
    /// <summary>
    /// The shoe lies one level deeper than the preview's back button, which hangs directly from the
    /// animation holder and not from the card.
    /// </summary>
    public const string DreamShoePath = MenuPreviewHolderPath + "/" + Card + "/" + DreamShoe;

    public const string WinHolderPath = SharedScenePaths.MenusPath + "/" + WinHolder;
    public const string WinStandPath = WinHolderPath + "/" + UiKit.AnimationHolder + "/" + Stand;
    public const string WinHeaderPath = WinStandPath + "/" + WinHeaderHolder;
    public const string FirstStarPath = WinHeaderPath + "/" + Star1;
    public const string TwoStarsPath = WinHeaderPath + "/" + Star2Holder;
    public const string ThreeStarsPath = WinHeaderPath + "/" + Star3Holder;
    public const string WinScorePath = WinStandPath + "/" + InfoBG + "/" + YourScore + "/" + ScoreText;
    public const string WinBalancePath = WinStandPath + "/" + InfoBG + "/" + Balance;
    public const string WinBalanceAmountPath = WinBalancePath + "/" + BalanceAmount;
    public const string WinPlayAgainPath = WinStandPath + "/" + ButtonPlayAgain;
    public const string WinHomePath = WinStandPath + "/" + ButtonHome;
    /// <summary>
    /// Hangs directly from the win holder, outside the animation holder and the stand, unlike the
    /// other win paths.
    /// </summary>
    public const string ShoeSparklesPath = WinHolderPath + "/" + ShoeSparkles;

    public const string LoseHolderPath = SharedScenePaths.MenusPath + "/" + LoseHolder;
    public const string LoseStandPath = LoseHolderPath + "/" + UiKit.AnimationHolder + "/" + Stand;
    /// <summary>
    /// Ends in the same segments as the win score's path and differs only in its holder, so
    /// renaming the info box or score text affects both screens.
    /// </summary>
    public const string LoseScorePath = LoseStandPath + "/" + InfoBG + "/" + YourScore + "/" + ScoreText;
    public const string LosePlayAgainPath = LoseStandPath + "/" + ButtonPlayAgain;
    public const string LoseHomePath = LoseStandPath + "/" + ButtonHome;

    public const string HomePlayAgainPath = SharedScenePaths.MenusPath + "/" + HomePlayAgain;
    public const string HomePlayAgainPlayPath = HomePlayAgainPath + "/" + UiKit.AnimationHolder + "/" + Card + "/" + ButtonPlayAgain;
    public const string HomePlayAgainHomePath = HomePlayAgainPath + "/" + UiKit.AnimationHolder + "/" + Card + "/" + ButtonHome;
    /// <summary>
    /// Star(2) gives "Star2", a bare segment and not the win header's "Star2Holder". The number is
    /// not range-checked.
    /// </summary>
    public static string Star(int number) => StarPrefix + number;

    public static string Sparkle(int number) => SparklePrefix + number;

    /// <summary>
    /// Shares its last segment with the first dream menu's subtitle, so renaming that segment moves
    /// both texts.
    /// </summary>
    public const string HomePlayAgainTextPath = HomePlayAgainPath + "/" + UiKit.AnimationHolder + "/" + Card + "/" + Subtitle;
}
