using System.Globalization;

namespace ShoeAtelier.Platform.Services;

/// <summary>
/// The player's local date and time, and the culture dates are written and read in. Game code
/// takes both from here so a test can pick the day and the culture.
/// </summary>
public interface ILocalClock
{
    DateTime Now { get; }

    /// <summary>The culture of date text (saved leave moments and the like).</summary>
    CultureInfo Culture { get; }
}
