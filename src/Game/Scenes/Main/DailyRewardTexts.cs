namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>What the daily reward says, authored in English; the localisation behaviours translate it at run time.</summary>
internal static class DailyRewardTexts
{
    public const string Title = "Daily reward";
    public const string Day = "Day";
    public const string Collect = "Collect";
    public const string NewStart = "New start";
}
