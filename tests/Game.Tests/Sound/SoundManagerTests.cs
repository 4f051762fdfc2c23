using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Game.Tests.Sound;

[Collection("Game statics")]
public sealed class SoundManagerTests
{
    public SoundManagerTests() => GameStatics.Reset();

    public enum Act { Plays, Stops, Fades }

    public static TheoryData<string, string, Act> Operations => new()
    {
        { "Play_ButtonClick", "buttonClick", Act.Plays },
        { "Play_ItemSelect", "itemSelect", Act.Plays },
        { "Play_WinSound", "winSound", Act.Plays },
        { "Play_LoseSound", "loseSound", Act.Plays },
        { "Play_DesignShoesWinSound", "designShoesWinSound", Act.Plays },
        { "Play_LockedItem", "lockedItem", Act.Plays },
        { "Play_ItemUnlocked", "itemUnlocked", Act.Plays },
        { "Play_PopupOpen", "popupOpen", Act.Plays },
        { "Play_PopupClose", "popupClose", Act.Plays },
        { "Play_Coins", "coins", Act.Plays },
        { "Play_NoCoins", "noCoins", Act.Plays },
        { "Play_MenuMusic", "menuMusic", Act.Plays },
        { "Play_GameplayMusic", "gameplayMusic", Act.Plays },
        { "Stop_MenuMusic", "menuMusic", Act.Stops },
        { "ForceStop_GameplayMusic", "gameplayMusic", Act.Stops },
        { "Stop_GameplayMusic", "gameplayMusic", Act.Fades },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_acts_only_with_a_clip_and_the_switch_on(string operation, string source, Act act)
    {
        foreach (var (hasClip, switchOn) in new[] { (true, true), (true, false), (false, true), (false, false) })
        {
            var rig = new SoundRig(silentSource: hasClip ? null : source);
            var target = rig.Source(source);
            if (hasClip) target.Play(); // playing already: a play restarts it, a stop has something to stop
            SoundManager.audioOn = switchOn ? 1 : 0;
            int playedBefore = rig.Played(source);

            rig.Call(operation);

            bool acts = hasClip && switchOn;
            string what = $"{operation} with clip {hasClip}, switch {switchOn}";
            Assert.True(rig.Played(source) == playedBefore + (acts && act == Act.Plays ? 1 : 0), what);
            Assert.True(rig.Stopped(source) == (acts && act == Act.Stops ? 1 : 0), what);
            Assert.True(target.volume == (acts && act == Act.Fades ? 1f - SoundManager.GameplayMusicFadeStep : 1f), what);
            Assert.True(target.isPlaying == (hasClip && !(acts && act == Act.Stops)), what);
        }
    }

    [Fact]
    public void The_fade_lowers_a_step_a_frame_stops_after_reaching_zero_and_gives_the_volume_back()
    {
        var rig = new SoundRig();
        var music = rig.Source("gameplayMusic");
        rig.Sound.Play_GameplayMusic();

        rig.Sound.Stop_GameplayMusic();
        int steps = 1;
        while (music.volume > 0f) { rig.Host.Frames(1); steps++; }

        Assert.Equal(201, steps);
        Assert.True(music.isPlaying);
        rig.Host.Frames(1);
        Assert.False(music.isPlaying);
        Assert.Equal(1f, music.volume);
        rig.Sound.Play_GameplayMusic();
        Assert.Equal(1f, rig.Audio.Records[^1].Volume);
    }

    [Fact]
    public void A_fade_at_volume_zero_stops_on_its_first_step_and_keeps_zero()
    {
        var rig = new SoundRig();
        var music = rig.Source("gameplayMusic");
        rig.Sound.Play_GameplayMusic();
        music.volume = 0f;

        rig.Sound.Stop_GameplayMusic();

        Assert.False(music.isPlaying);
        Assert.Equal(0f, music.volume);
    }

    [Fact]
    public void A_play_during_the_fade_is_still_faded_out_and_stopped()
    {
        var rig = new SoundRig();
        var music = rig.Source("gameplayMusic");
        rig.Sound.Play_GameplayMusic();
        rig.Sound.Stop_GameplayMusic();
        rig.Host.Frames(10);

        rig.Sound.Play_GameplayMusic();
        rig.Host.Frames(200);

        Assert.False(music.isPlaying);
        Assert.Equal(1f, music.volume);
    }

    [Fact]
    public void Muting_silences_every_source_without_touching_the_switch()
    {
        var rig = new SoundRig();

        rig.Sound.MuteAllSounds();
        rig.Sound.Play_Coins();

        var played = rig.Audio.Records[^1];
        Assert.Equal(("coins", true), (played.ClipName, played.Mute));
        Assert.Equal(1, SoundManager.audioOn);
        Assert.False(rig.Host.Engine.Preferences.HasKey(PreferenceKeys.AudioOn));
        rig.Sound.UnmuteAllSounds();
        Assert.All(rig.Sound.GetComponentsInChildren<AudioSource>(), s => Assert.False(s.mute));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_start_takes_the_saved_switch_and_keeps_the_screen_awake(int? saved, int expected)
    {
        var rig = new SoundRig(saved: store => { if (saved is int v) store.SetInt(PreferenceKeys.AudioOn, v); });

        Assert.Equal(expected, SoundManager.audioOn);
        Assert.Equal(SleepTimeouts.NeverSleep, rig.Host.Engine.Application.SleepTimeout);
    }

    [Fact]
    public void Text_under_the_switch_key_reads_as_sound_on_with_one_line()
    {
        var rig = new SoundRig(saved: store => store.SetString(PreferenceKeys.AudioOn, "yes"));

        Assert.Equal(1, SoundManager.audioOn);
        Assert.Single(rig.Host.LogLines, l => l.Contains("\"AudioOn\""));
    }

    [Fact]
    public void The_instance_is_the_first_manager_found_and_is_looked_up_again_once_it_is_gone()
    {
        Assert.Null(SoundManager.Instance);
        var rig = new SoundRig();
        Assert.Same(rig.Sound, SoundManager.Instance);

        rig.Host.Engine.Destroy(rig.Sound.gameObject);
        rig.Host.Frames(1);

        Assert.Null(SoundManager.Instance);
    }

    [Fact]
    public void The_manager_survives_scene_loads()
    {
        var rig = new SoundRig();
        rig.Host.Engine.Scenes.Register("Next", s => s.CreateRoot("Other"));

        rig.Host.Engine.Scenes.LoadScene("Next");
        rig.Host.Frames(1);

        Assert.True(rig.Sound.Exists());
        Assert.Same(rig.Sound, SoundManager.Instance);
    }
}
