using System.Globalization;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Desktop.Tests.EndToEnd;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Platform.Audio;
using Xunit.Abstractions;

namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// The real game in a window, played by scripts into a sound server of the test's own, whose
/// output is recorded and compared sample by sample with the sounds the game's content generator
/// makes: which track plays, where it loops, which effect answers which tap and how late, how
/// loud, and what is left when all of that is taken out.
/// </summary>
public sealed class HeardSoundTests : IDisposable
{
    const string Paused = "desktop: paused";
    const string Resumed = "desktop: resumed";

    /// <summary>The longest a sound may take from what causes it to the loudspeaker.</summary>
    const double Promptly = 0.1;

    static readonly Lazy<float[]> MenuTrack = new(() => Floats(MusicTracks.Menu()));
    static readonly Lazy<float[]> GameplayTrack = new(() => Floats(MusicTracks.Gameplay()));
    static readonly Lazy<Dictionary<string, float[]>> Effects = new(() => EffectSounds.Build().ToDictionary(c => c.Name, Floats));

    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-heard-").FullName;
    readonly ITestOutputHelper output;

    public HeardSoundTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(DataDir);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string DataDir => Path.Combine(folder, "data");

    static float[] Floats(AudioClip clip) => clip.Samples.Select(s => s / 32768f).ToArray();

    static string? Missing() => XvfbDisplay.MissingPrerequisite() ?? PrivateSoundServer.MissingPrerequisite();

    void SavedGame(int coins) => File.WriteAllText(Path.Combine(DataDir, "preferences.json"),
        $$"""{"{{PreferenceKeys.AppStartedNumber}}": 1, "{{PreferenceKeys.PlayerCoins}}": {{coins}}, "{{PreferenceKeys.DesignTutorialCompleted}}": 1, "{{PreferenceKeys.DreamTutorialCompleted}}": 1}""");

