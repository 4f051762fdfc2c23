/*
 * Runs the game under a private X server and a private sound server, records what it plays and
 * compares the recording with the generated reference sounds. Play drives one launch by a script
 * and returns the finished game with its recording; the arrival times of log lines are then turned
 * into positions in that recording. Music is located and subtracted first, effects are searched in
 * what remains, and the remainder must be quiet. That order matters, because an effect is matched
 * and its level taken with the music already out of the way.
 */
using System.Globalization;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Desktop.Sound;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Desktop.Tests.EndToEnd;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Audio;
using Xunit.Abstractions;

namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// The real game in a window, played by scripts into a sound server of the test's own, whose
/// output is recorded and compared sample by sample with the sounds the game's content generator
/// makes: which track plays, where it loops, which effect answers which tap and how late, how
/// loud, and what is left when all of that is taken out.
/// </summary>
[Collection(nameof(ListeningCollection))]
public sealed class HeardSoundTests : IDisposable
{
    /// <summary>
    /// The scripts wait for this line and the test also uses its arrival as a time mark, so the
    /// text must equal what the game logs.
    /// </summary>
    const string Paused = "desktop: paused";
    const string Resumed = "desktop: resumed";

    /// <summary>The longest a sound may take from what causes it to the loudspeaker.</summary>
    const double Promptly = 0.1;

    /// <summary>
    /// Generated on first use and shared by the tests, so the arrays must only be read; a change to
    /// one would spoil the reference for later tests.
    /// </summary>
    static readonly Lazy<float[]> MenuTrack = new(() => Floats(MusicTracks.Menu()));
    static readonly Lazy<float[]> GameplayTrack = new(() => Floats(MusicTracks.Gameplay()));
    /// <summary>
    /// Keyed by clip name, which has to match the SoundNames constants used for the lookups; two
    /// clips of one name would make ToDictionary throw.
    /// </summary>
    static readonly Lazy<Dictionary<string, float[]>> Effects = new(() => EffectSounds.Build().ToDictionary(c => c.Name, Floats));

    /// <summary>
    /// xUnit creates a new instance for each test, so each test has its own preferences and
    /// scripts, while two launches within one test share them.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-heard-").FullName;
    readonly ITestOutputHelper output;

    public HeardSoundTests(ITestOutputHelper output)
    {
        this.output = output;
        // SavedGame writes into this folder before any game has run, so it has to exist already.
        Directory.CreateDirectory(DataDir);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string DataDir => Path.Combine(folder, "data");

    static float[] Floats(AudioClip clip)
    {
        var samples = clip.Samples.Span;
        var floats = new float[samples.Length];
        // Maps 16-bit samples to the range from -1 up to just under 1: -32768 becomes -1 and 16384
        // becomes 0.5.
        for (int i = 0; i < floats.Length; i++) floats[i] = samples[i] / 32768f;
        return floats;
    }

    /// <summary>
    /// Gives the reason of the first missing tool, or null when both the display and the sound
    /// server can be had.
    /// </summary>
    static string? Missing() => XvfbDisplay.MissingPrerequisite() ?? PrivateSoundServer.MissingPrerequisite();

    /// <summary>
    /// Has to run before the launch, as it replaces the whole preferences file the game starts
    /// from. Both tutorials are marked as completed. In the raw string doubled braces insert a
    /// value, and single ones are the JSON's own.
    /// </summary>
    void SavedGame(int coins, int launches = 1) => File.WriteAllText(Path.Combine(DataDir, "preferences.json"),
        $$"""{"{{PreferenceKeys.AppStartedNumber}}": {{launches}}, "{{PreferenceKeys.PlayerCoins}}": {{coins}}, "{{PreferenceKeys.DesignTutorialCompleted}}": 1, "{{PreferenceKeys.DreamTutorialCompleted}}": 1}""");

    /// <summary>Plays the script to its end in a new launch while the sink is recorded; <paramref name="meanwhile"/> acts on the window as a player would.</summary>
    (GameProcess Game, Recording Heard) Play(PrivateSoundServer sound, XvfbDisplay display, string script, Action<GameProcess>? meanwhile = null, bool host = false)
    {
        // Each launch gets a script file of its own, so a second Play in the same test does not
        // write over the first one's.
        var file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".script");
        File.WriteAllText(file, script);
        // Recording starts before the game and stops after it has exited, so the first and last
        // sounds are both in it.
        using var recorder = sound.Record();
        // The fixed seed makes the game's random draws the same in each run, which the scripted
        // dream shoe round relies on. Host features are off unless the test asks for them.
        string[] args = host ? ["--seed", "5", "--script", file] : ["--no-host", "--seed", "5", "--script", file];
        var game = GameProcess.Start(display, DataDir, sound.ClientEnvironment, args);
        // Runs on the test's thread while the script runs inside the game, so the two keep in step
        // only through log lines and waits.
        meanwhile?.Invoke(game);
        int code = game.WaitForExit(120_000);
        var heard = recorder.Stop();
        Assert.True(code == 0, $"the script failed (exit {code}):\n{game.Log}");
        // The caller disposes the game, and needs it after the exit for its log and the arrival
        // times of its lines.
        return (game, heard);
    }

