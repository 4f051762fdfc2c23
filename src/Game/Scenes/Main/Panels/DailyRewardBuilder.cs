using System.Globalization;
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.DailyRewards;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Main.MainScenePaths;

namespace ShoeAtelier.Game.Scenes.Main.Panels;

/// <summary>
/// The daily reward pop-up "DailyReward" among the main menu's pop-ups, and the calendar that
/// decides on it. The card shows the six days of the streak (days 1 to 5 with their coins, day 6
/// with a star), the label the day's coins count up on and the collect button. It comes in
/// ("DailyRewardArrival"), the streak's day pulses ("DailyRewardDay"), and it leaves
/// ("DailyRewardDeparting") once the coins are counted.
/// </summary>
internal static class DailyRewardBuilder
{
    public const string HiddenState = "Hidden";
    public const string IdleState = "Idle";
    public const float ArrivalSeconds = 0.3f;
    public const float DepartureSeconds = 0.25f;
    public const float PulseSeconds = 0.8f;
    public const float PulseScale = 1.08f;

    /// <summary>Every day's card is drawn dimmed; the calendar lights the streak's day to its own colours.</summary>
    public static readonly Color OtherDay = new(0.82f, 0.78f, 0.9f, 0.55f);

    public readonly record struct Handles(GameObject PopUp, DailyRewards Calendar, Button Collect);

    public static Handles Build(Scene scene, GameObject popUpsHolder, GameContent content)
    {
        var (popUp, body) = PopUpsBuilder.Card(popUpsHolder, DailyReward, MainSceneLayout.DailyRewardBody, content);
        popUp.GetComponent<Animator>()!.controller = PopUpMotion();
        PopUpsBuilder.Header(body, content, DailyRewardTexts.Title);

        var days = UiKit.Box(body, Days, MainSceneLayout.Days);
        var grid = days.AddComponent<GridLayoutGroup>();
        grid.cellSize = MainSceneLayout.DayCellSize;
        grid.spacing = MainSceneLayout.DaySpacing;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.MiddleCenter;
        var dayMotion = DayMotion();
        for (int day = 1; day <= DailyRewards.LastDay; day++) DayCell(days, day, dayMotion, content);

        var coins = UiKit.Box(body, CoinsHolder, MainSceneLayout.CoinsHolder);
        var counting = UiKit.Fill(coins, UiKit.AnimationHolder);
        UiKit.Picture(UiKit.Box(counting, CoinIcon, MainSceneLayout.CoinsHolderCoin), content.Sprite(UiSprites.Coin));
        UiKit.Label(UiKit.Box(counting, UiKit.TextName, MainSceneLayout.CoinsHolderText), "0", content.BoldFont, UiKit.TitleSize, LookColours.Ink);

        var collect = UiKit.TextButton(UiKit.Box(body, PopUpPaths.ButtonExit, MainSceneLayout.Collect),
            content.Sprite(UiSprites.ButtonPrimary), onClick: null, DailyRewardTexts.Collect, content.BoldFont);
        popUp.SetActive(false);

        var calendar = scene.CreateRoot(DailyRewardsObject).AddComponent<DailyRewards>();
        collect.onClick.AddListener(calendar.Collect);
        // Day 6 counts nothing, so nothing sends the pop-up away after it: the same press does.
        collect.onClick.AddListener(() => { if (DailyRewards.LevelReward == DailyRewards.LastDay) calendar.HideAfterSixtDay(); });
        return new Handles(popUp, calendar, collect);
    }

