/*
 * Checks SettableClock, whose time moves only through Advance, and LocalDateText, which must read
 * back its own text in the same culture to the exact second.
 */
using System.Globalization;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Services;

public sealed class LocalClockTests
{
    [Fact]
    public void ASettableClockMovesOnlyWhenTold()
    {
        var clock = new SettableClock(new DateTime(2026, 2, 28, 23, 59, 0));
        Assert.Equal(new DateTime(2026, 2, 28, 23, 59, 0), clock.Now);
        clock.Advance(TimeSpan.FromMinutes(2));
        // Two minutes from 23:59 cross midnight, and as 2026 is no leap year, 28 February is
        // followed by 1 March.
        Assert.Equal(new DateTime(2026, 3, 1, 0, 1, 0), clock.Now);
        Assert.Same(CultureInfo.InvariantCulture, clock.Culture);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    [InlineData("ja-JP")]
    [InlineData("fr-FR")]
    [InlineData("")]
    public void DateTextReadsBackInTheCultureItWasWrittenIn(string cultureName)
    {
        var culture = CultureInfo.GetCultureInfo(cultureName);
        // Each moment would expose a different loss: dropped seconds, an afternoon hour read as
        // morning (13:04 as 1:04), or 5 March read as 3 May when day and month change places.
        foreach (var moment in new[] { new DateTime(2026, 12, 31, 23, 59, 58), new DateTime(2027, 1, 1, 0, 0, 1), new DateTime(2026, 3, 5, 13, 4, 7) })
        {
            var text = LocalDateText.Format(moment, culture);
            Assert.True(LocalDateText.TryParse(text, culture, out var read), $"\"{text}\" did not parse in {culture.Name}");
            Assert.Equal(moment, read);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("not a date")]
    public void TextThatIsNoDateDoesNotParse(string? text) =>
        Assert.False(LocalDateText.TryParse(text, CultureInfo.InvariantCulture, out _));
}
