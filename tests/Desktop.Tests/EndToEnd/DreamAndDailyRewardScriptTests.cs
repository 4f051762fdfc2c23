using System.Globalization;
using System.Text;
using System.Text.Json;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game in a window, played by scripts: a dream round rebuilt to the last part pays
/// into the wallet, and a start on the day after the last visit brings the daily reward, which
/// the collect button really pays.
/// </summary>
public sealed class DreamAndDailyRewardScriptTests : IDisposable
{
    // a seed whose dream shoe is a few steps away on each carousel, so the round stays short
    const string Seed = "5";
    static readonly string[] Parts = ["Heel", "Top", "Deco"];
    static readonly string[] Carousels = [GameplayScenePaths.HeelCarouselPath, GameplayScenePaths.TopCarouselPath, GameplayScenePaths.DecoCarouselPath];

    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-e2e-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A data folder holding a save from an earlier launch, both tutorials done.</summary>
    string SavedGame(string name, string extra = "")
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            $"{{ \"appStartedNumber\": 1, \"DreamTutorialCompleted\": 1, \"DesignTutorialCompleted\": 1, \"PlayerCoins\": 40{extra} }}");
        return data;
    }

    /// <summary>Plays <paramref name="script"/> to its end in a fresh window with the seeded random numbers; the run must succeed.</summary>
    void Play(XvfbDisplay display, string data, string script, IDictionary<string, string>? environment = null)
    {
        var file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, script);
        using var game = GameProcess.Start(display, data, environment, "--no-host", "--mute", "--seed", Seed, "--script", file);
        int code = game.WaitForExit();
        Assert.True(code == 0, $"the script failed (exit {code}):\n{game.Log}");
    }

    static string IntoTheDreamMode() =>
        $"expect {MainScenePaths.ButtonDreamPath} active\nwait 1\ntap {MainScenePaths.ButtonDreamPath}\nexpect {GameplayScenePaths.ButtonBuildPath} active\nwait 1\n";

    [SkippableFact]
    public void Rebuilding_the_dream_shoe_wins_a_round_and_the_balance_grows()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing != null, missing);
        using var display = XvfbDisplay.Start();

        // The same seed draws the same dream shoe: a first run reads it, a second one rebuilds it.
        var dump = Path.Combine(folder, "dream.json");
        Play(display, SavedGame("look"), IntoTheDreamMode() + $"dump {dump}\nquit\n");
        var dream = DreamShoe(dump);

        var script = new StringBuilder(IntoTheDreamMode());
        script.Append(CultureInfo.InvariantCulture, $"tap {GameplayScenePaths.ButtonBuildPath}\nexpect {GameplayScenePaths.ButtonDonePath} active\nwait 0.5\n");
        for (int i = 0; i < Parts.Length; i++)
            for (int step = 1; step < dream[i]; step++)
                script.Append(CultureInfo.InvariantCulture, $"tap {Carousels[i]}/{Carousel.ButtonNext}\nwait 0.45\n");
        script.Append(CultureInfo.InvariantCulture, $"""
            tap {GameplayScenePaths.ButtonDonePath}
            expect-log Win! You have won 15 coins
            expect-text {GameplayScenePaths.WinScorePath} 15
            expect-pref {PreferenceKeys.PlayerCoins} 55
            expect-text {SharedScenePaths.CoinsTextPath} 55
            quit

            """);
        Play(display, SavedGame("play"), script.ToString());
    }

    /// <summary>The item number of the dream shoe's heel, top and decoration, from the pictures its preview shows.</summary>
    static int[] DreamShoe(string dump)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(dump));
        var pictures = json.RootElement.GetProperty("scenes").EnumerateArray()
            .SelectMany(s => s.GetProperty("objects").EnumerateArray())
            .Where(o => o.TryGetProperty("sprite", out _))
            .ToDictionary(o => o.GetProperty("path").GetString()!, o => o.GetProperty("sprite").GetString()!);
        return Parts.Select(part => int.Parse(pictures[GameplayScenePaths.DreamShoePath + "/" + part].Split('_')[1], CultureInfo.InvariantCulture)).ToArray();
    }

    [SkippableFact]
    public void A_start_on_the_day_after_the_last_visit_brings_the_daily_reward_and_collecting_pays_it()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing != null, missing);
        using var display = XvfbDisplay.Start();

        // The leave moment is kept as date text of the player's language; the run speaks the invariant one.
        var yesterday = DateTime.Now.AddDays(-1).ToString("G", CultureInfo.InvariantCulture);
        var data = SavedGame("reward", $", \"LevelReward\": 0, \"VremeQuit\": \"{yesterday}\"");
        Play(display, data, $"""
            expect {MainScenePaths.DailyRewardPath} active
            wait 1
            tap {MainScenePaths.CollectPath}
            expect-pref {PreferenceKeys.PlayerCoins} 140
            expect-text {SharedScenePaths.CoinsTextPath} 140
            expect-pref {PreferenceKeys.LevelReward} 1
            expect {MainScenePaths.DailyRewardPath} inactive
            quit

            """, new Dictionary<string, string> { ["LANG"] = "C.UTF-8", ["LC_ALL"] = "C.UTF-8" });
    }
}
