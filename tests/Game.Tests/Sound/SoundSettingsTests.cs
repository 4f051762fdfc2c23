/*
 * Covers the audio button: what its mark shows on opening, and what a toggle does to the music,
 * the switch and the saved preference. Open builds the button beside a real SoundManager on a host
 * that stores into the test's own folder, and records the rig for disposal. Tests then toggle the
 * switch and read the audio records, the mark and the value on disk.
 */
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Sound;

[Collection("Game statics")]
public sealed class SoundSettingsTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public SoundSettingsTests() => GameStatics.Reset();

    private readonly List<SoundRig> _rigs = new();

    public void Dispose()
    {
        // The hosts keep their preferences in the folder, so they are closed before it is
        // disposed.
        foreach (var rig in _rigs) rig.Dispose();
        _data.Dispose();
    }

    /// <summary>The audio button with its sound-off mark beside the sound manager; the mark starts as <paramref name="markShown"/>.</summary>
    private (SoundRig Rig, SoundSettings Switch, Image Mark) Open(int? savedSwitch, bool markShown = false)
    {
        // Both are filled by the scene callback, which runs inside the SoundRig constructor, so
        // they are set by the time they are returned.
        SoundSettings? settings = null;
        Image? mark = null;
        var rig = new SoundRig(
            host: new HeadlessHost(dataFolder: _data.Path),
            saved: store => { if (savedSwitch is int v) store.SetInt(PreferenceKeys.AudioOn, v); },
            scene: s =>
            {
                var canvas = s.CreateRoot("Canvas");
                canvas.AddComponent<RectTransform>();
                canvas.AddComponent<Canvas>();
                var button = canvas.CreateChild("AudioButton");
                button.AddComponent<RectTransform>();
                settings = button.AddComponent<SoundSettings>();
                var markObject = button.CreateChild(MainScenePaths.AudioMark);
                markObject.AddComponent<RectTransform>();
                mark = markObject.AddComponent<Image>();
                mark.enabled = markShown;
            });
        _rigs.Add(rig);
        return (rig, settings!, mark!);
    }

    private int SavedSwitchOnDisk(HeadlessHost host)
    {
        // Flushing writes pending values out, and a second store on the same folder then reads the
        // file rather than the host's memory. The result is -1 when nothing was saved.
        host.Preferences.Flush();
        return new PreferenceStore(_data.Path, new Log()).GetInt(PreferenceKeys.AudioOn, -1);
    }

    /// <summary>
    /// A mark authored as shown stays shown when nothing is saved, since only a saved 0 makes the
    /// button change it.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, false)]
    [InlineData(0, false, true)]
    [InlineData(0, true, true)]
    public void The_mark_shows_a_saved_off_and_is_otherwise_left_as_the_scene_has_it(int? saved, bool authored, bool shown)
    {
        var (_, _, mark) = Open(saved, authored);

        Assert.Equal(shown, mark.enabled);
    }

    [Fact]
    public void With_sound_saved_off_nothing_plays_or_stops()
    {
        var (rig, _, _) = Open(savedSwitch: 0);
        rig.Source("gameplayMusic").Play();
        // Clearing drops the record of the direct play above, so an empty list means the three
        // operations did nothing.
        rig.Audio.Clear();

        rig.Sound.Play_MenuMusic();
        rig.Sound.Play_Coins();
        rig.Sound.ForceStop_GameplayMusic();

        Assert.Empty(rig.Audio.Records);
    }

    [Fact]
    public void Turning_off_stops_the_menu_music_at_once_shows_the_mark_and_saves()
    {
        var (rig, audioSwitch, mark) = Open(savedSwitch: null);
        rig.Sound.Play_MenuMusic();

        // Stop_MenuMusic does nothing while the switch is off, so a toggle that relies on it has
        // to stop the music before clearing the switch.
        audioSwitch.AudioOnOff();

        Assert.False(rig.Source("menuMusic").isPlaying);
        Assert.Equal(0, SoundManager.audioOn);
        Assert.True(mark.enabled);
        Assert.Equal(0, SavedSwitchOnDisk(rig.Host));
    }

    [Fact]
    public void Turning_on_plays_the_menu_music_from_its_start_and_a_click_hides_the_mark_and_saves()
    {
        var (rig, audioSwitch, mark) = Open(savedSwitch: 0);
        rig.Audio.Clear();

        audioSwitch.AudioOnOff();

        // Both sounds need the switch on first, and the order matters: music, then click.
        Assert.Equal(new[] { "menuMusic", "buttonClick" }, rig.Audio.Records.Select(r => r.ClipName));
        Assert.Equal(0f, rig.Source("menuMusic").time);
        Assert.False(mark.enabled);
        Assert.Equal(1, SavedSwitchOnDisk(rig.Host));
    }

    [Fact]
    public void Gameplay_music_playing_when_sound_goes_off_plays_on_and_cannot_be_stopped()
    {
        var (rig, audioSwitch, _) = Open(savedSwitch: null);
        rig.Sound.Play_GameplayMusic();

        audioSwitch.AudioOnOff();
        rig.Sound.ForceStop_GameplayMusic();
        rig.Sound.Stop_GameplayMusic();
        // 300 frames outlast the 201 steps of a full fade, so a fade that had begun would show in
        // the volume or the playing state.
        rig.Host.Frames(300);

        Assert.True(rig.Source("gameplayMusic").isPlaying);
        Assert.Equal(1f, rig.Source("gameplayMusic").volume);
    }
}
