using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>The daily reward's names: its pop-up among the main menu's pop-ups, the six day cells and the counting label.</summary>
public static partial class MainScenePaths
{
    public const string DailyReward = "DailyReward";

    /// <summary>The scene root that carries the calendar's behaviour.</summary>
    public const string DailyRewardsObject = "DailyRewards";
    public const string Days = "Days";

    /// <summary>Day cells are "Day1" to "Day6".</summary>
    public const string DayCellPrefix = "Day";
    public const string DayImage = "Image";
    public const string DayLabel = "Label";
    public const string DayAmount = "Amount";
    public const string DayCoin = "Coin";

    /// <summary>The badge on day 1 that a restart after a gap inside one month plays its animation on.</summary>
    public const string DayOne = "DayOne";
    public const string CoinsHolder = "CoinsHolder";
    public const string CoinIcon = "Coin";

    public const string DailyRewardPath = PopUpPaths.PopUpsPath + "/" + DailyReward;
    public const string DailyRewardBodyPath = DailyRewardPath + "/" + PopUpPaths.BodyInPopUp;
    public const string DaysPath = DailyRewardBodyPath + "/" + Days;

    /// <summary>The label the reward counts up on.</summary>
    public const string MoneyTextPath = DailyRewardBodyPath + "/" + CoinsHolder + "/" + UiKit.AnimationHolder + "/" + UiKit.TextName;

    /// <summary>The collect button; as the pop-up's exit, the back key presses it too.</summary>
    public const string CollectPath = DailyRewardPath + "/" + PopUpPaths.ButtonExitInPopUp;
    public const string DailyRewardsPath = DailyRewardsObject;
    public const string DayOnePath = DaysPath + "/" + DayCellPrefix + "1/" + DayOne;

    /// <summary>The cell of day <paramref name="day"/> (1 to 6).</summary>
    public static string DayCellPath(int day) => $"{DaysPath}/{DayCellPrefix}{day}";

    /// <summary>The cell's picture, the one lit on the streak's day.</summary>
    public static string DayImagePath(int day) => DayCellPath(day) + "/" + DayImage;
}
