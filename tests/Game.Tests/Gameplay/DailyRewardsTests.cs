/*
 * Checks the daily reward of the main menu: which day of the streak a start brings, what it pays,
 * and what survives a pause, a quit or a killed run. Open writes the preferences an earlier run
 * would have left, sets the clock and enters the menu, where the reward is decided; the tests then
 * collect, move the clock or end the run. Later runs are new hosts or worlds on the same data
 * folder, so they see just what reached the disk. The amounts expected here are 100 coins times
 * the day for days 1, 3 and 4, and nothing for day 6.
 */
using System.Globalization;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.DailyRewards;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Main.Panels;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

/// <summary>
/// Sharing the collection name keeps these tests from running in parallel with other classes that
/// use the game's static state, such as CoinsScript.coins.
/// </summary>
[Collection("Game statics")]
public sealed class DailyRewardsTests : IDisposable
{
    private static readonly DateTime June15 = new(2026, 6, 15, 10, 0, 0);

    private readonly GameWorld _world = new();
    /// <summary>
    /// This and the next two fields are set by Open, so a test has to call it before it touches the
    /// reward, the pop-up or the amount.
    /// </summary>
    private DailyRewards _rewards = null!;
    private GameObject _popUp = null!;
    private Text _amount = null!;

    private HeadlessHost _host => _world.Host;

    public void Dispose() => _world.Dispose();

    /// <summary>A leave moment and a streak day saved by an earlier run (a null leave: none saved), then the main menu opens at <paramref name="now"/>.</summary>
    private void Open(DateTime now, DateTime? leave, int streak = 0, CultureInfo? savedIn = null, string? savedText = null)
    {
        // Everything is stored before ToMainMenu, because the menu reads it on opening. A
        // savedText goes in as it is and wins over leave, and a streak of 0 leaves its key
        // unsaved, as on a first run.
        var store = _host.Preferences;
        if (savedText is not null) store.SetString(PreferenceKeys.VremeQuit, savedText);
        else if (leave is { } l) store.SetString(PreferenceKeys.VremeQuit, LocalDateText.Format(l, savedIn ?? _host.Clock.Culture));
        if (streak != 0) store.SetInt(PreferenceKeys.LevelReward, streak);
        // Starting from 40 rather than 0 shows that a reward is added to the purse: day 3 has to
        // end at 340, not 300.
        store.SetInt(PreferenceKeys.PlayerCoins, 40);
        _host.Clock.Now = now;
        _world.ToMainMenu();
        _rewards = _world.Engine.FindObjectOfType<DailyRewards>()!;
        _popUp = _world.Engine.FindByPath(MainScenePaths.DailyRewardPath)!;
        _amount = _world.Engine.FindByPath(MainScenePaths.MoneyTextPath)!.GetComponent<Text>()!;
    }

    private string PopUpState => _popUp.GetComponent<Animator>()!.currentStateName;
    private string CellState(string path) => _world.Engine.FindByPath(path)!.GetComponent<Animator>()!.currentStateName;
    private Color CellColour(int day) => _world.Engine.FindByPath(MainScenePaths.DayImagePath(day))!.GetComponent<Image>()!.color;
    private int SavedStreak => _host.Preferences.GetInt(PreferenceKeys.LevelReward);
    private int SavedCoins => _host.Preferences.GetInt(PreferenceKeys.PlayerCoins);

    [Fact]
    public void The_first_run_starts_the_streak_at_zero_and_shows_nothing()
    {
        Open(June15, leave: null);

        Assert.False(_popUp.activeSelf);
        // HasKey tells a zero that was written from a key that is missing.
        Assert.True(_host.Preferences.HasKey(PreferenceKeys.LevelReward));
        Assert.Equal(0, SavedStreak);
        Assert.Equal("0", _amount.text);
    }

    /// <summary>
    /// The calendar lives in the main menu, so a leave from a mode saves no moment; a first run
    /// left that way must still give the next day its reward, and every run after it too.
    /// </summary>
    [Fact]
    public void A_first_run_left_from_a_mode_still_brings_day_one_on_the_next_day()
    {
        Open(June15, leave: null);
        _world.Tap(MainScenePaths.ButtonDesignPath);
        _world.RunUntilScene("GameplayScene");
        _host.Clock.Now = June15.AddHours(1);
        // Quits from the gameplay scene, so the next day's start has to manage without a leave
        // moment from the menu.
        _host.Engine.Quit();

        using var nextDay = new GameWorld(dataFolder: _host.DataFolder);
        nextDay.Host.Clock.Now = June15.AddDays(1);
        nextDay.ToMainMenu();

        Assert.True(nextDay.Engine.FindByPath(MainScenePaths.DailyRewardPath)!.activeSelf);
        Assert.Equal(1, nextDay.Host.Preferences.GetInt(PreferenceKeys.LevelReward));
    }

