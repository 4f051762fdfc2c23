/*
 * Drives AudioSource components on a headless host and checks both what a source reports and what
 * the host's recording output was told. Each test builds its sources through Source, which opens a
 * scene around one object, then plays them and steps frames of 1/32 s. The output's records are
 * the main evidence, so a test clears them when only later events matter. xUnit makes a new
 * instance of the class for each test, so hosts and scene counts are not shared.
 */
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    // A step that is exact in binary, so clip ends fall on known frames.
    private readonly HeadlessHost _host = new(step: 1f / 32f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At 1000 samples per second one sample is a millisecond, so 0.125 s becomes 125 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], sampleRate: 1000);

    /// <summary>
    /// Numbers the scenes, so a test that calls Source twice opens "S1" and then "S2" instead of
    /// using one name again.
    /// </summary>
    private int _scenes;

    private AudioSource Source(AudioClip? clip, bool loop = false, bool playOnAwake = false, bool startActive = true)
    {
        AudioSource source = null!;
        // The callback fills in the source while the scene is being built, before its objects
        // wake. Clip, loop and playOnAwake are therefore in place when the source first wakes, and
        // an object set inactive here does not wake at all.
        _host.Open($"S{++_scenes}", s =>
        {
            var go = s.CreateRoot("Sound");
            source = go.AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = loop;
            source.playOnAwake = playOnAwake;
            go.SetActive(startActive);
        });
        return source;
    }

    [Theory]
    // clip length, looping, time scale, frames of 1/32 s still playing after Play, then over
    [InlineData(0.1f, false, 1f, 3)]     // 3/32 < 0.1 <= 4/32
    [InlineData(0.125f, false, 1f, 3)]   // ends exactly on the 4th frame
    [InlineData(0.1f, false, 0f, 3)]     // game time stopped: the clip still runs out in real time
    [InlineData(0.1f, true, 1f, 400)]    // a looping clip never runs out
    public void A_clip_stops_playing_once_its_length_has_passed_in_real_time(float length, bool loop, float timeScale, int framesStillPlaying)
    {
        // Row one traced: after 3 frames 0.09375 s have passed, less than 0.1, so the clip still
        // plays; the next frame reaches 0.125 s and it is over. The looping row runs 400 frames,
        // or 12.5 s, which is 125 rounds of its clip.
        var source = Source(Clip("chime", length), loop);
        _host.Engine.Time.timeScale = timeScale;
        source.Play();
        _host.Frames(framesStillPlaying);
        Assert.True(source.isPlaying);
        _host.Frames(1);
        Assert.Equal(loop, source.isPlaying);
        // A clip that has run out must also leave the engine's count of sounding sources, not just
        // report that it is not playing.
        Assert.Equal(loop ? 1 : 0, _host.Engine.Audio.SoundingCount);
        Assert.DoesNotContain(_host.Audio.Records, r => r.Kind == AudioRecordKind.Stopped); // running out is not a stop
    }

    [Fact]
    public void The_output_hears_plays_restarts_volume_mute_and_stops_in_order()
    {
        var source = Source(Clip("music", 10f), loop: true);
        source.volume = 0.5f;                   // not playing yet: nothing to tell
        source.Play();
        _host.Frames(2);
        source.Play();                          // restart from the beginning
        Assert.Equal(0f, source.time);
        source.volume = 1.5f;                   // clamped
        source.mute = true;
        source.Stop();
        source.Stop();                          // already stopped: not told twice
        source.volume = 0.2f;

        // The last value is the frame: 0 for the first play, 2 for all that follows the two steps.
        // The restart is a second Played with no Stopped between, 1.5 arrives as 1, and mute is
        // told as a volume change that keeps the volume at 1. The volumes set before playing and
        // after stopping leave no record of their own.
        Assert.Equal(new[]
        {
            (AudioRecordKind.Played, 0.5f, false, 0),
            (AudioRecordKind.Played, 0.5f, false, 2),
            (AudioRecordKind.VolumeChanged, 1f, false, 2),
            (AudioRecordKind.VolumeChanged, 1f, true, 2),
            (AudioRecordKind.Stopped, 1f, true, 2),
        }, _host.Audio.Records.Select(r => (r.Kind, r.Volume, r.Mute, r.Frame)));
        Assert.All(_host.Audio.Records, r => Assert.Equal("music", r.ClipName));
        Assert.True(_host.Audio.Records[0].Loop);
        Assert.Equal(2, _host.Audio.PlayCount("music"));
    }

    [Fact]
    public void Deactivating_stops_and_play_on_awake_plays_each_time_the_source_wakes()
    {
        var quiet = Source(Clip("click", 1f));
        Assert.False(quiet.isPlaying);                      // play on awake is off by default
        quiet.Play();
        quiet.gameObject.SetActive(false);
        Assert.False(quiet.isPlaying);
        Assert.Equal(AudioRecordKind.Stopped, _host.Audio.Records[^1].Kind);

        _host.Audio.Clear();
        // Set while the object is inactive, so only the activation below can start the sound. The
        // object has been active before, which shows that waking here means each activation, not
        // just the first.
        quiet.playOnAwake = true;
        quiet.gameObject.SetActive(true);
        Assert.True(quiet.isPlaying);
        Assert.Equal(1, _host.Audio.PlayCount("click"));
    }

    [Fact]
    public void Playing_without_a_clip_or_while_inactive_logs_one_line_and_plays_nothing()
    {
        var none = Source(clip: null);
        none.Play();
        var asleep = Source(Clip("thud", 1f), startActive: false);
        asleep.Play();

        Assert.False(none.isPlaying || asleep.isPlaying);
        // Both refused plays end in the log and the output hears of neither.
        Assert.Empty(_host.Audio.Records);
        Assert.Contains("AudioSource on \"Sound\" has no clip; nothing to play", _host.LogLines);
        Assert.Contains("AudioSource on \"Sound\" is inactive; cannot play thud", _host.LogLines);
    }

    [Fact]
    public void A_source_that_leaves_with_its_scene_stops_and_its_output_lets_go_of_it()
    {
        var music = Source(Clip("menu", 1f), loop: true);
        music.Play();
        // Drops the Played record, so the list below holds only what leaving the scene causes.
        _host.Audio.Clear();
        _host.Engine.Scenes.LoadScene(_host.Engine.Scenes.activeScene!.name);
        _host.Frames(1);
        // The stop has to come before the output forgets the source; the filter keeps to the
        // source from before the reload.
        Assert.Equal(new[] { AudioRecordKind.Stopped, AudioRecordKind.Forgotten },
            _host.Audio.Records.Where(r => r.Source == music).Select(r => r.Kind));
    }

    [Fact]
    public void Changing_the_clip_of_a_playing_source_stops_it()
    {
        var source = Source(Clip("menu", 5f), loop: true);
        source.Play();
        source.clip = Clip("game", 5f);
        Assert.False(source.isPlaying);
        // The stop is recorded under the old clip's name, although the source already has the new
        // clip when this is checked.
        Assert.Equal((AudioRecordKind.Stopped, "menu"), (_host.Audio.Records[^1].Kind, _host.Audio.Records[^1].ClipName));
    }
}
