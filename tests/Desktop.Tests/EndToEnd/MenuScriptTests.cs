/*
 * Plays the real game in a window from script files and judges each run by its exit code, its log
 * and the preferences it leaves behind. A test has a temporary folder of its own: the data folder
 * inside it is the game's save folder, and Play writes the script beside that and starts the game
 * on both. The malformed script goes through ToolRunner instead, because that run has to end
 * before a game window is wanted.
 */
using ShoeAtelier.Desktop.Scripting;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game in a window, played by a script: the main menu, each mode and back by button and
/// by the back key, the rate prompt on the entry the launch schedule gives, and the back key's quit.
/// </summary>
public sealed class MenuScriptTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "shoe-atelier-e2e-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The data folder is made up front because a test may write preferences.json into it before
    /// the game has run.
    /// </summary>
    public MenuScriptTests() => Directory.CreateDirectory(Path.Combine(folder, "data"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string DataDir => Path.Combine(folder, "data");

    string Saved => File.ReadAllText(Path.Combine(DataDir, "preferences.json"));

    GameProcess Play(XvfbDisplay display, string script)
    {
        var file = Path.Combine(folder, "script.txt");
        File.WriteAllText(file, script);
        return GameProcess.Start(display, DataDir, "--no-host", "--mute", "--script", file);
    }

    [SkippableFact]
    public void A_player_visits_both_modes_meets_the_rate_prompt_on_schedule_declines_it_and_leaves_with_back()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        // the fifth launch offers the rating on the second visit of the main menu; the tutorials are done
        File.WriteAllText(Path.Combine(DataDir, "preferences.json"),
            """{ "appStartedNumber": 4, "DesignTutorialCompleted": 1, "DreamTutorialCompleted": 1 }""");
        // The display is declared before the game, so disposal, which runs in reverse, ends the
        // game while its X server is still up.
        using var display = XvfbDisplay.Start();
        using var game = Play(display, """
            expect-log Scene MainScene opened
            expect Canvas/PopUps/PopUpRate inactive
            # the first menu of a run is revealed by the transition, which keeps taps off it meanwhile
            wait 0.5
            tap Canvas/Menus/MenuMain/AnimationHolder/ButtonDesign
            expect-log Scene GameplayScene opened
            expect Canvas/Menus/MenuDesign_1 active
            tap Canvas/ButtonBack
            expect-log Scene MainScene opened
            expect Canvas/PopUps/PopUpRate active
            tap **/ButtonNoThanks
            expect Canvas/PopUps/PopUpRate inactive
            expect-pref alreadyRated 1
            tap **/ButtonDream
            expect-log Scene GameplayScene opened
            expect Canvas/Menus/MenuDream_1 active
            back
            expect-log Scene MainScene opened
            frames 10
            expect Canvas/PopUps/PopUpRate inactive
            back
            """);

        // The script has no quit line: its last back, pressed on the main menu, is what ends the
        // run.
        var code = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}; log:\n{game.Log}");
        Assert.Contains("Exit", game.Log);
        Assert.Matches("\"alreadyRated\":\\s*1", Saved);
        // The seeded 4 plus this launch makes 5. The rating counts as given even though the prompt
        // was declined.
        Assert.Matches("\"appStartedNumber\":\\s*5", Saved);
    }

    [SkippableFact]
    public void A_failed_expectation_names_its_line_and_what_it_found_and_the_game_saves_and_exits_3()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        using var game = Play(display, "expect-log Scene MainScene opened\n\nexpect Canvas/PopUps/PopUpRate active\n");

        Assert.Equal(ScriptRunner.FailedExitCode, game.WaitForExit());
        Assert.Contains("script line 3: expect Canvas/PopUps/PopUpRate active: found inactive", game.Log);
        Assert.Matches("\"appStartedNumber\":\\s*1", Saved);
    }

    [Fact]
    public void A_malformed_script_is_refused_before_the_game_starts()
    {
        var file = Path.Combine(folder, "bad.txt");
        File.WriteAllText(file, "tap Canvas\nexpect Canvas shown\n");
        // The dotnet command line sets DOTNET_HOST_PATH for the processes it starts; without it
        // the name is looked up on PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

        var (code, output) = ToolRunner.Run(dotnet, [GameProcess.GameAssembly, "--script", file], new Dictionary<string, string> { ["DISPLAY"] = "" });

        Assert.Equal(2, code);
        // The whole output is compared, standard output and error together, so an extra line from
        // a started game would fail the test too.
        Assert.Equal($"ShoeAtelier: --script {file}: line 2: expected: expect PATH active|inactive", output.Trim());
    }
}
