using ShoeAtelier.Game.Ads;

namespace ShoeAtelier.Game.Core;

/// <summary>The game's name as each market's players read it: on the wordmark, the window's title bar and the desktop's menu.</summary>
public static class GameName
{
    public const string English = "ShoeAtelier";
    public const string Chinese = "高跟鞋工坊";

    public static string For(gnhw market) => market == gnhw.EN ? English : Chinese;
}
