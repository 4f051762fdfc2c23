/*
 * Tests the log and its text helpers: when lines reach the sink, what a disabled log costs, how
 * exceptions are laid out, and how outside text is quoted and cut. Log.Capturing supplies a log
 * together with the list of lines it wrote, which the tests compare. The LogText tests call its
 * static methods directly, without a log.
 */
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Tests.Logging;

public sealed class LogTests
{
    /// <summary>Counts how often it is turned into text, to see whether a disabled log formats.</summary>
    private sealed class Formatted
    {
        public int Count;

        /// <summary>
        /// Returns the new count, so a logged "1" shows that this was the first conversion.
        /// </summary>
        public override string ToString() => (++Count).ToString();
    }

    [Fact]
    public void LinesReachTheSinkOnlyWhileEnabled()
    {
        var log = Log.Capturing(out var captured);
        var value = new Formatted();
        log.Write("==showBanner==");
        log.Write($"==ggtype=={value}");
        log.Enabled = false;
        log.Write("hidden");
        // The interpolated text must not be built while the log is off: value.Count stays at 1,
        // the single conversion made while it was on.
        log.Write($"hidden {value}");
        log.Exception("hidden", new InvalidOperationException("x"));
        log.Enabled = true;
        log.Write($"{1.5f}");

        Assert.Equal(new[] { "==showBanner==", "==ggtype==1", "1.5" }, captured.Lines);
        Assert.Equal(1, value.Count);
        captured.Clear();
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void ADisabledLogAllocatesNothing()
    {
        var log = Log.Capturing(out _);
        log.Enabled = false;
        var seconds = 14.5f;
        // One call before measuring, so that what the first use allocates is not counted. The
        // counter covers this thread alone, so tests running beside it don't disturb the result.
        log.Write($"==插屏间隔未到=={seconds}");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            log.Write("==showInsert==");
            log.Write($"==插屏间隔未到=={seconds}{i}");
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AnExceptionIsOneLineOfContextAndMessageThenItsStackTrace()
    {
        var log = Log.Capturing(out var captured);
        Exception failure;
        try
        {
            // Both exceptions are really thrown and caught, because an exception gets its stack
            // trace by being thrown; one merely constructed would have no "at" lines to check.
            try
            {
                throw new IOException("disk\nfull");
            }
            catch (IOException inner)
            {
                throw new InvalidOperationException("save failed", inner);
            }
        }
        catch (InvalidOperationException e)
        {
            failure = e;
        }

        log.Exception("Saving preferences", failure);

        Assert.Equal("Saving preferences: InvalidOperationException: save failed", captured.Lines[0]);
        // The line break in "disk\nfull" has become a space, so a message can't spread over
        // several log lines.
        Assert.Contains("  caused by IOException: disk full", captured.Lines);
        Assert.All(captured.Lines.Skip(1).Where(l => !l.StartsWith("  caused by")), l => Assert.StartsWith("   at ", l));
        // Four is the least possible: the context line, the "caused by" line and at least one
        // stack line for each exception.
        Assert.True(captured.Lines.Count >= 4, string.Join("\n", captured.Lines));
    }

    [Fact]
    public void AnExpectedFailureOfTheOutsideWorldIsOneLineWithoutAStackTrace()
    {
        var log = Log.Capturing(out var captured);
        try
        {
            // With no host application the call throws HostCallException, which Exception writes
            // as one line, in contrast to the exceptions in the test above.
            new AbsentHostBridge().OpenClass("com.example.Host");
        }
        catch (HostCallException e)
        {
            log.Exception("ADManager.Awake on \"ADManager\" failed", e);
        }
        Assert.Equal("ADManager.Awake on \"ADManager\" failed: no host application: class com.example.Host is not available", Assert.Single(captured.Lines));
    }

    [Fact]
    public void QuotingKeepsOutsideTextOnOneLine()
    {
        // Line breaks, tabs, quotes, backslashes and control characters are escaped, while
        // printable text beyond ASCII stays readable. A null gives the bare word, distinct from
        // the quoted text "null".
        Assert.Equal("\"a\\nb\\r\\t\\\"c\\\\ 鞋\\u0001\"", LogText.Quote("a\nb\r\t\"c\\ 鞋\u0001"));
        Assert.Equal("null", LogText.Quote(null));
    }

    [Theory]
    [InlineData("plain", LogText.Quoting.WhenNeeded, "plain")]
    [InlineData("two words", LogText.Quoting.WhenNeeded, "\"two words\"")]
    [InlineData("tap X", LogText.Quoting.Never, "tap X")]
    [InlineData("a\u0001", LogText.Quoting.Always, "\"a\\u0001\"")]
    public void An_echo_is_escaped_and_quoted_as_asked(string text, LogText.Quoting quoting, string expected) =>
        Assert.Equal(expected, LogText.Echo(text, quoting));

    [Fact]
    public void An_echo_is_cut_after_escaping_and_never_splits_an_escape_or_a_character()
    {
        Assert.Equal(new string('x', LogText.EchoLimit) + LogText.Ellipsis, LogText.Echo(new string('x', 100_000)));
        var controls = LogText.Echo(new string('\u0001', 1000), LogText.Quoting.Always);
        Assert.Matches("^\"(\\\\u0001)+…\"$", controls);
        // An escape here is six characters long and is kept whole or dropped, so the text may stop
        // a little short of the limit. The 3 allows for two quotes and the ellipsis, which are
        // added beyond it.
        Assert.InRange(controls.Length, LogText.EchoLimit - 6, LogText.EchoLimit + 3);
        var shoes = LogText.Echo(string.Concat(Enumerable.Repeat("👠", 100)));
        // The shoe takes two chars, so the cut falls on an even length: a limit of 81 would keep
        // 80, plus 1 for the ellipsis. The 100 shoes make 200 chars, which must stay above the
        // limit for a cut to happen.
        Assert.Equal(LogText.EchoLimit / 2 * 2 + 1, shoes.Length);
    }
}
