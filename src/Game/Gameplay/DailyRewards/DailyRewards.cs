using System.Collections;
using System.Globalization;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.DailyRewards;

/// <summary>
/// The daily reward calendar of the main menu. When it is created it compares today with the
/// last time the player left and, on a new day, brings in the pop-up with the streak's day
/// highlighted. Collecting counts the day's coins up on the pop-up, pays them into the wallet
/// and sends the pop-up away. Playing on consecutive days walks the streak from day 1 to day 6
/// and round again; a missed day starts it over.
/// </summary>
public sealed class DailyRewards : Behaviour
{
    public const string ArrivalState = "DailyRewardArrival";
    public const string DepartingState = "DailyRewardDeparting";
    public const string DayState = "DailyRewardDay";
    public const int LastDay = 6;
    public const float CountStepSeconds = 0.07f;
    public const float DepartureDelaySeconds = 0.2f;

    /// <summary>Coins by day of the streak; day 6 counts nothing (its reward is the calendar's crown).</summary>
    public static readonly int[] DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];

    /// <summary>The day of the streak: 0 before the first rewarded day, then 1 to 6.</summary>
    public static int LevelReward;

    private static readonly WaitForSeconds CountStep = new(CountStepSeconds);
    private static readonly WaitForSeconds DepartureDelay = new(DepartureDelaySeconds);

    /// <summary>The pop-up "DailyReward", hidden until a new day brings it in.</summary>
    public GameObject? popUp;
    public Text? moneyText;

    public bool rewardCompleted;
    public DateTime quitTime;
    public string lastPlayDate = "";
    public string timeQuitString = "";
    public string enterDay = "", enterMonth = "", enterYear = "";
    public string quitDay = "", quitMonth = "", quitYear = "";

    /// <summary>The coins the pop-up shows for today and has not paid yet.</summary>
    private int _unpaid;

    internal static void ResetForTests() => LevelReward = 0;

    protected override void Awake()
    {
        popUp = engine.FindByPath(MainScenePaths.DailyRewardPath);
        moneyText = engine.FindByPath(MainScenePaths.MoneyTextPath)?.GetComponent<Text>();
        if (moneyText is not null) moneyText.text = "0";
        var store = engine.Preferences;
        var today = engine.Clock.Now;
        (enterDay, enterMonth, enterYear) = DateParts(today);
        LevelReward = store.GetInt(PreferenceKeys.LevelReward);
        // A damaged save could hold any number; the calendar knows days 0 to 6 only.
        if (LevelReward is < 0 or > LastDay) LevelReward = 0;
        if (!store.HasKey(PreferenceKeys.VremeQuit))
        {
            LevelReward = 0;
            store.SetInt(PreferenceKeys.LevelReward, LevelReward);
            // The leave moment is saved only while this menu is open; a player who leaves from a
            // mode would otherwise never have one, and every later start would count as the first.
            timeQuitString = LeaveMoment.Write(store, engine.Clock);
            return;
        }

        lastPlayDate = store.GetString(PreferenceKeys.VremeQuit);
        var leave = LeaveMoment.Read(lastPlayDate, engine.Clock.Culture, Log);
        var kind = ReturnKind.Restart;
        if (leave is { } moment)
        {
            quitTime = moment;
            (quitDay, quitMonth, quitYear) = DateParts(moment);
            kind = ReturnDay.Classify(moment, today);
        }
        if (store.HasKey(PreferenceKeys.DailyRewardUnpaid))
        {
            if (kind == ReturnKind.SameDay)
            {
                ShowAgain(store.GetInt(PreferenceKeys.DailyRewardUnpaid));
                return;
            }
            PayLeftOver(store);
        }
        if (kind == ReturnKind.SameDay) return;

        LevelReward = kind == ReturnKind.NextDay ? (LevelReward >= LastDay ? 1 : LevelReward + 1) : 1;
        Show(kind == ReturnKind.RestartAfterGap, LevelReward == LastDay ? 0 : DailyRewardAmount[LevelReward]);
        Log.Write($"Daily reward: day {LevelReward} of the streak{CoinsToCollect}");
        // The new day, what it owes and the moment it was given go to disk in one save: a run
        // killed with the pop-up open then finds today's reward still to take, never a day more.
        store.SetInt(PreferenceKeys.LevelReward, LevelReward);
        if (popUp is not null) store.SetInt(PreferenceKeys.DailyRewardUnpaid, _unpaid);
        timeQuitString = LeaveMoment.Set(store, engine.Clock);
        store.Save();
    }

    /// <summary>
    /// Today's reward was given by a run that ended before it was taken: the same day comes back,
    /// with the same coins to collect, and the streak stays where it is.
    /// </summary>
    private void ShowAgain(int unpaid)
    {
        if (LevelReward == 0) LevelReward = 1;
        Show(afterGap: false, Math.Max(0, unpaid));
        Log.Write($"Daily reward: day {LevelReward} of the streak again{CoinsToCollect}, given before the game last ended and not taken then");
    }

    private string CoinsToCollect => _unpaid > 0 ? $", {_unpaid} coins to collect" : "";

    /// <summary>A reward given on an earlier day and never taken is the player's: it is paid before the new day is judged.</summary>
    private void PayLeftOver(PreferenceStore store)
    {
        var owed = Math.Max(0, store.GetInt(PreferenceKeys.DailyRewardUnpaid));
        if (owed > 0)
        {
            Log.Write($"Daily reward: the {owed} coins of an earlier day, given and not taken, are paid now");
            CoinsScript.ChangeCoins(engine, owed);
        }
        store.DeleteKey(PreferenceKeys.DailyRewardUnpaid);
    }

    private static (string day, string month, string year) DateParts(DateTime moment) =>
        (moment.Day.ToString(CultureInfo.InvariantCulture), moment.Month.ToString(CultureInfo.InvariantCulture),
            moment.Year.ToString(CultureInfo.InvariantCulture));

    private void Show(bool afterGap, int unpaid)
    {
        if (popUp is null) return;
        _unpaid = unpaid;
        popUp.SetActive(true);
        popUp.GetComponent<Animator>()?.Play(ArrivalState);
        SetActiveDay(LevelReward);
        var cell = engine.FindByPath(afterGap ? MainScenePaths.DayOnePath : MainScenePaths.DayCellPath(LevelReward));
        cell?.GetComponent<Animator>()?.Play(DayState);
    }

    /// <summary>Lights the day's cell: its picture turns opaque white. The other cells stay as they are.</summary>
    public void SetActiveDay(int dayNumber)
    {
        var image = engine.FindByPath(MainScenePaths.DayImagePath(dayNumber))?.GetComponent<Image>();
        if (image is not null) image.color = Color.White;
    }

    /// <summary>Takes the reward: days 1 to 5 count their coins, day 6 is marked taken.</summary>
    public void Collect()
    {
        if (LevelReward <= 5) TakeReward();
        else TakeSixthReward();
    }

    public void TakeReward()
    {
        if (rewardCompleted) return;
        if (LevelReward != LastDay) StartCoroutine(moneyCounter(DailyRewardAmount[LevelReward]));
        rewardCompleted = true;
    }

    public void TakeSixthReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        Take(0);
    }

    public void HideAfterSixtDay() => popUp?.GetComponent<Animator>()?.Play(DepartingState);

    /// <summary>
    /// Counts <paramref name="kolicina"/> coins up on the label in ten steps, pays them into the
    /// wallet when the count arrives, records the moment as the last leave and sends the pop-up away.
    /// </summary>
    public IEnumerator moneyCounter(int kolicina)
    {
        int shown = ShownAmount();
        int suma = shown + kolicina;
        int korak = kolicina / 10;
        while (shown != suma)
        {
            // An amount below ten coins, or one that is not a multiple of ten, would step past the target or never move.
            shown = korak == 0 || Math.Abs(suma - shown) < Math.Abs(korak) ? suma : shown + korak;
            if (moneyText is not null) moneyText.text = shown.ToString(CultureInfo.InvariantCulture);
            yield return CountStep;
        }
        Take(kolicina);
        yield return DepartureDelay;
        popUp?.GetComponent<Animator>()?.Play(DepartingState);
    }

    /// <summary>The amount on the label; a label that holds no number counts from 0.</summary>
    private int ShownAmount() =>
        moneyText is not null && int.TryParse(moneyText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) timeQuitString = LeaveMoment.Write(engine.Preferences, engine.Clock);
    }

    /// <summary>
    /// The leave moment is saved, and with it the streak moves on: a day's coins still on the
    /// pop-up (not collected, or counting) are paid now, so closing the window never loses them.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (_unpaid > 0) Log.Write($"Daily reward: the day's {_unpaid} coins, shown and not yet paid, are paid as the game quits");
        if (engine.Preferences.HasKey(PreferenceKeys.DailyRewardUnpaid)) Take(_unpaid);
        else timeQuitString = LeaveMoment.Write(engine.Preferences, engine.Clock);
    }

    /// <summary>
    /// The reward is taken: its coins, the end of what it owes and the moment go to disk in one
    /// save, so no run can both keep the coins and find them still owed.
    /// </summary>
    private void Take(int coins)
    {
        var store = engine.Preferences;
        CoinsScript.ChangeCoins(engine, coins);
        store.DeleteKey(PreferenceKeys.DailyRewardUnpaid);
        _unpaid = 0;
        timeQuitString = LeaveMoment.Set(store, engine.Clock);
        store.Save();
    }
}
