namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>
/// The executable the run command ships (built ahead of time by scripts/build-game, which
/// scripts/test runs first): trimming must have kept everything the game calls by name, and the
/// native form must start, reach the main menu and save on an orderly quit like the JIT build,
/// making its content on the first start and reading it from the cache on the next. It also finds
/// the runtime's packed type data through the module header (whose form a new runtime may change)
/// and hands its pages back.
/// </summary>
public sealed class NativeBuildTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "shoe-atelier-native-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>The repository this test assembly was built in, or null when it runs elsewhere.</summary>
    internal static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShoeAtelier.sln"))) return dir.FullName;
        return null;
    }

    static string? ShippedExecutable() => RepositoryRoot() is { } root ? Path.Combine(root, "out", "game", "ShoeAtelier") : null;

    [SkippableFact]
    public void The_shipped_build_reaches_the_main_menu_and_saves_on_quit_then_starts_from_its_content_cache()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        var executable = ShippedExecutable();
        Skip.If(executable is null || !File.Exists(executable), "no out/game/ShoeAtelier: run scripts/build-game (scripts/test does)");
        using var display = XvfbDisplay.Start();
        var ownCache = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(dataDir, "cache") };

        foreach (var (launch, content) in new[] { (1, "content: kept in the cache at "), (2, "content: read from the cache in ") })
        {
            using var game = GameProcess.StartNative(executable!, display, dataDir, ownCache);
            game.WaitForLine(GameProcess.ReadyLine);
            game.WaitForLine(DesktopApp.PackedTypeDataLine);
            game.WaitForLine("==showBanner==");
            game.WaitForLine("Scene MainScene opened");
            game.WaitForLine(content);
            Assert.Equal(0, game.Terminate());

            Assert.DoesNotContain("   at ", game.Log);
            Assert.Matches($"\"appStartedNumber\":\\s*{launch}", File.ReadAllText(Path.Combine(dataDir, "preferences.json")));
        }
    }

    /// <summary>As the README shows it: "scripts/run --script quiet.txt" means the quiet.txt of the folder the player is in.</summary>
    [SkippableFact]
    public void The_run_command_takes_relative_names_from_the_folder_it_is_started_in()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        var executable = ShippedExecutable();
        Skip.If(executable is null || !File.Exists(executable), "no out/game/ShoeAtelier: run scripts/build-game (scripts/test does)");
        using var display = XvfbDisplay.Start();
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "menu.script"), "expect-log Scene MainScene opened\nshot menu.png\nquit\n");

        using var game = GameProcess.StartIn(dataDir, Path.Combine(RepositoryRoot()!, "scripts", "run"), display, "saves",
            "--no-host", "--mute", "--script", "menu.script");

        Assert.True(game.WaitForExit() == 0, game.Log);
        Assert.True(File.Exists(Path.Combine(dataDir, "menu.png")), game.Log);
        Assert.True(File.Exists(Path.Combine(dataDir, "saves", "preferences.json")), game.Log);
    }
}
