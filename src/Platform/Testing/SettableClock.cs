using System.Globalization;
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Testing;

/// <summary>A clock that stands still until a test moves it. Its culture defaults to the invariant one.</summary>
public sealed class SettableClock : ILocalClock
{
    public SettableClock(DateTime now, CultureInfo? culture = null)
    {
        Now = now;
        Culture = culture ?? CultureInfo.InvariantCulture;
    }

    public DateTime Now { get; set; }

    public CultureInfo Culture { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
