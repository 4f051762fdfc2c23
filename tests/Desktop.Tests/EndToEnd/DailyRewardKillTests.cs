using System.Globalization;
using System.Text.Json;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.DailyRewards;
using ShoeAtelier.Game.Scenes.Main;
using Xunit.Abstractions;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game killed (SIGKILL) at random moments while the daily reward is open: before the
/// collect press, during the count, after the coins arrive. After every kill the saved file must
/// hold the day either not given yet, or given with its coins either owed or paid, never both and
/// never a day further; a last orderly run pays what is owed, so every round ends with the day's
/// coins paid exactly once.
/// </summary>
public sealed class DailyRewardKillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Games killed side by side, each on its own display (a window without the focus pauses) and saved game.</summary>
    const int Lanes = 4;

    /// <summary>Kills per lane in the suite; DAILY_REWARD_KILLS sets the total for a longer run by hand.</summary>
    const int KillsPerLane = 6;

    const int StartCoins = 40;

    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-kills-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly Dictionary<string, string> InvariantDates = new() { ["LANG"] = "C.UTF-8", ["LC_ALL"] = "C.UTF-8" };

    [SkippableFact]
    public void Kills_with_the_reward_open_pay_the_day_once_and_never_move_the_streak_further()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing != null, missing);
        var seed = Environment.TickCount;
        var total = int.TryParse(Environment.GetEnvironmentVariable("DAILY_REWARD_KILLS"), out var asked) ? asked : Lanes * KillsPerLane;
        var today = DateTime.Now.Date;

        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() =>
        {
            using var display = XvfbDisplay.Start();
            return RunLane(display, new Random(seed + lane), Path.Combine(folder, $"lane{lane}"), total / Lanes + (lane < total % Lanes ? 1 : 0));
        })).ToArray();
        Task.WaitAll(lanes);
        Skip.If(DateTime.Now.Date != today, "the date changed during the run; the rounds' yesterday was no longer yesterday");

        var tally = lanes.Select(l => l.Result).Aggregate((a, b) => a + b);
        output.WriteLine($"seed {seed}: {tally}");
    }

    /// <summary>Rounds of one to three kills on a fresh saved game, each round closed by an orderly run.</summary>
    Tally RunLane(XvfbDisplay display, Random random, string data, int kills)
    {
        var tally = new Tally();
        while (tally.Kills < kills)
        {
            int streak = random.Next(0, DailyRewards.LastDay);
            int day = streak + 1;
            int amount = day == DailyRewards.LastDay ? 0 : DailyRewards.DailyRewardAmount[day];
            SaveGame(data, streak);
            for (int k = random.Next(1, 4); k > 0 && tally.Kills < kills; k--)
            {
                KillWithTheRewardOpen(display, data, random);
                var outcome = Check(data, streak, amount, $"kill {tally.Kills + 1} of {data}");
                tally = tally.After(outcome);
                if (outcome == Outcome.Paid) break;   // taken: the day has no pop-up left to kill
            }
            FinishOrderly(display, data, streak, amount);
            tally = tally with { Rounds = tally.Rounds + 1 };
        }
        return tally;
    }

    static void SaveGame(string data, int streak)
    {
        Directory.CreateDirectory(data);
        foreach (var file in Directory.GetFiles(data)) File.Delete(file);
        var yesterday = DateTime.Now.AddDays(-1).ToString("G", CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(data, "preferences.json"), $$"""
            { "appStartedNumber": 1, "DreamTutorialCompleted": 1, "DesignTutorialCompleted": 1,
              "{{PreferenceKeys.PlayerCoins}}": {{StartCoins}}, "{{PreferenceKeys.LevelReward}}": {{streak}}, "{{PreferenceKeys.VremeQuit}}": "{{yesterday}}" }
            """);
    }

    /// <summary>Starts the game, which collects after a moment, and kills it somewhere between the pop-up's arrival and well after the count.</summary>
    void KillWithTheRewardOpen(XvfbDisplay display, string data, Random random)
    {
        var script = WriteScript($"""
            expect {MainScenePaths.DailyRewardPath} active
            wait {0.6 + random.NextDouble() * 0.6:0.00}
            tap {MainScenePaths.CollectPath}
            wait 10

            """);
        using var game = GameProcess.Start(display, data, InvariantDates, "--no-host", "--mute", "--script", script);
        game.WaitForLine("Daily reward: day ");
        Thread.Sleep(random.Next(0, 2500));
        game.Kill();
    }

    /// <summary>A run that quits as the player would: the owed day, if any, comes back and is collected.</summary>
    void FinishOrderly(XvfbDisplay display, string data, int streak, int amount)
    {
        var saved = Read(data);
        bool open = saved.Unpaid != null || saved.Streak == streak;
        var script = WriteScript(open
            ? $"""
              expect {MainScenePaths.DailyRewardPath} active
              wait 1
              tap {MainScenePaths.CollectPath}
              expect-pref {PreferenceKeys.PlayerCoins} {StartCoins + amount}
              quit

              """
            : $"""
              wait 1
              expect {MainScenePaths.DailyRewardPath} inactive
              quit

              """);
        using var game = GameProcess.Start(display, data, InvariantDates, "--no-host", "--mute", "--script", script);
        int code = game.WaitForExit();
        Assert.True(code == 0, $"the closing run failed (exit {code}):\n{game.Log}");
        var final = Read(data);
        Assert.True(final == new Saved(StartCoins + amount, streak + 1, null), $"after the closing run the save holds {final}, not day {streak + 1} with {amount} coins paid once");
    }

    /// <summary>What a kill may leave: the day not given, or given with its coins owed or paid.</summary>
    static Outcome Check(string data, int streak, int amount, string context)
    {
        var saved = Read(data);
        if (saved == new Saved(StartCoins, streak, null)) return Outcome.NotGiven;
        if (saved == new Saved(StartCoins, streak + 1, amount)) return Outcome.Owed;
        if (saved == new Saved(StartCoins + amount, streak + 1, null)) return Outcome.Paid;
        throw new Xunit.Sdk.XunitException($"{context}: the save holds {saved}; from day {streak} with {StartCoins} coins only day {streak + 1} and {amount} coins, owed or paid, may follow");
    }

    record Saved(int Coins, int Streak, int? Unpaid);

    static Saved Read(string data)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "preferences.json")));
        var root = json.RootElement;
        int? unpaid = root.TryGetProperty(PreferenceKeys.DailyRewardUnpaid, out var owed) ? owed.GetInt32() : null;
        return new Saved(root.GetProperty(PreferenceKeys.PlayerCoins).GetInt32(), root.GetProperty(PreferenceKeys.LevelReward).GetInt32(), unpaid);
    }

    string WriteScript(string text)
    {
        var file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, text);
        return file;
    }

    enum Outcome { NotGiven, Owed, Paid }

    record Tally(int Rounds = 0, int Kills = 0, int NotGiven = 0, int Owed = 0, int Paid = 0)
    {
        public Tally After(Outcome outcome) => this with
        {
            Kills = Kills + 1,
            NotGiven = NotGiven + (outcome == Outcome.NotGiven ? 1 : 0),
            Owed = Owed + (outcome == Outcome.Owed ? 1 : 0),
            Paid = Paid + (outcome == Outcome.Paid ? 1 : 0),
        };

        public static Tally operator +(Tally a, Tally b) =>
            new(a.Rounds + b.Rounds, a.Kills + b.Kills, a.NotGiven + b.NotGiven, a.Owed + b.Owed, a.Paid + b.Paid);

        public override string ToString() =>
            $"{Kills} kills in {Rounds} rounds: {NotGiven} before the day was saved, {Owed} with its coins owed, {Paid} after they were paid; nothing lost or paid twice";
    }
}
