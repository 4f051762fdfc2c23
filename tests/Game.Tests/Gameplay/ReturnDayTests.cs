/*
 * Checks how ReturnDay.Classify sorts a player's return into same day, next day or a restart,
 * given the date of leaving and today's date.
 */
using ShoeAtelier.Game.Gameplay.DailyRewards;

namespace ShoeAtelier.Game.Tests.Gameplay;

public sealed class ReturnDayTests
{
    /// <summary>
    /// Within one month the day numbers decide: one more is the next day, a larger step is
    /// RestartAfterGap, and an equal or smaller number is the same day. Across months or years only
    /// a step from a month's last day to a 1st counts as the next day; anything else is Restart.
    /// Elapsed time plays no part: 31 May to 1 August is NextDay although 62 days pass. February's
    /// last day follows the leap year, 28 in 2026 and 29 in 2028.
    /// </summary>
    [Theory]
    [InlineData("2026-06-14", "2026-06-15", ReturnKind.NextDay)]
    [InlineData("2026-06-14 08:00", "2026-06-14 23:59", ReturnKind.SameDay)]
    [InlineData("2026-06-14", "2026-06-16", ReturnKind.RestartAfterGap)]
    [InlineData("2026-06-14", "2026-06-30", ReturnKind.RestartAfterGap)]
    [InlineData("2026-06-15", "2026-06-14", ReturnKind.SameDay)]       // a clock set back: no reward, nothing breaks
    [InlineData("2026-12-31", "2027-01-01", ReturnKind.NextDay)]
    [InlineData("2026-12-30", "2027-01-01", ReturnKind.Restart)]
    [InlineData("2026-12-31", "2027-01-02", ReturnKind.Restart)]
    [InlineData("2026-01-31", "2027-01-01", ReturnKind.NextDay)]       // any 31st to a later year's 1st
    [InlineData("2026-06-14", "2027-06-15", ReturnKind.Restart)]
    [InlineData("2026-01-31", "2026-02-01", ReturnKind.NextDay)]
    [InlineData("2026-04-30", "2026-05-01", ReturnKind.NextDay)]
    [InlineData("2026-03-30", "2026-04-01", ReturnKind.Restart)]
    [InlineData("2026-04-29", "2026-05-01", ReturnKind.Restart)]
    [InlineData("2026-02-28", "2026-03-01", ReturnKind.NextDay)]
    [InlineData("2028-02-29", "2028-03-01", ReturnKind.NextDay)]
    [InlineData("2026-02-27", "2026-03-01", ReturnKind.Restart)]
    [InlineData("2026-05-31", "2026-06-02", ReturnKind.Restart)]       // another month, not its 1st
    [InlineData("2026-05-31", "2026-08-01", ReturnKind.NextDay)]       // months need not be neighbours
    public void A_return_is_judged_by_the_calendar_numbers_of_the_leave_and_of_today(string leave, string today, ReturnKind expected) =>
        Assert.Equal(expected, ReturnDay.Classify(DateTime.Parse(leave), DateTime.Parse(today)));
}
