/*
 * Pins down how SoundManager plays, stops, fades and mutes its sources, how it reads its saved
 * switch and how its static instance is found. Each test works on a SoundRig, a headless run whose
 * clips bear the names of their sources, so the audio records can be counted by source name. One
 * theory runs the operations through a shared table, and the fade tests count frames by hand. The
 * manager keeps static state, so the class resets it before each test and shares a collection with
 * the other tests that touch it.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Game.Tests.Sound;

[Collection("Game statics")]
public sealed class SoundManagerTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this reset precedes each one. SoundRig
    /// resets too, but the instance test reads SoundManager.Instance before it has a rig.
    /// </summary>
    public SoundManagerTests() => GameStatics.Reset();

    /// <summary>
    /// Volume after one fade step. Stop_GameplayMusic takes its first step inside the call, so the
    /// table sees this value without a frame being run.
    /// </summary>
    private const float Faded = 1f - SoundManager.GameplayMusicFadeStep;

    /// <summary>
    /// Every operation with its source, tried with and without a clip and with the switch on and
    /// off, on a source that is already playing; then the plays it added, the stops it made, the
    /// source's volume and whether it still plays.
    /// </summary>
    public static TheoryData<string, string, bool, bool, int, int, float, bool> Operations
    {
        get
        {
            (string Operation, string Source, int Plays, int Stops, float Volume, bool Playing)[] acting =
            [
                ("Play_ButtonClick", "buttonClick", 1, 0, 1f, true),
                ("Play_ItemSelect", "itemSelect", 1, 0, 1f, true),
                ("Play_WinSound", "winSound", 1, 0, 1f, true),
                ("Play_LoseSound", "loseSound", 1, 0, 1f, true),
                ("Play_DesignShoesWinSound", "designShoesWinSound", 1, 0, 1f, true),
                ("Play_LockedItem", "lockedItem", 1, 0, 1f, true),
                ("Play_ItemUnlocked", "itemUnlocked", 1, 0, 1f, true),
                ("Play_PopupOpen", "popupOpen", 1, 0, 1f, true),
                ("Play_PopupClose", "popupClose", 1, 0, 1f, true),
                ("Play_Coins", "coins", 1, 0, 1f, true),
                ("Play_NoCoins", "noCoins", 1, 0, 1f, true),
                ("Play_MenuMusic", "menuMusic", 1, 0, 1f, true),
                ("Play_GameplayMusic", "gameplayMusic", 1, 0, 1f, true),
                ("Stop_MenuMusic", "menuMusic", 0, 1, 1f, false),
                ("ForceStop_GameplayMusic", "gameplayMusic", 0, 1, 1f, false),
                ("Stop_GameplayMusic", "gameplayMusic", 0, 0, Faded, true),
            ];
            // Sixteen operations in four combinations of clip and switch give 64 cases.
            var cases = new TheoryData<string, string, bool, bool, int, int, float, bool>();
            foreach (var a in acting)
            {
                cases.Add(a.Operation, a.Source, true, true, a.Plays, a.Stops, a.Volume, a.Playing);
                cases.Add(a.Operation, a.Source, true, false, 0, 0, 1f, true);    // switched off: the sound goes on untouched
                cases.Add(a.Operation, a.Source, false, true, 0, 0, 1f, false);   // no clip: nothing plays or stops
                // Without a clip the test never starts the source, so it is expected to be silent
                // at its untouched volume of 1.
                cases.Add(a.Operation, a.Source, false, false, 0, 0, 1f, false);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_acts_only_with_a_clip_and_the_switch_on(string operation, string source, bool hasClip, bool switchOn,
        int plays, int stops, float volume, bool playing)
    {
        using var rig = new SoundRig(silentSource: hasClip ? null : source);
        var target = rig.Source(source);
        if (hasClip) target.Play(); // playing already: a play restarts it, a stop has something to stop
        // The switch is set after the rig has opened, because the manager's start takes the saved
        // value and would overwrite it.
        SoundManager.audioOn = switchOn ? 1 : 0;
        // The play made above is already in the records. Taking the count now leaves just the
        // operation's own: for Play_Coins, 2 - 1 = 1.
        int playedBefore = rig.Played(source);

        rig.Call(operation);

        // Stops need no earlier count, since nothing has been stopped before the call. The zero
        // stops expected of a play also show that a restart records no stop.
        Assert.Equal((plays, stops, volume, playing), (rig.Played(source) - playedBefore, rig.Stopped(source), target.volume, target.isPlaying));
    }

    [Fact]
    public void The_fade_lowers_a_step_a_frame_stops_after_reaching_zero_and_gives_the_volume_back()
    {
        using var rig = new SoundRig();
        var music = rig.Source("gameplayMusic");
        rig.Sound.Play_GameplayMusic();

        rig.Sound.Stop_GameplayMusic();
        // Counting starts at 1 because the call above has already taken the first step.
        int steps = 1;
        while (music.volume > 0f) { rig.Host.Frames(1); steps++; }

        // One step in the call and 200 in frames bring the volume from 1 to zero.
        Assert.Equal(201, steps);
        // Reaching zero does not stop the source; the next frame stops it and restores the volume.
        Assert.True(music.isPlaying);
        rig.Host.Frames(1);
        Assert.False(music.isPlaying);
        Assert.Equal(1f, music.volume);
        rig.Sound.Play_GameplayMusic();
        // The last record shows that the next play starts at full volume, not at the faded one.
        Assert.Equal(1f, rig.Audio.Records[^1].Volume);
    }

    [Fact]
    public void A_fade_at_volume_zero_stops_on_its_first_step_and_keeps_zero()
    {
        using var rig = new SoundRig();
        var music = rig.Source("gameplayMusic");
        rig.Sound.Play_GameplayMusic();
        // The fade gives back the volume it found, here 0, and with nothing left to lower it ends
        // inside the call.
        music.volume = 0f;

        rig.Sound.Stop_GameplayMusic();

        Assert.False(music.isPlaying);
        Assert.Equal(0f, music.volume);
    }

    [Fact]
    public void A_play_during_the_fade_is_still_faded_out_and_stopped()
    {
        using var rig = new SoundRig();
        var music = rig.Source("gameplayMusic");
        rig.Sound.Play_GameplayMusic();
        rig.Sound.Stop_GameplayMusic();
        rig.Host.Frames(10);

        rig.Sound.Play_GameplayMusic();
        // 10 + 200 = 210 frames are enough for the fade begun before the second play. Had that
        // play restored the volume or begun the fade anew, 200 frames would not reach the stop.
        rig.Host.Frames(200);

        Assert.False(music.isPlaying);
        Assert.Equal(1f, music.volume);
    }

    [Fact]
    public void Muting_silences_every_source_without_touching_the_switch()
    {
        using var rig = new SoundRig();

        rig.Sound.MuteAllSounds();
        rig.Sound.Play_Coins();

        // A muted source still plays and is recorded. Muting works on the sources, whereas the
        // switch keeps a play from happening.
        var played = rig.Audio.Records[^1];
        Assert.Equal(("coins", true), (played.ClipName, played.Mute));
        Assert.Equal(1, SoundManager.audioOn);
        Assert.False(rig.Host.Engine.Preferences.HasKey(PreferenceKeys.AudioOn));
        rig.Sound.UnmuteAllSounds();
        Assert.All(rig.Sound.GetComponentsInChildren<AudioSource>(), s => Assert.False(s.mute));
    }

    /// <summary>
    /// With nothing saved the sound is on; a saved 0 or 1 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_start_takes_the_saved_switch_and_keeps_the_screen_awake(int? saved, int expected)
    {
        // The callback writes the preference before the manager is built, so its start can read
        // it.
        using var rig = new SoundRig(saved: store => { if (saved is int v) store.SetInt(PreferenceKeys.AudioOn, v); });

        Assert.Equal(expected, SoundManager.audioOn);
        Assert.Equal(SleepTimeouts.NeverSleep, rig.Host.Engine.Application.SleepTimeout);
    }

    [Fact]
    public void Text_under_the_switch_key_reads_as_sound_on_with_one_line()
    {
        // The key holds text where a number is expected; the manager falls back to 1 and the log
        // names the key once.
        using var rig = new SoundRig(saved: store => store.SetString(PreferenceKeys.AudioOn, "yes"));

        Assert.Equal(1, SoundManager.audioOn);
        Assert.Single(rig.Host.LogLines, l => l.Contains("\"AudioOn\""));
    }

    [Fact]
    public void The_instance_is_the_first_manager_found_and_is_looked_up_again_once_it_is_gone()
    {
        Assert.Null(SoundManager.Instance);
        using var rig = new SoundRig();
        Assert.Same(rig.Sound, SoundManager.Instance);

        rig.Host.Engine.Destroy(rig.Sound.gameObject);
        // The destroyed manager must be gone after this frame, and the lookup then finds no other.
        rig.Host.Frames(1);

        Assert.Null(SoundManager.Instance);
    }

    [Fact]
    public void The_manager_survives_scene_loads()
    {
        using var rig = new SoundRig();
        rig.Host.Engine.Scenes.Register("Next", s => s.CreateRoot("Other"));

        rig.Host.Engine.Scenes.LoadScene("Next");
        rig.Host.Frames(1);

        // Loading "Next" replaces the scene the manager was built in, so it exists here only if it
        // is kept across loads.
        Assert.True(rig.Sound.Exists());
        Assert.Same(rig.Sound, SoundManager.Instance);
    }
}