    [Fact]
    public void The_next_day_brings_the_pop_up_with_its_day_lit_and_collecting_counts_up_pays_and_sends_it_away()
    {
        Open(June15, leave: new DateTime(2026, 6, 14, 22, 0, 0), streak: 2);

        Assert.True(_popUp.activeSelf);
        Assert.Equal(DailyRewards.ArrivalState, PopUpState);
        // The saved streak of 2 and a leave yesterday make this day 3, so its cell is lit and its
        // neighbour is not.
        Assert.Equal(Color.White, CellColour(3));
        Assert.Equal(DailyRewardBuilder.OtherDay, CellColour(2));
        Assert.Equal(DailyRewards.DayState, CellState(MainScenePaths.DayCellPath(3)));
        Assert.Equal(3, SavedStreak);

        // Moves the clock after the menu has opened, so the leave moment checked below can only
        // have been saved on collecting or paying, not on entry.
        _host.Clock.Now = June15.AddMinutes(5);
        _rewards.Collect();
        _rewards.Collect();   // a second press adds nothing
        var shown = new List<string> { _amount.text };
        // The condition also records each new amount as the frames pass. Collect shows the first
        // step at once, so the list runs 30, 60 and so on to 300, and it ends when the coins are
        // saved.
        _host.RunUntil(() => { if (shown[^1] != _amount.text) shown.Add(_amount.text); return SavedCoins != 40; });

        Assert.Equal(Enumerable.Range(1, 10).Select(i => (30 * i).ToString(CultureInfo.InvariantCulture)), shown);
        Assert.Equal(340, SavedCoins);
        Assert.Equal(340, CoinsScript.coins);
        Assert.Equal(LocalDateText.Format(June15.AddMinutes(5), _host.Clock.Culture), _host.Preferences.GetString(PreferenceKeys.VremeQuit));
        // At the moment of payment the pop-up is still there; it departs only after the delay. The
        // second that follows shows that departing does not pay again.
        Assert.Equal(DailyRewards.ArrivalState, PopUpState);
        _host.Seconds(DailyRewards.DepartureDelaySeconds);
        Assert.Equal(DailyRewards.DepartingState, PopUpState);
        _host.Seconds(1);
        Assert.Equal(340, SavedCoins);
    }

    [Theory]
    [InlineData(2, 13, true)]    // 13th to 15th: a gap inside the month, played on "DayOne"
    [InlineData(6, 14, false)]   // the day after day 6 is day 1 again
    [InlineData(-7, 14, false)]  // a damaged streak counts as none
    public void A_gap_restarts_the_streak_and_after_day_six_it_goes_round(int streak, int leaveDay, bool gap)
    {
        // The leave is at midnight of the given day. From the 14th at 0:00 to the 15th at 10:00 is
        // 34 hours and still counts as the next day, so calendar days matter, not hours.
        Open(June15, new DateTime(2026, 6, leaveDay), streak);

        Assert.Equal(1, SavedStreak);
        Assert.Equal(Color.White, CellColour(1));
        // Day 1 is lit either way, but after a gap the animation plays on the separate DayOne
        // object while the cell idles; without a gap it is the other way round.
        Assert.Equal(gap ? DailyRewardBuilder.IdleState : DailyRewards.DayState, CellState(MainScenePaths.DayCellPath(1)));
        Assert.Equal(gap ? DailyRewards.DayState : DailyRewardBuilder.IdleState, CellState(MainScenePaths.DayOnePath));
    }

    [Fact]
    public void The_same_day_shows_nothing_and_changes_nothing()
    {
        Open(June15, leave: June15.AddHours(-3), streak: 4);

        Assert.False(_popUp.activeSelf);
        Assert.Equal(4, SavedStreak);
        Assert.Equal(40, SavedCoins);
    }

