namespace ShoeAtelier.Game.Gameplay.DailyRewards;

/// <summary>What a start means for the daily streak, judged from the calendar dates of the last leave and of today.</summary>
public enum ReturnKind
{
    /// <summary>The same day (or a leave dated later than today): no reward.</summary>
    SameDay,

    /// <summary>The day after the leave: the streak goes on.</summary>
    NextDay,

    /// <summary>A day or more was missed: the streak starts again at day 1.</summary>
    Restart,

    /// <summary>A restart after a gap inside one month; its day animation plays on the cell "DayOne".</summary>
    RestartAfterGap,
}
