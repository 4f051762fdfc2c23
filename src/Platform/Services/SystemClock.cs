using System.Globalization;

namespace ShoeAtelier.Platform.Services;

/// <summary>The machine's local time and the user's current culture.</summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;

    public CultureInfo Culture => CultureInfo.CurrentCulture;
}