    void Report(string what, double value, string unit) => output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: {value:0.0} {unit}"));

    /// <summary>
    /// At 48000 frames a second, 4800 frames are 100 ms.
    /// </summary>
    double Ms(Recording heard, int frames) => frames * 1000.0 / heard.SampleRate;

    [SkippableFact]
    public void The_menu_music_holds_while_the_window_is_away_and_the_audio_switch_silences_it_across_a_restart()
    {
        Skip.If(Missing() is not null, Missing());
        SavedGame(coins: 0);
        using var display = XvfbDisplay.Start();
        using var sound = PrivateSoundServer.Start();
        // about two seconds of music, a second away from the window, and on
        var (first, heard) = Play(sound, display, $"""
            expect-log Scene MainScene opened
            expect-log {Paused}
            expect-log {Resumed}
            wait 1.5
            tap {MainScenePaths.AudioButtonPath}
            expect-pref {PreferenceKeys.AudioOn} 0
            wait 1
            quit
            """, game =>
        {
            // The script is waiting for the pause and resume lines that this callback brings
            // about. Waiting for the pause line before the one-second sleep makes sure there is a
            // real gap to measure.
            game.WaitForLine("Scene MainScene opened");
            Thread.Sleep(2000);
            game.MoveFocusAway();
            game.WaitForLine(Paused);
            Thread.Sleep(1000);
            game.FocusWindow();
        });
        using (first)
        {
            int start = heard.FirstSound(0, heard.Length);
            Assert.True(start >= 0, "no music in the main menu");
            int probe = heard.Frames(0.5);
            // Start is where the track's first sample would lie in the recording, worked out from
            // a half-second probe taken 0.2 s into the music. It can therefore be compared with
            // the first sound heard.
            var menu = PlayedTrack.Locate(heard, start + heard.Frames(0.2), probe, MenuTrack.Value);
            // The other track serves as a control: a high score for the menu music means something
            // only if the wrong track scores clearly lower.
            var gameplay = PlayedTrack.Locate(heard, start + heard.Frames(0.2), probe, GameplayTrack.Value);
            output.WriteLine($"menu music: the menu track matches {menu.Score:0.0000}, the gameplay track {gameplay.Score:0.0000}");
            Assert.True(menu.Score > 0.999 && gameplay.Score < 0.8, $"menu {menu.Score}, gameplay {gameplay.Score}");
            // Within a millisecond the music has to begin at the track's first sample, not
            // somewhere inside it.
            Assert.InRange(menu.Start - start, -heard.Frames(0.001), heard.Frames(0.001));

            int away = heard.IndexAt(first.ArrivalOf(Paused)), back = heard.IndexAt(first.ArrivalOf(Resumed));
            // Asks for 50 ms of quiet, so that a short dip within the music is not taken for the
            // pause.
            int held = heard.FirstSilence(start, heard.Length, heard.Frames(0.05));
            int again = heard.FirstSound(held, heard.Length);
            Report("pause: the music held after the pause line by", Ms(heard, held - away), "ms");
            Report("pause: the music came back after the resume line by", Ms(heard, again - back), "ms");
            // The range reaches to both sides of the line, because log text and sound arrive by
            // separate routes and either may be seen first.
            Assert.InRange(held - away, -heard.Frames(Promptly), heard.Frames(Promptly));
            Assert.InRange(again - back, -heard.Frames(Promptly), heard.Frames(Promptly));
            var resumed = PlayedTrack.Locate(heard, again + heard.Frames(0.2), probe, MenuTrack.Value);
            Assert.True(resumed.Score > 0.99, $"after the pause the recording matches the menu track only {resumed.Score}");
            // it goes on from the sample it held on
            Report("pause: the track went on from where it held, off by", Ms(heard, (again - resumed.Start) - (held - menu.Start)), "ms");
            // Compares how far into the track the music was when it held with how far in it came
            // back. Started at 1000 and held at 97000, it had played 96000 samples; back at
            // 145000, its computed start must then be 49000, since 145000 - 49000 = 96000.
            Assert.InRange((again - resumed.Start) - (held - menu.Start), -heard.Frames(0.002), heard.Frames(0.002));

            // The script's one tap is on the audio switch, so this line marks the end of the music
            // to be measured.
            int off = heard.IndexAt(first.ArrivalOf(ScriptRunner.TapReleasedLine));
            var rest = heard.Samples.AsSpan(again, off - again).ToArray();
            double gain = resumed.Gain(heard, again, off);
            double musicDb = Level.GatedDb(rest, heard.SampleRate);
            // The tracks are subtracted from a copy, because the recording itself is still
            // searched for silence further down.
            var left = (float[])heard.Samples.Clone();
            // Each stretch is removed with its own start and gain, since the pause moved the track
            // relative to the recording.
            menu.Remove(left, start, held, menu.Gain(heard, start, held));
            resumed.Remove(left, again, off, gain);
            double leftDb = Level.RmsDb(left.AsSpan(again, off - again));
            Report("menu music level", musicDb, "dBFS");
            Report("menu music: what is left once the track is taken out", leftDb, "dBFS");
            output.WriteLine($"menu music gain {gain:0.0000}, peak {heard.Peak:0.000}");
            // 40 dB lower is a hundredth of the amplitude, so hardly anything but the track can be
            // in the recording.
            Assert.True(leftDb < musicDb - 40, $"the recording is not the menu track alone: {leftDb:0.0} dBFS left against {musicDb:0.0}");
            Assert.True(Level.RmsDb(left.AsSpan(start, held - start)) < musicDb - 40, "something else sounds before the pause");

            int silent = heard.FirstSilence(off, heard.Length, heard.Frames(0.05));
            Report("audio switch off: silence after the tap by", Ms(heard, silent - off), "ms");
            // The lower bound is zero here: silence before the tap would mean that something other
            // than the switch stopped the music.
            Assert.InRange(silent - off, 0, heard.Frames(Promptly));
            // -1 means no sound was found, so the game stays quiet for the rest of the recording,
            // including the second the script waits before it quits.
            Assert.Equal(-1, heard.FirstSound(silent, heard.Length));
            Assert.True(heard.Peak < 0.9f, $"a sample reaches {heard.Peak}");
        }

        // Starts on the data folder the first launch left, without a new SavedGame, so the audio
        // switch is still off and the silence up to the tap shows that the setting was kept.
        var (second, quiet) = Play(sound, display, $"""
            expect-log Scene MainScene opened
            wait 1.5
            tap {MainScenePaths.AudioButtonPath}
            expect-pref {PreferenceKeys.AudioOn} 1
            wait 1.5
            quit
            """);
        using (second)
        {
            int on = quiet.IndexAt(second.ArrivalOf(ScriptRunner.TapReleasedLine));
            Assert.Equal(-1, quiet.FirstSound(0, on));
            // The probe lies 0.6 s after the tap, so that the click at the start does not disturb
            // the match with the music.
            var music = PlayedTrack.Locate(quiet, on + quiet.Frames(0.6), quiet.Frames(0.3), MenuTrack.Value);
            Report("audio switch on: the menu music from its start after the tap by", Ms(quiet, music.Start - on), "ms");
            Assert.True(music.Score > 0.999, $"after switching on the recording matches the menu track only {music.Score}");
            Assert.InRange(music.Start - on, 0, quiet.Frames(Promptly));
            var sounds = new HeardSounds(quiet);
            // A negative result means the music runs to the end of the recording, and the next
            // statement then uses the full length.
            int stopped = quiet.FirstSilence(music.Start, quiet.Length, quiet.Frames(0.02));
            var placed = sounds.Take("menu", MenuTrack.Value, music.Start, music.Score, stopped < 0 ? quiet.Length : stopped);
            // Placed after Take has removed the music, so the click is matched against what is
            // left and not against the mixture.
            var click = sounds.Place(SoundNames.ButtonClick, Effects.Value[SoundNames.ButtonClick], on, on + quiet.Frames(Promptly));
            Report("audio switch on: the click after the tap by", Ms(quiet, click.Onset - on), "ms");
            Report("audio switch on: the click over the music by", click.LevelDb - placed.LevelDb, "dB");
            Assert.True(click.Score > 0.99, $"the click matches {click.Score}");
            Assert.True(sounds.LeftDb(on, quiet.Length) < placed.LevelDb - 40, "something else sounds after switching on");
        }
    }

