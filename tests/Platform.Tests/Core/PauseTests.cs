/*
 * Checks what a pause of the engine holds back and what it lets through. Counters tallies
 * game-time ticks, real-time ticks, back presses and one delayed call, while a button, a looping
 * sound and a journal show the effect on input, audio and pause messages. Each test acts while
 * paused, takes a snapshot, resumes and only then asserts, since the live values move on after the
 * resume.
 */
using System.Collections;
using System.Numerics;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.Core;

public class PauseTests
{
    private sealed class Counters : Behaviour
    {
        public int GameTicks, RealTicks, BackKeys, Delayed;

        protected override void Start()
        {
            StartCoroutine(Count(() => GameTicks++, new WaitForSeconds(0.25f)));
            StartCoroutine(Count(() => RealTicks++, new WaitForSecondsRealtime(0.25f)));
            Invoke(nameof(Later), 0.5f);
        }

        /// <summary>
        /// The two coroutines differ only in the wait they are given, and the same wait object is
        /// yielded again on each round.
        /// </summary>
        private static IEnumerator Count(Action tick, object wait)
        {
            while (true) { yield return wait; tick(); }
        }

        private void Later() => Delayed++;

        protected override void Update()
        {
            if (engine.Input.GetKeyDown(KeyCode.Escape)) BackKeys++;
        }
    }

    [Fact]
    public void While_paused_game_time_input_and_sound_hold_and_real_time_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Counters counters = null!;
        RectTransform buttonRect = null!;
        AudioSource music = null!;
        int clicks = 0;
        host.Open("S", scene =>
        {
            var root = scene.CreateRoot("Root");
            root.Record(journal);
            counters = root.AddComponent<Counters>();
            music = root.AddComponent<AudioSource>();
            music.clip = new AudioClip("menu", new short[1000], sampleRate: 1000);
            music.loop = true;
            var canvas = scene.CreateRoot("Canvas").AddComponent<Canvas>();
            buttonRect = canvas.gameObject.CreateChild("Button").AddComponent<RectTransform>();
            buttonRect.sizeDelta = new Vector2(100, 100);
            buttonRect.gameObject.AddComponent<Image>();
            buttonRect.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        host.Frames(1);
        music.Play();
        var centre = new Vector2(270, 480);
        host.PointerDown(centre);
        journal.Clear();

        host.Engine.Pause(true);
        // Pausing twice must count once: the journal is expected to hold a single Pause(True) and
        // a single Pause(False).
        host.Engine.Pause(true);
        var (gameTime, musicTime) = (host.Engine.Time.time, music.time);
        host.PointerUp();                  // the press that was held when the window lost focus
        host.Tap(centre);
        host.PressBack();
        host.Seconds(1);
        var whilePaused = (clicks, counters.BackKeys, counters.GameTicks, counters.Delayed, host.Engine.Time.time, music.time, host.Audio.Paused);
        int realTicksWhilePaused = counters.RealTicks;

        host.Engine.Pause(false);
        host.Tap(centre);
        host.PressBack();
        host.Seconds(0.5f);

        Assert.Equal((0, 0, 0, 0, gameTime, musicTime, true), whilePaused);
        // One second of real time at a tick each 0.25 s gives 4, while the game-time counter
        // stayed at 0.
        Assert.Equal(4, realTicksWhilePaused);
        Assert.Equal(new[] { "Root.Pause(True)", "Root.Pause(False)" }, journal.Where(j => j.Contains("Pause")));
        // The single click is the tap after the resume, so the release and the tap made during the
        // pause are dropped, not delivered late. The same goes for the back key. The delayed call
        // needs 0.5 s of game time, which only the run after the resume completes.
        Assert.Equal((1, 1, 1, false), (clicks, counters.BackKeys, counters.Delayed, host.Audio.Paused));
        Assert.True(music.time > musicTime);
    }

    [Fact]
    public void A_first_sound_made_while_paused_holds_until_the_resume()
    {
        using var host = new HeadlessHost();
        AudioSource chime = null!;
        host.Open("S", scene =>
        {
            chime = scene.CreateRoot("Root").AddComponent<AudioSource>();
            chime.clip = new AudioClip("chime", new short[1000], sampleRate: 1000);
        });
        host.Frames(1);

        host.Engine.Pause(true);
        // Nothing has played before the pause here, so the hold must also cover a source started
        // during it. Its position stays at 0 for 0.25 s and moves only after the resume.
        chime.Play();
        host.Seconds(0.25f);
        var whilePaused = (chime.time, host.Audio.Paused);
        host.Engine.Pause(false);
        host.Seconds(0.25f);

        Assert.Equal((0f, true), whilePaused);
        Assert.True(chime.time > 0f);
        Assert.False(host.Audio.Paused);
    }
}
