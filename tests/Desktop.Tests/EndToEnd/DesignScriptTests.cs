/*
 * Plays the design mode by writing tap scripts to disk, launching the real game on them and
 * judging the run by its log or exit code. The scripts are put together from EnterDesign, which
 * leads from the main scene into the design scene, and Lock, which names the lock object on an
 * item. Launches within a test share DataDir, so a later process reads what an earlier one saved.
 * A test that needs progress writes preferences.json there before its first launch.
 */
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>The design mode played in the real window by scripts of taps, across real launches of the game.</summary>
public sealed class DesignScriptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so saves and scripts in this folder
    /// are not shared between tests.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-e2e-design-").FullName;

    string DataDir => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Goes in as the first lines of a larger script. The raw string ends without a line break, so
    /// the script around it supplies one. The log line is awaited because the taps that follow need
    /// the design scene open.
    /// </summary>
    const string EnterDesign = $"""
        wait 3
        tap {MainScenePaths.ButtonDesignPath}
        expect-log Scene GameplayScene opened
        wait 1
        """;

    /// <summary>
    /// For example, Lock("Heels", 9, "Heel_9") is the content path of Heels followed by
    /// /Cell9/Heel_9/ and the lock's name.
    /// </summary>
    static string Lock(string list, int cell, string item) => $"{GameplayScenePaths.ContentPathOf(list)}/Cell{cell}/{item}/{GameplayScenePaths.Lock}";

    /// <summary>Plays <paramref name="script"/> in a new launch on the test's data folder; returns the game once it has run it.</summary>
    GameProcess Play(XvfbDisplay display, string name, string script)
    {
        var file = Path.Combine(folder, name + ".script");
        File.WriteAllText(file, script);
        // Returns as soon as the process is started, with the script still running, so the caller
        // must wait for a log line or the exit, and dispose the game.
        return GameProcess.Start(display, DataDir, "--no-host", "--mute", "--script", file);
    }

    [SkippableFact]
    public void A_coin_item_bought_is_still_unlocked_after_the_game_is_killed_and_started_again()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "preferences.json"),
            $$"""{"{{PreferenceKeys.PlayerCoins}}": 40, "{{PreferenceKeys.DesignTutorialCompleted}}": 1, "{{PreferenceKeys.DreamTutorialCompleted}}": 1}""");

        // Starting from 40 coins, the 10 expected after the tap mean that Heel_9 costs 30. The
        // script has no quit, so the game is still open after its last step.
        using (var first = Play(display, "buy", $"""
            {EnterDesign}
            expect {Lock("Heels", 9, "Heel_9")} active
            tap {Lock("Heels", 9, "Heel_9")}
            expect {Lock("Heels", 9, "Heel_9")} inactive
            expect-text {SharedScenePaths.CoinsTextPath} 10
            wait 0.5
            """))
        {
            first.WaitForLine(ScriptRunner.EndedLine);
            // no orderly quit: the process is killed, as a crash would end it
            first.Dispose();
        }

        // Heel_9 unlocked with 10 coins left shows that the purchase was saved before the kill;
        // Heel_8 still locked shows that the unlock did not spill over to its neighbour.
        using var second = Play(display, "check", $"""
            {EnterDesign}
            expect {Lock("Heels", 9, "Heel_9")} inactive
            expect {Lock("Heels", 8, "Heel_8")} active
            expect-pref {PreferenceKeys.PlayerCoins} 10
            quit
            """);
        Assert.True(second.WaitForExit() == 0, second.Log);
    }

    [SkippableFact]
    public void A_first_visit_finishes_the_design_tutorial_by_taps_alone()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        // No save is written beforehand, so the tutorial flag is unset and the tutorial message is
        // expected on entering.
        var steps = new List<string>();
        foreach (var list in GameplaySceneTables.DesignLists)
        {
            steps.Add($"tap {GameplayScenePaths.SideButtonPathOf(list.SideButton)}");
            steps.Add("wait 1.1");
            steps.Add($"tap {GameplayScenePaths.CellPathOf(list.Type, 2)}");
            steps.Add("wait 1.1");
        }

        using var game = Play(display, "tutorial", $"""
            {EnterDesign}
            expect-text {PopUpPaths.MessageHeaderPath} Tutorial
            tap {PopUpPaths.MessageOkPath}
            wait 1.3
            {string.Join('\n', steps)}
            tap {GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton)}
            expect-pref {PreferenceKeys.DesignTutorialCompleted} 1
            expect-text {PopUpPaths.MessageHeaderPath} {TutorialController.CompletedTitle}
            expect-text {PopUpPaths.MessageTextPath} {TutorialController.DesignCompletedText}
            expect {GameplayScenePaths.MenuDesignFinishedPath} active
            quit
            """);
        Assert.True(game.WaitForExit() == 0, game.Log);
    }

    [SkippableFact]
    public void A_video_item_unlocks_when_the_stand_in_s_video_is_watched_to_the_end_and_not_when_it_is_closed_early()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "preferences.json"),
            $$"""{"{{PreferenceKeys.DesignTutorialCompleted}}": 1, "{{PreferenceKeys.DreamTutorialCompleted}}": 1}""");
        var video = Lock("Heels", 6, "Heel_6");

        var file = Path.Combine(folder, "video.script");
        // Taps the same lock twice: leaving the video with back must keep it active, while waiting
        // 4 seconds lets the second video complete, which must remove it.
        File.WriteAllText(file, $"""
            {EnterDesign}
            tap {video}
            expect-log .showVideo(
            wait 1
            back
            expect-log ==onVideoClose==
            wait 1
            expect {video} active
            tap {video}
            wait 4
            expect-log ==onVideoComplete==
            expect {video} inactive
            expect-log REWARDED
            quit
            """);
        // ads on, as abroad: the stand-in plays its video
        using var game = GameProcess.Start(display, DataDir, "--mute", "--script", file);
        Assert.True(game.WaitForExit() == 0, game.Log);
    }
}