    [SkippableFact]
    public void Without_a_sound_device_the_game_plays_silently_and_says_so_in_one_line()
    {
        Skip.If(XvfbDisplay.MissingPrerequisite() is not null, XvfbDisplay.MissingPrerequisite());
        using var display = XvfbDisplay.Start();
        // a sound server that is not there, and no sound card behind the sound library
        using var game = GameProcess.Start(display, DataDir, new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "none") },
            "--no-host", "--frames", "60");
        // The game ends by itself after its 60 frames, so exit code 0 shows that the missing
        // device did not stop it.
        Assert.Equal(0, game.WaitForExit());
        var lines = game.Log.Split('\n');
        // Compares the complete list of matching lines, so a second message, or one printed by the
        // sound library itself, fails the test too.
        Assert.Equal([SoundDevice.NoDeviceLine], lines.Where(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase) || l.Contains("ALSA", StringComparison.Ordinal)));
    }

    [SkippableFact]
    public void A_video_watched_to_the_end_answers_with_the_reward_shimmer_and_the_unlock_chime()
    {
        Skip.If(Missing() is not null, Missing());
        SavedGame(coins: 0);
        using var display = XvfbDisplay.Start();
        using var sound = PrivateSoundServer.Start();
        // Path of the lock on an item in the first design list; the script taps it to watch the
        // video and later expects it to be inactive.
        string video = $"{GameplayScenePaths.ContentPathOf(GameplaySceneTables.DesignLists[0].Type)}/Cell6/Heel_6/{GameplayScenePaths.Lock}";
        // ads on, as abroad: the host stand-in plays its video
        var (game, heard) = Play(sound, display, $"""
            expect-log Scene MainScene opened
            wait 1.5
            tap {MainScenePaths.ButtonDesignPath}
            expect-log Scene GameplayScene opened
            wait 1.5
            tap {video}
            wait 4
            expect-log ==onVideoComplete==
            expect {video} inactive
            wait 2
            quit
            """, host: true);
        using (game)
        {
            var sounds = new HeardSounds(heard);
            // The music comes out first; the searches for the clicks and the reward sounds below
            // depend on it.
            var music = PlaceTheMusic(game, sounds);
            // the two taps (the design mode, the video's lock) bring no sound of their own: each clicks
            foreach (var (_, at) in game.ArrivalsOf(ScriptRunner.TapReleasedLine))
            {
                // The search runs from 20 ms before the tap line to 100 ms after it, as the line's
                // arrival and the recorded sound do not agree to the sample.
                int tap = heard.IndexAt(at);
                var click = sounds.Place(SoundNames.ButtonClick, Effects.Value[SoundNames.ButtonClick], tap - heard.Frames(0.02), tap + heard.Frames(Promptly));
                Assert.True(click.Score > 0.99 && click.Onset >= tap - heard.Frames(0.02), $"the tap's click matches {click.Score}, {Ms(heard, click.Onset - tap):0} ms after it");
            }
            int rewarded = heard.IndexAt(game.ArrivalOf(AdsManager.RewardedLine));
            var found = new[] { SoundNames.LockedItem, SoundNames.ItemUnlocked }.Select(name =>
            {
                // Find only tells where an effect is and how well it matches. Taking out waits
                // until the list is complete, because these effects overlap and are handled
                // together.
                var (onset, score) = sounds.Find(Effects.Value[name], rewarded - heard.Frames(0.02), rewarded + heard.Frames(Promptly));
                return (name, Effects.Value[name], onset, score);
            }).ToList();
            // the unlock clicks the item onto the shoe, with its own sound
            int unlocked = found.Min(f => f.onset);
            // Searched around the earlier of the two reward sounds instead of the log line, which
            // ties the item's sound to within 20 ms of the unlock.
            var (selectAt, selectScore) = sounds.Find(Effects.Value[SoundNames.ItemSelect], unlocked - heard.Frames(0.02), unlocked + heard.Frames(0.02));
            found.Add((SoundNames.ItemSelect, Effects.Value[SoundNames.ItemSelect], selectAt, selectScore));
            foreach (var effect in sounds.TakeTogether(found))
            {
                double over = effect.LevelDb - Under(music, effect).LevelDb;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{effect.Name} (the reward): {Ms(heard, effect.Onset - rewarded):0} ms after its log line, match {effect.Score:0.000}, {over:+0.0;-0.0} dB over the music"));
                Assert.True(effect.Onset >= rewarded - heard.Frames(0.02) && effect.Onset - rewarded <= heard.Frames(Promptly), $"{effect.Name} is heard {Ms(heard, effect.Onset - rewarded):0} ms after the reward");
                // 4 to 8 dB is roughly 1.6 to 2.5 times the music's amplitude, a band around 6 dB,
                // which is about double.
                Assert.True(over is > 4 and < 8, $"{effect.Name} is {over:0.0} dB over the music");
            }
            AssertNothingElse(sounds, music);
        }
    }

    /// <summary>A tap of the script and the effects it must sound, all starting together, no later than <paramref name="Within"/> after it.</summary>
    sealed record Answer(string Tap, string[] Effects, double Within = Promptly);

    [SkippableFact]
    public void Each_effect_answers_its_tap_promptly_about_6_dB_over_the_music_and_each_mode_plays_its_own_track()
    {
        Skip.If(Missing() is not null, Missing());
        // The coins are chosen for two outcomes: the first lock leaves 10 of the 40, as the script
        // checks, and the second then cannot be paid and brings the no-coins sound with its
        // dialog.
        SavedGame(coins: 40, launches: 4);
        using var display = XvfbDisplay.Start();
        using var sound = PrivateSoundServer.Start();
        var heels = GameplaySceneTables.DesignLists[0];
        var tops = GameplaySceneTables.DesignLists[1];
        static string Lock(string list, int cell, string item) => $"{GameplayScenePaths.ContentPathOf(list)}/Cell{cell}/{item}/{GameplayScenePaths.Lock}";
        string topsButton = GameplayScenePaths.SideButtonPathOf(tops.SideButton), heelsButton = GameplayScenePaths.SideButtonPathOf(heels.SideButton);
        string nextHeel = $"{GameplayScenePaths.HeelCarouselPath}/{Carousel.ButtonNext}";
        // the carousel's item goes on the shoe, and answers, once its glide has brought it to the middle
        const double Glide = 0.25;
        // a button's press clicks, unless it brings a sound of its own, which is heard instead
        Answer[] answers =
        [
            new(MainScenePaths.ButtonDesignPath, [SoundNames.ButtonClick]),
            new(topsButton, [SoundNames.ButtonClick]),
            new(GameplayScenePaths.CellPathOf(tops.Type, 2), [SoundNames.ItemSelect]),
            new(heelsButton, [SoundNames.ButtonClick]),
            new(Lock(heels.Type, 9, "Heel_9"), [SoundNames.Coins, SoundNames.ItemSelect]),
            new(Lock(heels.Type, 8, "Heel_8"), [SoundNames.NoCoins, SoundNames.PopupOpen]),
            new(PopUpPaths.DialogNoPath, [SoundNames.PopupClose]),
            new(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton), [SoundNames.DesignShoesWinSound]),
            new(GameplayScenePaths.ButtonBackPath, [SoundNames.ButtonClick]),
            new($"**/{PopUpPaths.ButtonNoThanks}", [SoundNames.PopupClose]),
            new(MainScenePaths.ButtonDreamPath, [SoundNames.ButtonClick]),
            new(GameplayScenePaths.ButtonBuildPath, [SoundNames.ButtonClick]),
            new(nextHeel, [SoundNames.ItemSelect], Glide),
            new(nextHeel, [SoundNames.ItemSelect], Glide),
            new(nextHeel, [SoundNames.ItemSelect], Glide),
            new(nextHeel, [SoundNames.ItemSelect], Glide),
            new(GameplayScenePaths.ButtonDonePath, [SoundNames.WinSound]),
            new(GameplayScenePaths.WinPlayAgainPath, [SoundNames.ButtonClick]),
            new(GameplayScenePaths.ButtonBuildPath, [SoundNames.ButtonClick]),
            new(GameplayScenePaths.ButtonDonePath, [SoundNames.LoseSound]),
        ];
        // seed 5 draws a dream shoe of heel 5: four steps of the heel carousel win the first round, and the second round's first items lose it
        var (game, heard) = Play(sound, display, $"""
            expect-log Scene MainScene opened
            wait 1.5
            tap {MainScenePaths.ButtonDesignPath}
            expect-log Scene GameplayScene opened
            wait 2
            tap {topsButton}
            wait 2
            tap {GameplayScenePaths.CellPathOf(tops.Type, 2)}
            wait 2
            tap {heelsButton}
            wait 2
            tap {Lock(heels.Type, 9, "Heel_9")}
            expect-pref {PreferenceKeys.PlayerCoins} 10
            wait 2
            tap {Lock(heels.Type, 8, "Heel_8")}
            expect {PopUpPaths.PopUpDialogPath} active
            wait 2
            tap {PopUpPaths.DialogNoPath}
            wait 2
            tap {GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton)}
            wait 9
            tap {GameplayScenePaths.ButtonBackPath}
            expect-log Scene MainScene opened
            expect {PopUpPaths.PopUpsPath}/{PopUpPaths.PopUpRate} active
            wait 2
            tap **/{PopUpPaths.ButtonNoThanks}
            wait 1.5
            tap {MainScenePaths.ButtonDreamPath}
            expect {GameplayScenePaths.ButtonBuildPath} active
            wait 1.5
            tap {GameplayScenePaths.ButtonBuildPath}
            expect {GameplayScenePaths.ButtonDonePath} active
            wait 1.5
            tap {nextHeel}
            wait 0.6
            tap {nextHeel}
            wait 0.6
            tap {nextHeel}
            wait 0.6
            tap {nextHeel}
            wait 1.5
            tap {GameplayScenePaths.ButtonDonePath}
            expect-log Win! You have won 5 coins
            wait 2.5
            tap {GameplayScenePaths.WinPlayAgainPath}
            expect {GameplayScenePaths.ButtonBuildPath} active
            wait 1.5
            tap {GameplayScenePaths.ButtonBuildPath}
            expect {GameplayScenePaths.ButtonDonePath} active
            wait 1.5
            tap {GameplayScenePaths.ButtonDonePath}
            expect-log Lose!
            wait 2.5
            quit
            """);
        using (game)
        {
            var sounds = new HeardSounds(heard);
            var music = PlaceTheMusic(game, sounds);

            // the rate prompt opens by itself as the main menu comes back
            int rate = heard.IndexAt(game.ArrivalOf("ShowPopUpMenu PopUpRate"));
            // No tap causes this sound, so it is placed by the prompt's own log line and does not
            // appear in the list of answers.
            var opened = sounds.Place(SoundNames.PopupOpen, Effects.Value[SoundNames.PopupOpen], rate - heard.Frames(0.02), rate + heard.Frames(Promptly));
            var heardEffects = new List<(string Cause, int At, double Within, HeardSounds.Placed Sound)> { ("the rate prompt opening", rate, Promptly, opened) };

            int next = 0;
            foreach (var (line, at) in game.ArrivalsOf(ScriptRunner.TapReleasedLine))
            {
                // What follows the prefix is the path as the script wrote it, wildcard included,
                // so it can be compared with Answer.Tap directly.
                string path = line[ScriptRunner.TapReleasedLine.Length..];
                // Answers are matched strictly in order, and a tap that is not the next one
                // expected is passed over. If the third tap never came, next would stay at 2 and
                // the count after the loop would fail.
                if (next == answers.Length || answers[next].Tap != path) continue;
                var answer = answers[next++];
                int tap = heard.IndexAt(at);
                var found = answer.Effects.Select(name =>
                {
                    // The window ends at the answer's own limit: 100 ms for a plain tap, 250 ms
                    // for a carousel step that sounds only after its glide.
                    var (onset, score) = sounds.Find(Effects.Value[name], tap - heard.Frames(0.02), tap + heard.Frames(answer.Within));
                    return (name, Effects.Value[name], onset, score);
                }).ToList();
                // Only the last part of the path is kept as the cause, to keep the table readable;
                // a path without a slash stays whole.
                foreach (var placed in sounds.TakeTogether(found)) heardEffects.Add((path[(path.LastIndexOf('/') + 1)..], tap, answer.Within, placed));
            }
            Assert.Equal(answers.Length, next);

            var table = new List<string>();
            foreach (var (cause, at, _, effect) in heardEffects)
            {
                var under = Under(music, effect);
                table.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{effect.Name} ({cause}): {Ms(heard, effect.Onset - at):0} ms after it, match {effect.Score:0.000}, {effect.LevelDb:0.0} dBFS, {effect.LevelDb - under.LevelDb:+0.0;-0.0} dB over the {under.Name} music"));
            }
            // Written before the assertions, so that all measurements are in the output even when
            // one of them fails.
            output.WriteLine(string.Join('\n', table));
            foreach (var (cause, at, within, effect) in heardEffects)
            {
                // Stricter than the search, which began 20 ms early: a sound that starts before
                // its tap cannot be the answer to it.
                Assert.True(effect.Onset >= at && effect.Onset - at <= heard.Frames(within), $"{effect.Name} ({cause}) is heard {Ms(heard, effect.Onset - at):0} ms after it");
                double over = effect.LevelDb - Under(music, effect).LevelDb;
                Assert.True(over is > 4 and < 8, $"{effect.Name} ({cause}) is {over:0.0} dB over the music");
            }
            AssertNothingElse(sounds, music);

            var design = music.First(m => m.Name == "gameplay");
            // The first visit to the gameplay scene is the long one. One track length after its
            // onset the music starts over, so that sample is the join between the end and the
            // beginning.
            int loopPoint = design.Onset + GameplayTrack.Value.Length;
            Assert.True(loopPoint + heard.Frames(0.5) < design.End, "the design visit ends before the gameplay music loops");
            // A click or gap at the join is not part of the reference track, so it would survive
            // the subtraction and show up in these 100 ms.
            double atLoop = sounds.LeftDb(loopPoint - heard.Frames(0.05), loopPoint + heard.Frames(0.05));
            Report("gameplay music: left within 50 ms of its loop point", atLoop, "dBFS");
            Assert.True(atLoop < design.LevelDb - 40, $"the loop point is heard: {atLoop:0.0} dBFS against {design.LevelDb:0.0}");
        }
    }

    /// <summary>The music an effect plays over: the track sounding where the effect ends.</summary>
    static HeardSounds.Placed Under(List<HeardSounds.Placed> music, HeardSounds.Placed effect) => music.Last(m => m.Onset <= effect.End);

    /// <summary>The track each scene plays from the moment it opens, told from the other by how well the recording matches them, and taken out up to the next one.</summary>
    List<HeardSounds.Placed> PlaceTheMusic(GameProcess game, HeardSounds sounds)
    {
        var heard = sounds.Heard;
        var starts = new List<(string Name, float[] Track, float[] Other, int Onset, double Score)>();
        foreach (var (line, at) in game.ArrivalsOf("Scene "))
        {
            bool menu = line.EndsWith("MainScene opened", StringComparison.Ordinal);
            // Other scenes, and other log lines that begin the same way, start no track that is
            // looked for here.
            if (!menu && !line.EndsWith("GameplayScene opened", StringComparison.Ordinal)) continue;
            var (name, track, other) = menu ? ("menu", MenuTrack.Value, GameplayTrack.Value) : ("gameplay", GameplayTrack.Value, MenuTrack.Value);
            int opened = heard.IndexAt(at);
            // matched a little after the start, past what the scene's opening may sound over it
            var played = PlayedTrack.Locate(heard, opened + heard.Frames(0.6), heard.Frames(0.3), track);
            var otherPlayed = PlayedTrack.Locate(heard, opened + heard.Frames(0.6), heard.Frames(0.3), other);
            int onset = played.Start;
            double score = played.Score;
            output.WriteLine($"{line}: the {name} track from {Ms(heard, onset - opened):0} ms after it, matching {score:0.0000} (the other track {otherPlayed.Score:0.0000})");
            Assert.True(score > 0.999 && otherPlayed.Score < 0.8, $"{line}: the {name} track matches {score}, the other {otherPlayed.Score}");
            // The music may begin a little before or after the scene's line, but a larger distance
            // means the track was picked up in the middle instead of being started afresh.
            Assert.True(onset > opened - heard.Frames(0.3) && onset < opened + heard.Frames(0.5), $"{line}: the {name} track is not at its start but {Ms(heard, opened - onset):0} ms into it");
            starts.Add((name, track, other, onset, score));
        }
        var placed = new List<HeardSounds.Placed>();
        // A second pass, because where a track ends depends on where the next one starts. It also
        // leaves the recording untouched until all the matching is done.
        for (int m = 0; m < starts.Count; m++)
        {
            // a mode stops the menu music as it starts and its own once its scene is there: silence may lie between
            int until = m + 1 < starts.Count ? starts[m + 1].Onset : sounds.Heard.Length;
            // The first 20 ms of silence ends the track earlier than its successor's start. With a
            // successor at 500000 and silence at 480000, the track is taken out up to 480000;
            // without silence it runs to 500000.
            int silence = heard.FirstSilence(starts[m].Onset, until, heard.Frames(0.02));
            if (silence >= 0) until = silence;
            placed.Add(sounds.Take(starts[m].Name, starts[m].Track, starts[m].Onset, starts[m].Score, until));
        }
        return placed;
    }

    /// <summary>
    /// Once the music and the effects are out, the rest of the recording is quiet: at least 30 dB
    /// under the music wherever it plays, the loop points included, except right where one track
    /// hands over to the next.
    /// </summary>
    void AssertNothingElse(HeardSounds sounds, List<HeardSounds.Placed> music)
    {
        var heard = sounds.Heard;
        int window = heard.Frames(0.25);
        foreach (var track in music)
        {
            double worst = double.NegativeInfinity;
            int worstAt = 0;
            // Leaves out a window after the start and more than one before the end. With windows
            // of 12000 samples and a track from 0 to 60000, the ones at 12000 and 24000 are
            // measured; 36000 + 24000 is not below 60000, so the loop stops.
            for (int at = track.Onset + window; at + 2 * window < track.End; at += window)
            {
                double left = sounds.LeftDb(at, at + window);
                // Keeps the loudest window and its place, so the failure message can say how far
                // into the track the stray sound lies.
                if (left > worst) (worst, worstAt) = (left, at);
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{track.Name} music from {heard.SecondsAt(track.Onset) - heard.SecondsAt(0):0.0} s: {track.LevelDb:0.0} dBFS, at most {worst:0.0} dBFS left once the sounds are out"));
            // 30 dB lower is about a thirtieth of the amplitude, a looser limit than the 40 dB
            // asked for at the loop point, since here the remains of many removed effects count as
            // well.
            Assert.True(worst < track.LevelDb - 30,
                $"{worst:0.0} dBFS of something else {heard.SecondsAt(worstAt) - heard.SecondsAt(track.Onset):0.00} s into the {track.Name} music (a loop is {track.End - track.Onset} samples)");
        }
        output.WriteLine($"loudest sample {heard.Peak:0.000}");
        Assert.True(heard.Peak < 0.9f, $"a sample reaches {heard.Peak}");
    }
}
