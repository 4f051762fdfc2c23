/*
 * Holds one fixed set of display strings per language and picks the set by market. Both sets are
 * built once and shared by every caller, and the private constructor and init-only properties keep
 * them from changing afterwards. Plain strings are read directly, while those whose names end in
 * Format go through a method that fills in their single {0}. A new text needs a property, a value
 * in both sets and an entry in All, which is written out by hand, so the compiler does not notice
 * a text left out there.
 */
using System.Globalization;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// Every text the stand-in shows, in the language of the market the build is for, as a phone's
/// ad layer speaks the language of the store it was installed from: Chinese in the domestic
/// market (CN, APP), English abroad. Texts with a number or a name take it through the methods.
/// </summary>
public sealed class HostTexts
{
    /// <summary>
    /// The \n in a text is a real line break: this banner takes two lines, while the Chinese one is
    /// written as a single line.
    /// </summary>
    public static readonly HostTexts English = new()
    {
        BannerLine = "Shoe Boutique\nnew heels every week",
        AdBadge = "Ad",
        InterstitialPitch = "Shoe Boutique: new heels every week",
        Sponsored = "Sponsored",
        SponsoredSlotFormat = "Sponsored · slot {0}",
        SponsoredPlacementFormat = "Sponsored · {0}",
        DefaultPlacement = "default",
        RewardInFormat = "Reward in {0} s",
        VideoAdFormat = "Video ad · {0} s",
        OpeningAdvertiser = "Opening the advertiser's page",
        NativeButton = "Shop now",
        NativeTitle = "Shoe Boutique",
        GameCentreTitle = "Game Centre",
        GameCentreBody = "Welcome to the game centre!\n\nYour visit is recorded: come back to the game to collect your thanks.",
        GameCentreButton = "Back to the game",
        PrivacyTitle = "Privacy policy",
        PrivacyBody = "ShoeAtelier keeps your designs, coins and settings on this computer only.\n\n" +
            "It collects no personal data and sends nothing over the network. Ads in this edition are drawn by the game itself.",
        MoreGamesTitle = "More games",
        MoreGamesBody = "Shoe Boutique\nHeel Studio\nSock Drawer\n\nNew games from the studio appear here.",
        Back = "Back",
        AgeTitleFormat = "Suitable for ages {0}+",
        AgeDefaultBody = "Please take a break after an hour of play.",
        Ok = "OK",
        QuitTitle = "Quit ShoeAtelier?",
        QuitBody = "Your designs and coins are saved.",
        Quit = "Quit",
        KeepPlaying = "Keep playing",
    };

    /// <summary>
    /// For returns this set for every market except EN, so a market added to the enum gets Chinese
    /// unless For is changed. The {0} may move with the grammar: the seconds open RewardInFormat
    /// here but follow "Reward in" in English.
    /// </summary>
    public static readonly HostTexts Chinese = new()
    {
        BannerLine = "鞋履精品店 · 每周上新款高跟鞋",
        AdBadge = "广告",
        InterstitialPitch = "鞋履精品店：每周都有新款高跟鞋",
        Sponsored = "赞助内容",
        SponsoredSlotFormat = "赞助内容 · 广告位 {0}",
        SponsoredPlacementFormat = "赞助内容 · {0}",
        DefaultPlacement = "默认",
        RewardInFormat = "{0} 秒后获得奖励",
        VideoAdFormat = "视频广告 · {0} 秒",
        OpeningAdvertiser = "正在打开广告主的页面",
        NativeButton = "立即购买",
        NativeTitle = "鞋履精品店",
        GameCentreTitle = "游戏中心",
        GameCentreBody = "欢迎来到游戏中心！\n\n你的访问已记录：回到游戏即可领取谢礼。",
        GameCentreButton = "返回游戏",
        PrivacyTitle = "隐私政策",
        PrivacyBody = "高跟鞋工坊只在这台电脑上保存你的设计、金币和设置。\n\n" +
            "它不收集任何个人信息，也不通过网络发送任何内容。本版本的广告由游戏自己绘制。",
        MoreGamesTitle = "更多游戏",
        MoreGamesBody = "鞋履精品店\n高跟鞋工作室\n袜子抽屉\n\n工作室的新游戏会出现在这里。",
        Back = "返回",
        AgeTitleFormat = "适合 {0} 岁以上",
        AgeDefaultBody = "玩了一小时后，请休息一下。",
        Ok = "确定",
        QuitTitle = "退出高跟鞋工坊？",
        QuitBody = "你的设计和金币都已保存。",
        Quit = "退出",
        KeepPlaying = "继续玩",
    };

