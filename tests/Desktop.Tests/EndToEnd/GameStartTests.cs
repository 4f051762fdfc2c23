/*
 * Starts the game as a child process on a virtual display and checks what one launch logs and
 * leaves on disk. One test watches the log for the scenes and the banner call, ends the game, then
 * reads the saved preferences. The other builds its process by hand, because it needs a broken
 * home folder and a chosen working folder, and checks that nothing is written there. Both use a
 * folder named uniquely per test instance, which Dispose removes.
 */
namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>The real game in a window: a launch goes from the splash to the main menu, with the banner asked for.</summary>
public sealed class GameStartTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; a skipped test never creates the folder, which is why Dispose
    /// checks that it exists.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "shoe-atelier-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [SkippableFact]
    public void A_launch_shows_the_splash_then_the_main_menu_and_asks_for_the_banner()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        // Declared after the display, so it is disposed first and the game never outlives the
        // screen it draws on.
        using var game = GameProcess.Start(display, dataDir);

        game.WaitForLine("Scene Splash opened");
        game.WaitForLine("==showBanner==");
        game.WaitForLine("Scene MainScene opened");
        // The preferences are read only after the process has ended with code 0, so a save made
        // while quitting is included.
        Assert.Equal(0, game.Terminate());

        // the splash counts the launch and the main menu's first entry saves it
        var saved = File.ReadAllText(Path.Combine(dataDir, "preferences.json"));
        Assert.Matches("\"appStartedNumber\":\\s*1", saved);
    }

    /// <summary>With HOME naming no folder, the preferences and a 27 MB cache went under the current folder.</summary>
    [SkippableFact]
    public void Without_a_home_folder_a_run_keeps_its_preferences_in_memory_skips_the_cache_and_writes_nothing_where_it_stands()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        var here = Directory.CreateDirectory(dataDir).FullName;
        // This path is never created, so HOME is set but names no folder.
        var home = Path.Combine(here, "no-such-home");
        var info = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = here,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { GameProcess.GameAssembly, "--no-host", "--mute", "--frames", "30" }) info.ArgumentList.Add(arg);
        info.Environment["HOME"] = home;
        // The child inherits the test's environment, and any of these left set could give the game
        // another folder to write to.
        foreach (var variable in new[] { "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME", "XDG_PICTURES_DIR" }) info.Environment.Remove(variable);
        info.Environment["DISPLAY"] = display.Display;
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var game = System.Diagnostics.Process.Start(info)!;
        // Standard output is drained in the background while standard error is read to its end;
        // reading one after the other could block the game on a full pipe.
        var output = game.StandardOutput.ReadToEndAsync();
        var log = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), log);

        Assert.True(game.ExitCode == 0, log + output.Result);
        Assert.Contains($"Preferences: no folder to keep them in (HOME is {home}, which is not a folder that exists and XDG_DATA_HOME is not set); this run keeps preferences in memory only", log);
        Assert.Contains($"content cache: not kept in this run: HOME is {home}, which is not a folder that exists and XDG_CACHE_HOME is not set", log);
        // The working folder was created empty, so a single entry, even the missing home itself,
        // fails the test.
        Assert.Empty(Directory.GetFileSystemEntries(here));
    }
}
