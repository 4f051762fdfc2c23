/*
 * Tests the application services: which addresses OpenUrl passes on, how a failed opening is
 * reported, and how quit and screen settings are kept. Most tests use a RecordingUrlLauncher, so
 * no browser starts. The others give XdgOpenLauncher a missing program or a small shell script in
 * a temporary folder, to check the exit code and the arguments of a real process. A refused or
 * failed opening gives false and one log line, not an exception.
 */
using System.Diagnostics;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Services;

public sealed class ApplicationServicesTests
{
    /// <summary>
    /// The launcher gets the normalised address: scheme and host in lower case, a slash for an
    /// empty path, and a space as %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=com.Tressaly", "https://example.com/app?id=com.Tressaly")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    public void WebAddressesAreOpened(string address, string opened)
    {
        var browser = new RecordingUrlLauncher();
        var services = new ApplicationServices(Log.Capturing(out var captured), browser);
        Assert.True(services.OpenUrl(address).Result);
        Assert.Equal(opened, Assert.Single(browser.Opened));
        Assert.Empty(captured.Lines);
    }

    /// <summary>
    /// The rows are empty or blank text, relative addresses, other schemes, something shaped like a
    /// command-line option, and http without a host. None may reach the launcher.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("www.example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.Tressaly")]
    [InlineData("--help")]
    [InlineData("http://")]
    public void AnythingElseIsRefusedWithALogLine(string address)
    {
        var browser = new RecordingUrlLauncher();
        var services = new ApplicationServices(Log.Capturing(out var captured), browser);
        Assert.False(services.OpenUrl(address).Result);
        Assert.Empty(browser.Opened);
        Assert.Equal($"Refused to open {LogText.Quote(address)}: only absolute http and https addresses are opened", Assert.Single(captured.Lines));
    }

    [Fact]
    public void ABrowserThatCannotStartIsLogged()
    {
        // The program does not exist, so starting it fails. Just the beginning of the log line is
        // compared, as the reason after it is left open.
        var services = new ApplicationServices(Log.Capturing(out var captured), new XdgOpenLauncher("/nonexistent/xdg-open"));
        Assert.False(services.OpenUrl("https://example.com/").Result);
        Assert.StartsWith("Could not open https://example.com/: ", Assert.Single(captured.Lines));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_opener_that_runs_but_finds_no_browser_ends_the_opening_false_with_a_log_line()
    {
        // xdg-open's own answer on a desktop without a browser: exit code 3, a required tool was not found
        using var folder = new TemporaryFolder();
        var program = folder.File("xdg-open-without-browser");
        // The script starts normally and ends with code 3, so the failure shows only once the
        // process has exited; that is why the opening is a task to wait for.
        File.WriteAllText(program, "#!/bin/sh\nexit 3\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var services = new ApplicationServices(Log.Capturing(out var captured), new XdgOpenLauncher(program));

        var opening = services.OpenUrl("https://example.com/");

        // The wait is bounded so that an opening that never completes fails here instead of
        // hanging on Result.
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(opening.Result);
        Assert.Equal("Could not open https://example.com/: the desktop found no browser to open it", Assert.Single(captured.Lines));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]   // xdg-open and the file's execute bit are Unix's
    public void TheLauncherPassesTheAddressAsOneArgumentWithoutAShell()
    {
        using var folder = new TemporaryFolder();
        var record = folder.File("args");
        var program = folder.File("fake-xdg-open");
        // Writes the number of arguments and then each argument on its own line, so an address
        // split in two would show up as a count of 2 or more.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Holds a semicolon, a space, a command substitution and a pipe. Passed through a shell,
        // it would run touch and create the file "pwned", whose absence is checked at the end.
        var address = new Uri($"https://example.com/a;touch {folder.File("pwned")}&b=$(id)|x");

        // Waits for the script to exit, since the record is complete only then.
        using (var process = new XdgOpenLauncher(program).Start(address)) process.WaitForExit();

        Assert.Equal(new[] { "1", address.AbsoluteUri }, File.ReadAllLines(record));
        Assert.False(File.Exists(folder.File("pwned")));
    }

    [Fact]
    public void QuitAndSettingsAreRecordedForTheFrameLoopAndTests()
    {
        IApplicationServices services = new ApplicationServices(Log.Capturing(out _), new RecordingUrlLauncher());
        Assert.False(services.QuitRequested);
        // Quit just raises a flag and returns, so the test process goes on and can read it.
        services.Quit();
        services.SetScreenSize(1080, 1920);
        services.Orientation = ScreenOrientation.Portrait;
        services.SleepTimeout = SleepTimeouts.NeverSleep;

        Assert.True(services.QuitRequested);
        Assert.Equal((1080, 1920), (services.ScreenWidth, services.ScreenHeight));
        Assert.Equal(SleepTimeouts.NeverSleep, services.SleepTimeout);
    }
}
