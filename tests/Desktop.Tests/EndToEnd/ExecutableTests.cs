/*
 * Runs the game's assembly to its end as a separate process and checks its exit code and output
 * when no window can or need open. Wrong arguments end with 2, a missing or unreachable display
 * with 1, and help with 0.
 */
namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>The executable's answers before any window exists: wrong arguments, help, no display.</summary>
public class ExecutableTests
{
    static (int ExitCode, string Output) RunGame(IDictionary<string, string> env, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return ToolRunner.Run(dotnet, [GameProcess.GameAssembly, .. args], env);
    }

    static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "" };

    /// <summary>
    /// The trimmed output must equal the line exactly, so a stack trace or any second line fails
    /// the test.
    /// </summary>
    [Theory]
    [InlineData(2, "ShoeAtelier: unknown option --volume (try --help)", "--volume", "3")]
    [InlineData(2, "ShoeAtelier: --frames ten: expected a whole number", "--frames", "ten")]
    [InlineData(1, "no display: set DISPLAY or run under xvfb-run")]
    public void Refusals_are_one_clear_line_and_an_exit_code(int exitCode, string line, params string[] args)
    {
        var (code, output) = RunGame(NoDisplay, args);
        Assert.Equal(exitCode, code);
        Assert.Equal(line, output.Trim());
    }

    [Fact]
    public void A_display_that_cannot_be_opened_is_reported_like_no_display()
    {
        var (code, output) = RunGame(new Dictionary<string, string> { ["DISPLAY"] = ":7391" }, "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("no display: set DISPLAY or run under xvfb-run", output);
        // .NET stack trace lines start with this text, so its absence shows that the failure was
        // not printed as an exception.
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_cleanly()
    {
        var (code, output) = RunGame(NoDisplay, "--help");
        Assert.Equal(0, code);
        Assert.Contains("--screenshot FILE", output);
    }
}