    /// <summary>
    /// Private, so English and Chinese are the only instances. As the properties are required,
    /// leaving one out of either initializer is a compile error instead of a null text at run time.
    /// </summary>
    private HostTexts() { }

    /// <summary>The texts of <paramref name="market"/>: English abroad, Chinese at home.</summary>
    public static HostTexts For(gnhw market) => market == gnhw.EN ? English : Chinese;

    public required string BannerLine { get; init; }
    public required string AdBadge { get; init; }
    public required string InterstitialPitch { get; init; }
    public required string Sponsored { get; init; }
    /// <summary>
    /// Each Format string is given exactly one argument. A {1} or an unpaired brace throws
    /// FormatException when the text is asked for, and a missing {0} silently drops the value.
    /// </summary>
    public required string SponsoredSlotFormat { get; init; }
    public required string SponsoredPlacementFormat { get; init; }
    public required string DefaultPlacement { get; init; }
    public required string RewardInFormat { get; init; }
    public required string VideoAdFormat { get; init; }
    public required string OpeningAdvertiser { get; init; }
    /// <summary>
    /// NativeAdReply puts this and NativeTitle between commas and semicolons that separate its
    /// keys, values and pairs, and escapes nothing, so neither text may contain an ASCII comma or
    /// semicolon.
    /// </summary>
    public required string NativeButton { get; init; }
    public required string NativeTitle { get; init; }
    public required string GameCentreTitle { get; init; }
    public required string GameCentreBody { get; init; }
    public required string GameCentreButton { get; init; }
    public required string PrivacyTitle { get; init; }
    public required string PrivacyBody { get; init; }
    public required string MoreGamesTitle { get; init; }
    public required string MoreGamesBody { get; init; }
    public required string Back { get; init; }
    public required string AgeTitleFormat { get; init; }
    public required string AgeDefaultBody { get; init; }
    public required string Ok { get; init; }
    public required string QuitTitle { get; init; }
    public required string QuitBody { get; init; }
    public required string Quit { get; init; }
    public required string KeepPlaying { get; init; }

    public string SponsoredSlot(int slot) => Format(SponsoredSlotFormat, slot);

    /// <summary>
    /// Only null falls back to DefaultPlacement: null gives "Sponsored · default" in English, while
    /// an empty name leaves nothing after the dot.
    /// </summary>
    public string SponsoredPlacement(string? placement) => Format(SponsoredPlacementFormat, placement ?? DefaultPlacement);

    /// <summary>
    /// Takes whole seconds. The video ad rounds its remaining time up first, so 4.2 s left reads
    /// "Reward in 5 s".
    /// </summary>
    public string RewardIn(int seconds) => Format(RewardInFormat, seconds);

    public string VideoAd(int seconds) => Format(VideoAdFormat, seconds);

    /// <summary>
    /// An age of 12 gives "Suitable for ages 12+" in English and "适合 12 岁以上" in Chinese.
    /// </summary>
    public string AgeTitle(int age) => Format(AgeTitleFormat, age);

    /// <summary>
    /// The data a native slot draws itself. Its picture and logo are paths in the streaming-assets
    /// folder, which the game's downloader reads from disk: nothing is fetched from the network.
    /// </summary>
    public string NativeAdReply =>
        $"{Game.Ads.NativeAdReply.ButtonTextKey},{NativeButton};{Game.Ads.NativeAdReply.LogoKey},{StreamingAssetPictures.AdLogo}.png;" +
        $"{Game.Ads.NativeAdReply.ImageKey},{StreamingAssetPictures.AdPicture}.png;{Game.Ads.NativeAdReply.IconKey},;title,{NativeTitle}";

    /// <summary>
    /// The invariant culture keeps numbers independent of the computer's regional settings, because
    /// the language here follows the market, not the system.
    /// </summary>
    private static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>Every text, for checking that the font covers them.</summary>
    public IEnumerable<string> All() =>
    [
        BannerLine, AdBadge, InterstitialPitch, Sponsored, SponsoredSlotFormat, SponsoredPlacementFormat, DefaultPlacement,
        RewardInFormat, VideoAdFormat, OpeningAdvertiser, NativeButton, NativeTitle, GameCentreTitle, GameCentreBody,
        GameCentreButton, PrivacyTitle, PrivacyBody, MoreGamesTitle, MoreGamesBody, Back, AgeTitleFormat, AgeDefaultBody,
        Ok, QuitTitle, QuitBody, Quit, KeepPlaying,
    ];
}
