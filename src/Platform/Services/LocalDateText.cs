using System.Globalization;

namespace ShoeAtelier.Platform.Services;

/// <summary>
/// Dates as text in a culture's general date-and-time form ("G"), as the saved leave moment is
/// kept. Reading uses the same culture, so text written under another culture may not parse.
/// </summary>
public static class LocalDateText
{
    public static string Format(DateTime moment, CultureInfo culture) => moment.ToString("G", culture);

    public static bool TryParse(string? text, CultureInfo culture, out DateTime moment) =>
        DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out moment);
}