    [Fact]
    public void Day_six_counts_and_pays_nothing_and_leaves_only_when_sent_away()
    {
        Open(June15, leave: new DateTime(2026, 6, 14), streak: 5);
        Assert.Equal(6, SavedStreak);

        _rewards.Collect();
        // Long enough for a paying day to count up and depart, as day 3 does, so the pop-up
        // staying here belongs to day 6.
        _host.Seconds(2);

        Assert.True(_rewards.rewardCompleted);
        Assert.Equal("0", _amount.text);
        Assert.Equal(40, SavedCoins);
        Assert.Equal(DailyRewards.ArrivalState, PopUpState);
        _rewards.HideAfterSixtDay();
        Assert.Equal(DailyRewards.DepartingState, PopUpState);
    }

    [Theory]
    [InlineData("en-US", "de-DE", 2)]
    [InlineData("en-US", "zh-CN", 2)]
    [InlineData("ja-JP", "fr-FR", 2)]
    [InlineData("de-DE", "en-US", 1)]   // "14.06.2026" reads in neither: a restart, still with its reward
    public void A_leave_saved_under_another_language_reads_back_or_restarts_the_streak(string savedIn, string readIn, int streak)
    {
        // The game reads under this culture, while Open writes the text under savedIn. Read back,
        // the streak goes from 1 to 2; unreadable, it starts again at 1.
        _host.Clock.Culture = CultureInfo.GetCultureInfo(readIn);
        Open(June15, leave: new DateTime(2026, 6, 14, 18, 30, 0), streak: 1, savedIn: CultureInfo.GetCultureInfo(savedIn));

        Assert.True(_popUp.activeSelf);
        Assert.Equal(streak, SavedStreak);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("31/31/31 99:99")]
    public void A_damaged_leave_moment_restarts_the_streak_with_a_reward_that_is_paid(string damaged)
    {
        Open(June15, leave: null, streak: 3, savedText: damaged);

        Assert.True(_popUp.activeSelf);
        // A leave that could be read might have led to day 4. The restart gives day 1, whose 100
        // coins make 140 below.
        Assert.Equal(1, SavedStreak);
        Assert.Contains(_host.LogLines, l => l.StartsWith("Daily reward: the saved leave moment", StringComparison.Ordinal));
        _rewards.Collect();
        _host.RunUntil(() => SavedCoins != 40);
        Assert.Equal(140, SavedCoins);
    }

    /// <summary>Closing the window with the day's coins still on the pop-up pays them: the streak has moved on, so they would be gone.</summary>
    [Theory]
    [InlineData(2, 0, 340)]      // day 3 shown, never collected
    [InlineData(2, 3, 340)]      // day 3 collected, the count cut short by the quit
    [InlineData(5, 0, 40)]       // day 6 pays nothing, quit or not
    public void Quitting_with_the_reward_unpaid_pays_it_once(int streak, int countSteps, int coinsAfter)
    {
        Open(June15, leave: new DateTime(2026, 6, 14, 22, 0, 0), streak: streak);
        if (countSteps > 0)
        {
            _rewards.Collect();
            _host.Seconds(countSteps * DailyRewards.CountStepSeconds);
            // The coins are paid in one sum at the end of the count. Three of the ten steps leave
            // the purse at 40, so the quit has the full 300 to pay and not a remainder.
            Assert.Equal(40, SavedCoins);
        }

        _host.Engine.Quit();

        // A bare host on the same folder reads the saved values without entering the menu, so no
        // new reward can change them.
        using var relaunch = new HeadlessHost(dataFolder: _host.DataFolder);
        Assert.Equal(coinsAfter, relaunch.Preferences.GetInt(PreferenceKeys.PlayerCoins));
        Assert.Equal(streak + 1, relaunch.Preferences.GetInt(PreferenceKeys.LevelReward));
    }

