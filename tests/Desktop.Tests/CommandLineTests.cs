/*
 * Checks what CommandLineParser.Parse makes of an argument array with the game's own
 * OptionTable.All. Accepted arguments go through Parsed, which fails the test on an error and
 * hands back the settings; rejected ones are checked by their message. Most expected messages are
 * only compared as a beginning, so the limits and hints that follow may change without touching
 * the rows. The help text is held to the same table.
 */
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Desktop.CommandLine;

namespace ShoeAtelier.Desktop.Tests;

public class CommandLineTests
{
    static DesktopSettings Parsed(params string[] args)
    {
        var (settings, error) = CommandLineParser.Parse(args, OptionTable.All);
        Assert.Null(error);
        return settings!;
    }

    [Fact]
    public void Every_option_lands_in_its_setting()
    {
        // Values come both after a space and after an equals sign. The seed -7 has to be taken as
        // a value although it starts with a dash, and the folder name has to keep its space.
        var s = Parsed("--data-dir", "/tmp/saves 1", "--size=600x1000", "--fullscreen", "--seed", "-7", "--mute",
            "--screenshot", "shot.png", "--frames", "30", "--ad-test", "--fps", "--export-texts", "/tmp/texts");
        Assert.Equal("/tmp/saves 1", s.DataDir);
        Assert.Equal((600, 1000), s.WindowSize);
        Assert.True(s.Fullscreen);
        Assert.Equal(-7, s.Seed);
        Assert.True(s.Mute);
        Assert.Equal("shot.png", s.ScreenshotPath);
        Assert.Equal(30, s.Frames);
        // --ad-test shows up as a different first scene; without it the scene is Splash, as the
        // next test expects.
        Assert.Equal(("AdTest", true, "/tmp/texts"), (s.FirstScene, s.Fps, s.TextExportFolder));
        Assert.False(s.ShowHelp);
    }

    [Fact]
    public void No_arguments_leave_everything_to_the_machine()
    {
        var s = Parsed();
        Assert.Null(s.WindowSize);
        Assert.Null(s.DataDir);
        Assert.Null(s.Frames);
        Assert.False(s.Mute);
        Assert.Equal(("Splash", false, null), (s.FirstScene, s.Fps, s.TextExportFolder));
    }

    /// <summary>
    /// The first string of a row is the expected beginning, the rest are the arguments. A following
    /// option is not swallowed as a value, so --size --mute reports a missing value. The last row
    /// relies on /no/such/folder being absent from the machine.
    /// </summary>
    [Theory]
    [InlineData("unknown option --colour", "--colour")]
    [InlineData("unexpected argument \"shoes\"", "shoes")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--size needs a value", "--size", "--mute")]
    [InlineData("--size 450: expected WIDTHxHEIGHT", "--size", "450")]
    [InlineData("--size 450x-800: expected WIDTHxHEIGHT", "--size", "450x-800")]
    [InlineData("--size 20x800: each side must be between", "--size", "20x800")]
    [InlineData("--seed many: expected a whole number", "--seed", "many")]
    [InlineData("--frames 0: must be at least 1", "--frames", "0")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a value", "--screenshot", "--frames", "5")]
    [InlineData("--data-dir needs a folder name", "--data-dir=")]
    [InlineData("--screenshot shot.jpg: the picture is a PNG", "--screenshot", "shot.jpg", "--frames", "5")]
    [InlineData("--screenshot /no/such/folder/shot.png: folder /no/such/folder does not exist", "--screenshot", "/no/such/folder/shot.png", "--frames", "5")]
    public void Wrong_arguments_give_a_message_that_names_the_problem(string expected, params string[] args)
    {
        var (settings, error) = CommandLineParser.Parse(args, OptionTable.All);
        Assert.Null(settings);
        Assert.StartsWith(expected, error);
    }

    [Theory]
    [InlineData("unknown option \"--a\\nb\" (try --help)", "--a\nb")]
    [InlineData("unexpected argument \"two\\nlines\" (options start with --; try --help)", "two\nlines")]
    [InlineData("--size \"4\\r50x800\": expected WIDTHxHEIGHT, for example 450x800", "--size", "4\r50x800")]
    [InlineData("--seed \"\\u001b[31m7\": expected a whole number", "--seed", "\u001b[31m7")]
    [InlineData("--market \"EN\\u2028CN\": expected EN, CN or APP", "--market", "EN\u2028CN")]
    [InlineData("--ad-type \"1\\t\": expected 0 (no ads), 1, 2 or 3", "--ad-type", "1\t")]
    [InlineData("--screenshot \"a\\nb.jpg\": the picture is a PNG, so the name must end in .png", "--screenshot", "a\nb.jpg", "--frames", "1")]
    [InlineData("--script \"my script\": it does not exist", "--script", "my script")]
    [InlineData("--script needs a file name, or - for standard input", "--script", "")]
    public void An_argument_echoed_in_a_message_is_quoted_so_the_message_stays_one_line(string expected, params string[] args)
    {
        var (_, error) = CommandLineParser.Parse(args, OptionTable.All);
        Assert.StartsWith(expected, error);
        // The prefix alone would miss a raw control character later in the message. U+2028 is not
        // a control character to char.IsControl, so the --market row depends on the escaped text
        // in its prefix instead.
        Assert.DoesNotContain(error!, c => char.IsControl(c));
    }

    /// <summary>A 100,000-character value echoed whole made a message of 100,000 characters.</summary>
    [Theory]
    [InlineData("--seed")]
    [InlineData("--size")]
    [InlineData("--script")]
    [InlineData("--market")]
    [InlineData("--no-such-option")]
    [InlineData("")]
    public void A_huge_argument_is_echoed_cut_to_a_short_line(string option)
    {
        // Three characters 25,000 times make 75,000, with a control character in each group, so
        // escaping and cutting are exercised together.
        var huge = string.Concat(Enumerable.Repeat("ab\u0007", 25_000));
        // An empty option sends the huge text as a bare argument, a name starting with --no gets
        // it glued on as one unknown option, and the others receive it as their value. A new row
        // for a real option starting with --no would therefore test an unknown name, not a value.
        string[] args = option.Length == 0 ? [huge] : option.StartsWith("--no", StringComparison.Ordinal) ? [option + huge] : [option, huge];
        var (_, error) = CommandLineParser.Parse(args, OptionTable.All);
        Assert.InRange(error!.Length, 10, 200);
        Assert.Contains(LogText.Ellipsis, error);
    }

    [Fact]
    public void Help_lists_every_option_of_the_table()
    {
        var help = CommandLineParser.HelpText(OptionTable.All);
        // Walking the table means a newly added option is covered without editing this test.
        foreach (var option in OptionTable.All) Assert.Contains(option.Name, help);
        Assert.Contains("--size WxH", help);
    }
}
