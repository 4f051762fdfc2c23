namespace ShoeAtelier.Game.Content;

/// <summary>
/// Names of the interface sprites, in the "Interface" atlas but for those the splash draws, which
/// have a small atlas of their own so that the first frame waits for nothing else. Nine-slice
/// pictures (buttons, panels, frames, bars, cells) carry their borders, so they stretch to any size.
/// </summary>
public static class UiSprites
{
    public const string AtlasName = "Interface";

    public const string Background = "Background";
    public const string Logo = "Logo";

    public const string ButtonPrimary = "ButtonPrimary";
    public const string ButtonSecondary = "ButtonSecondary";
    public const string ButtonRound = "ButtonRound";
    public const string Panel = "Panel";
    public const string PopupFrame = "PopupFrame";
    public const string HeaderRibbon = "HeaderRibbon";

    public const string ItemCell = "ItemCell";
    public const string ItemCellSelected = "ItemCellSelected";

    /// <summary>The game's icon, for the window's title bar: on the splash's atlas, so it is there from the first frames.</summary>
    public const string GameIcon = "GameIcon";

    /// <summary>The keyboard's and the pad's focus ring, nine-sliced round whatever it focuses.</summary>
    public const string FocusRing = "FocusRing";

    /// <summary>The focus ring around round and pill-shaped buttons: its corners meet, whatever the size.</summary>
    public const string FocusRingRound = "FocusRingRound";
    public const string LockVeil = "LockVeil";
    public const string LockCoins = "LockCoins";
    public const string LockVideo = "LockVideo";

    public const string Swatch = "Swatch";
    public const string SwatchRing = "SwatchRing";

    public const string ProgressBack = "ProgressBack";
    public const string ProgressFill = "ProgressFill";

    public const string DayCell = "DayCell";
    public const string DayCellToday = "DayCellToday";
    public const string DayCellCollected = "DayCellCollected";

    public const string Coin = "Coin";
    public const string Star = "Star";
    public const string StarEmpty = "StarEmpty";
    public const string Sparkle = "Sparkle";
    public const string Hand = "Hand";
    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";
    public const string SoundOn = "SoundOn";
    public const string SoundOffMark = "SoundOffMark";

    public const string IconHome = "IconHome";
    public const string IconBack = "IconBack";
    public const string IconClose = "IconClose";
    public const string IconCheck = "IconCheck";
    public const string IconRetry = "IconRetry";
    public const string IconUndo = "IconUndo";
    public const string IconRedo = "IconRedo";
    public const string IconPlay = "IconPlay";
    public const string IconCalendar = "IconCalendar";
    public const string IconPalette = "IconPalette";
    public const string IconHeel = "IconHeel";
    public const string IconTop = "IconTop";
    public const string IconDeco = "IconDeco";
    public const string IconSock = "IconSock";

    /// <summary>What the splash shows: these come first at start-up.</summary>
    public static readonly IReadOnlySet<string> OnSplash = new HashSet<string>(StringComparer.Ordinal) { Background, Logo, ProgressBack, ProgressFill, GameIcon };

    /// <summary>Every interface sprite name, for look-ups and tests.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Background, Logo, ButtonPrimary, ButtonSecondary, ButtonRound, Panel, PopupFrame, HeaderRibbon,
        ItemCell, ItemCellSelected, FocusRing, FocusRingRound, GameIcon, LockVeil, LockCoins, LockVideo, Swatch, SwatchRing, ProgressBack, ProgressFill,
        DayCell, DayCellToday, DayCellCollected, Coin, Star, StarEmpty, Sparkle, Hand, ArrowLeft, ArrowRight,
        SoundOn, SoundOffMark, IconHome, IconBack, IconClose, IconCheck, IconRetry, IconUndo, IconRedo, IconPlay, IconCalendar,
        IconPalette, IconHeel, IconTop, IconDeco, IconSock,
    ];
}