    private static void DayCell(GameObject days, int day, AnimatorController motion, GameContent content)
    {
        var cell = UiKit.Box(days, DayCellPrefix + day, UiKit.Centre, Vector2.Zero, MainSceneLayout.DayCellSize);
        UiKit.Picture(UiKit.Fill(cell, DayImage), content.Sprite(UiSprites.DayCellToday), OtherDay);
        UiKit.Label(UiKit.Box(cell, DayLabel, MainSceneLayout.DayLabel), $"{DailyRewardTexts.Day} {day}", content.BoldFont, UiKit.SmallSize, LookColours.Ink);
        if (day < DailyRewards.LastDay)
        {
            UiKit.Picture(UiKit.Box(cell, DayCoin, MainSceneLayout.DayCoin), content.Sprite(UiSprites.Coin));
            UiKit.Label(UiKit.Box(cell, DayAmount, MainSceneLayout.DayAmount),
                DailyRewards.DailyRewardAmount[day].ToString(CultureInfo.InvariantCulture), content.BoldFont, UiKit.BodySize, LookColours.Ink);
        }
        else UiKit.Picture(UiKit.Box(cell, DayCoin, MainSceneLayout.DayStar), content.Sprite(UiSprites.Star));
        cell.AddComponent<Animator>().controller = motion;

        if (day != 1) return;
        var badge = UiKit.Box(cell, DayOne, MainSceneLayout.DayOneBadge);
        UiKit.Picture(badge, content.Sprite(UiSprites.ButtonPrimary));
        UiKit.Label(UiKit.Fill(badge, UiKit.TextName), DailyRewardTexts.NewStart, content.BoldFont, UiKit.SmallSize, Color.White);
        badge.transform.localScale = Vector3.Zero;
        badge.AddComponent<Animator>().controller = DayOneMotion();
    }

    /// <summary>Hidden until it arrives: grows in from 85 % as it fades in; leaves by fading and shrinking, then switches itself off.</summary>
    private static AnimatorController PopUpMotion()
    {
        const string moving = UiKit.AnimationHolder;
        var hidden = new AnimationClip(HiddenState);
        hidden.Track(AnimatedProperty.Alpha, moving).Key(0f, 0f);
        var arrival = new AnimationClip(DailyRewards.ArrivalState);
        arrival.Track(AnimatedProperty.Scale, moving).Key(0f, 0.85f).Key(ArrivalSeconds, 1f, Ease.BackOut);
        arrival.Track(AnimatedProperty.Alpha, moving).Key(0f, 0f).Key(ArrivalSeconds, 1f, Ease.EaseOut);
        var departing = new AnimationClip(DailyRewards.DepartingState);
        departing.Track(AnimatedProperty.Scale, moving).Key(0f, 1f).Key(DepartureSeconds, 0.9f, Ease.EaseIn);
        departing.Track(AnimatedProperty.Alpha, moving).Key(0f, 1f).Key(DepartureSeconds, 0f, Ease.EaseIn);
        departing.Track(AnimatedProperty.Active).Key(DepartureSeconds, false);
        return new AnimatorController(DailyReward)
            .AddState(HiddenState, hidden)
            .AddState(DailyRewards.ArrivalState, arrival)
            .AddState(DailyRewards.DepartingState, departing);
    }

    /// <summary>The streak's day pulses gently, round and round.</summary>
    private static AnimatorController DayMotion()
    {
        var pulse = new AnimationClip(DailyRewards.DayState, loop: true);
        pulse.Track(AnimatedProperty.Scale).Key(0f, 1f).Key(PulseSeconds / 2f, PulseScale, Ease.EaseOut).Key(PulseSeconds, 1f, Ease.EaseIn);
        var idle = new AnimationClip(IdleState);
        idle.Track(AnimatedProperty.Scale).Key(0f, 1f);
        return new AnimatorController("DayCell").AddState(IdleState, idle).AddState(DailyRewards.DayState, pulse);
    }

    /// <summary>The "new start" badge pops onto day 1 when a gap restarted the streak.</summary>
    private static AnimatorController DayOneMotion()
    {
        var idle = new AnimationClip(IdleState);
        idle.Track(AnimatedProperty.Scale).Key(0f, 0f);
        var pop = new AnimationClip(DailyRewards.DayState);
        pop.Track(AnimatedProperty.Scale).Key(0f, 0f).Key(ArrivalSeconds, 0f).Key(ArrivalSeconds * 2f, 1f, Ease.BackOut);
        return new AnimatorController(DayOne).AddState(IdleState, idle).AddState(DailyRewards.DayState, pop);
    }
}