    /// <summary>
    /// A run that ends without quitting (killed, a power cut) with the day's coins on the pop-up:
    /// the next start that day shows the same day again and pays it once; the streak never moves further.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 340)]      // day 3 shown, never collected
    [InlineData(2, 3, 340)]      // day 3 collected, the count cut short
    [InlineData(5, 0, 40)]       // day 6, which pays nothing
    public void A_run_killed_with_the_reward_open_shows_the_same_day_again_and_pays_it_once(int streak, int countSteps, int coinsAfter)
    {
        Open(June15, leave: new DateTime(2026, 6, 14, 22, 0, 0), streak: streak);
        if (countSteps > 0)
        {
            _rewards.Collect();
            _host.Seconds(countSteps * DailyRewards.CountStepSeconds);
        }
        // The first world stays in memory but neither pauses nor quits, so the code that pays an
        // open reward on quitting does not run before the next start.
        var killed = Killed();

        using var again = StartAt(killed, June15.AddHours(2));
        var popUp = again.Engine.FindByPath(MainScenePaths.DailyRewardPath)!;
        Assert.True(popUp.activeSelf);
        // The saved streak has already moved on to this day, so the second start must keep it and
        // not add another day.
        Assert.Equal(streak + 1, again.Host.Preferences.GetInt(PreferenceKeys.LevelReward));
        Assert.Equal(Color.White, again.Engine.FindByPath(MainScenePaths.DayImagePath(streak + 1))!.GetComponent<Image>()!.color);
        again.Engine.FindObjectOfType<DailyRewards>()!.Collect();
        again.Host.Seconds(2);
        Assert.Equal(coinsAfter, again.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins));
        // Ends this run without a quit as well: the payment and the mark that the day is done must
        // have been saved on collecting. The start two hours later then shows no pop-up and pays
        // nothing.
        var collected = Killed(again);

        using var later = StartAt(collected, June15.AddHours(4));
        Assert.False(later.Engine.FindByPath(MainScenePaths.DailyRewardPath)!.activeSelf);
        Assert.Equal(coinsAfter, later.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins));
        Assert.Equal(streak + 1, later.Host.Preferences.GetInt(PreferenceKeys.LevelReward));
    }

    [Fact]
    public void A_reward_left_open_by_a_killed_run_is_paid_on_the_next_day_which_brings_its_own()
    {
        Open(June15, leave: new DateTime(2026, 6, 14, 22, 0, 0), streak: 2);
        var killed = Killed();

        using var nextDay = StartAt(killed, June15.AddDays(1));
        Assert.Equal(4, nextDay.Host.Preferences.GetInt(PreferenceKeys.LevelReward));
        // The 300 coins of day 3 are paid on entering the menu, before any press, which makes 340.
        // Collecting day 4 then adds 400, for 740.
        Assert.Equal(340, nextDay.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins));
        Assert.Contains(nextDay.Host.LogLines, l => l.Contains("the 300 coins of an earlier day", StringComparison.Ordinal));
        nextDay.Engine.FindObjectOfType<DailyRewards>()!.Collect();
        nextDay.Host.Seconds(2);
        Assert.Equal(740, nextDay.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins));
    }

    /// <summary>What a run has saved so far is on disk, and it goes no further: no quit, no pause.</summary>
    private string Killed(GameWorld? world = null)
    {
        var host = world?.Host ?? _host;
        // The flush puts the preferences on disk for the next start, and the folder is returned
        // for it to open. Without an argument this is the test's own world.
        host.Preferences.Flush();
        return host.DataFolder;
    }

    private static GameWorld StartAt(string dataFolder, DateTime now)
    {
        var world = new GameWorld(dataFolder: dataFolder);
        // The clock is set before the menu opens, because the menu compares it with the saved
        // moments.
        world.Host.Clock.Now = now;
        return world.ToMainMenu();
    }

    [Fact]
    public void The_leave_moment_is_saved_when_the_game_pauses_and_when_it_quits_but_not_when_it_resumes()
    {
        // A leave earlier the same day keeps the pop-up away, so no reward interferes with the
        // saved moment.
        Open(June15, leave: June15.AddHours(-1));
        var store = _host.Preferences;

        _host.Clock.Now = June15.AddHours(1);
        _host.Engine.Pause(true);
        var paused = LocalDateText.Format(June15.AddHours(1), _host.Clock.Culture);
        Assert.Equal(paused, store.GetString(PreferenceKeys.VremeQuit));
        _host.Clock.Now = June15.AddHours(2);
        _host.Engine.Pause(false);
        // Resuming at 12:00 must leave the 11:00 of the pause in place.
        Assert.Equal(paused, store.GetString(PreferenceKeys.VremeQuit));

        _host.Clock.Now = June15.AddHours(3);
        _host.Engine.Quit();
        // Reads the moment of the quit from disk through a new host, which shows that quitting
        // also wrote the preferences out.
        using var relaunch = new HeadlessHost(dataFolder: _host.DataFolder);
        Assert.Equal(LocalDateText.Format(June15.AddHours(3), _host.Clock.Culture), relaunch.Preferences.GetString(PreferenceKeys.VremeQuit));
    }
}