    /// <summary>Plays the script to its end in a new launch while the sink is recorded; <paramref name="meanwhile"/> acts on the window as a player would.</summary>
    (GameProcess Game, Recording Heard) Play(PrivateSoundServer sound, XvfbDisplay display, string script, Action<GameProcess>? meanwhile = null)
    {
        var file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".script");
        File.WriteAllText(file, script);
        using var recorder = sound.Record();
        var game = GameProcess.Start(display, DataDir, sound.ClientEnvironment, "--no-host", "--script", file);
        meanwhile?.Invoke(game);
        int code = game.WaitForExit();
        var heard = recorder.Stop();
        Assert.True(code == 0, $"the script failed (exit {code}):\n{game.Log}");
        return (game, heard);
    }

    void Report(string what, double value, string unit) => output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: {value:0.0} {unit}"));

    double Ms(Recording heard, int frames) => frames * 1000.0 / heard.SampleRate;

    [SkippableFact]
    public void The_menu_music_loops_seamlessly_holds_while_the_window_is_away_and_the_audio_switch_silences_it_across_a_restart()
    {
        Skip.If(Missing() is not null, Missing());
        SavedGame(coins: 0);
        using var display = XvfbDisplay.Start();
        using var sound = PrivateSoundServer.Start();
        double loop = MenuTrack.Value.Length / (double)PrivateSoundServer.SampleRate;

        // about two seconds of music, a second away from the window, then on past the loop point
        var (first, heard) = Play(sound, display, $"""
            expect-log Scene MainScene opened
            expect-log {Paused}
            expect-log {Resumed}
            wait {(loop - 1).ToString("0.0", CultureInfo.InvariantCulture)}
            tap {MainScenePaths.AudioButtonPath}
            expect-pref {PreferenceKeys.AudioOn} 0
            wait 1
            quit
            """, game =>
        {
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
            var menu = PlayedTrack.Locate(heard, start + heard.Frames(0.2), probe, MenuTrack.Value);
            var gameplay = PlayedTrack.Locate(heard, start + heard.Frames(0.2), probe, GameplayTrack.Value);
            output.WriteLine($"menu music: the menu track matches {menu.Score:0.0000}, the gameplay track {gameplay.Score:0.0000}");
            Assert.True(menu.Score > 0.999 && gameplay.Score < 0.8, $"menu {menu.Score}, gameplay {gameplay.Score}");
            Assert.InRange(menu.Start - start, -heard.Frames(0.001), heard.Frames(0.001));

            int away = heard.IndexAt(first.ArrivalOf(Paused)), back = heard.IndexAt(first.ArrivalOf(Resumed));
            int held = heard.FirstSilence(start, heard.Length, heard.Frames(0.05));
            int again = heard.FirstSound(held, heard.Length);
            Report("pause: the music held after the pause line by", Ms(heard, held - away), "ms");
            Report("pause: the music came back after the resume line by", Ms(heard, again - back), "ms");
            Assert.InRange(held - away, -heard.Frames(Promptly), heard.Frames(Promptly));
            Assert.InRange(again - back, -heard.Frames(Promptly), heard.Frames(Promptly));
            var resumed = PlayedTrack.Locate(heard, again + heard.Frames(0.2), probe, MenuTrack.Value);
            Assert.True(resumed.Score > 0.99, $"after the pause the recording matches the menu track only {resumed.Score}");
            // it goes on from the sample it held on
            Report("pause: the track went on from where it held, off by", Ms(heard, (again - resumed.Start) - (held - menu.Start)), "ms");
            Assert.InRange((again - resumed.Start) - (held - menu.Start), -heard.Frames(0.002), heard.Frames(0.002));

            int off = heard.IndexAt(first.ArrivalOf(ScriptRunner.TapReleasedLine));
            int loopPoint = resumed.LoopPointAfter(again);
            Assert.True(loopPoint < off - heard.Frames(0.2), "the recording ends before the loop point");
            var rest = heard.Samples.AsSpan(again, off - again).ToArray();
            double gain = resumed.Gain(heard, again, off);
            double musicDb = Level.GatedDb(rest, heard.SampleRate);
            var left = (float[])heard.Samples.Clone();
            menu.Remove(left, start, held, menu.Gain(heard, start, held));
            resumed.Remove(left, again, off, gain);
            double leftDb = Level.RmsDb(left.AsSpan(again, off - again));
            double atLoopDb = Level.RmsDb(left.AsSpan(loopPoint - heard.Frames(0.05), heard.Frames(0.1)));
            Report("menu music level", musicDb, "dBFS");
            Report("menu music: what is left once the track is taken out", leftDb, "dBFS");
            Report("menu music: left within 50 ms of the loop point", atLoopDb, "dBFS");
            output.WriteLine($"menu music gain {gain:0.0000}, peak {heard.Peak:0.000}");
            var pastLoop = PlayedTrack.Locate(heard, loopPoint + heard.Frames(0.3), probe, MenuTrack.Value);
            Assert.True(leftDb < musicDb - 40, $"the recording is not the menu track alone: {leftDb:0.0} dBFS left against {musicDb:0.0}");
            Assert.True(atLoopDb < musicDb - 40, $"the loop point is heard: {atLoopDb:0.0} dBFS against {musicDb:0.0}");
            Assert.True(Level.RmsDb(left.AsSpan(start, held - start)) < musicDb - 40, "something else sounds before the pause");

            int silent = heard.FirstSilence(off, heard.Length, heard.Frames(0.05));
            Report("audio switch off: silence after the tap by", Ms(heard, silent - off), "ms");
            Assert.InRange(silent - off, 0, heard.Frames(Promptly));
            Assert.Equal(-1, heard.FirstSound(silent, heard.Length));
            Assert.True(heard.Peak < 0.9f, $"a sample reaches {heard.Peak}");
        }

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
            int start = quiet.FirstSound(on, quiet.Length);
            Report("audio switch on: sound after the tap by", Ms(quiet, start - on), "ms");
            Assert.InRange(start - on, 0, quiet.Frames(Promptly));
            var menu = PlayedTrack.Locate(quiet, start + quiet.Frames(0.2), quiet.Frames(0.5), MenuTrack.Value);
            Assert.True(menu.Score > 0.99, $"after switching on the recording matches the menu track only {menu.Score}");
            Assert.InRange(menu.Start - start, -quiet.Frames(0.001), quiet.Frames(0.001));
        }
    }
}
