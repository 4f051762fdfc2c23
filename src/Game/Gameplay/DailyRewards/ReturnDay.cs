namespace ShoeAtelier.Game.Gameplay.DailyRewards;

/// <summary>
/// Classifies a return by the day, month and year numbers of the leave and of today. It looks
/// only at the numbers, as the calendar on the pop-up always has: the month rules do not check
/// that the months are neighbours, and across a year end only a leave on the 31st followed by a
/// start on the 1st counts as the next day.
/// </summary>
public static class ReturnDay
{
    public static ReturnKind Classify(DateTime leave, DateTime today)
    {
        if (today.Year > leave.Year) return leave.Day == 31 && today.Day == 1 ? ReturnKind.NextDay : ReturnKind.Restart;
        if (today.Month == leave.Month)
        {
            int days = today.Day - leave.Day;
            if (days == 1) return ReturnKind.NextDay;
            return days > 1 ? ReturnKind.RestartAfterGap : ReturnKind.SameDay;
        }
        if (today.Day != 1) return ReturnKind.Restart;
        return leave.Day >= LastDayOf(leave.Month) ? ReturnKind.NextDay : ReturnKind.Restart;
    }

    /// <summary>The last day of a month as the calendar counts it; February ends on the 28th, so a leave on the 29th also reaches 1 March.</summary>
    private static int LastDayOf(int month) => month switch
    {
        1 or 3 or 5 or 7 or 8 or 10 or 12 => 31,
        4 or 6 or 9 or 11 => 30,
        _ => 28,
    };
}
