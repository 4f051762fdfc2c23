using System.Globalization;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Game.Gameplay.DailyRewards;

/// <summary>
/// The last time the player left the game (or finished collecting), kept under "VremeQuit" as
/// date text in the player's culture. Reading it back tries that culture first, then the
/// invariant culture (which also reads the round-trip form), so a save made before the player changed the
/// system's language is still understood; a text none of them reads is reported and counts as
/// unknown, which the calendar treats as a missed day rather than stopping the game.
/// </summary>
public static class LeaveMoment
{
    public static string Write(PreferenceStore store, ILocalClock clock)
    {
        var text = Set(store, clock);
        store.Save();
        return text;
    }

    /// <summary>The moment set in the store without saving, for a caller that saves it together with what it goes with.</summary>
    public static string Set(PreferenceStore store, ILocalClock clock)
    {
        var text = LocalDateText.Format(clock.Now, clock.Culture);
        store.SetString(PreferenceKeys.VremeQuit, text);
        return text;
    }

    /// <summary>The saved moment, or null when the text is not a date in any form we write.</summary>
    public static DateTime? Read(string text, CultureInfo culture, Log log)
    {
        if (LocalDateText.TryParse(text, culture, out var moment)) return moment;
        if (LocalDateText.TryParse(text, CultureInfo.InvariantCulture, out moment)) return moment;
        log.Write($"Daily reward: the saved leave moment {LogText.Quote(text)} is not a date; the streak starts again");
        return null;
    }
}
