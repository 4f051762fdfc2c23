/*
 * Checks a clip made with AudioClip.Pending: it reports no frames and no length until Load gives
 * it samples. A refused load, whether it comes second or has a bad format, leaves the clip as it
 * was.
 */
using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Platform.Tests.Audio;

/// <summary>A clip made before its sound: wired to sources at once, given its samples once, later.</summary>
public class AudioClipTests
{
    [Fact]
    public void A_pending_clip_has_no_sound_until_loaded_and_is_loaded_only_once()
    {
        var clip = AudioClip.Pending("menuMusic");
        Assert.False(clip.IsLoaded);
        Assert.Equal((0, 0f), (clip.FrameCount, clip.Length));

        // 2 * 22050 samples over 2 channels make 22050 frames, which last 1 second at 22050 per
        // second.
        clip.Load(new short[2 * 22050], sampleRate: 22050, channels: 2);
        Assert.True(clip.IsLoaded);
        Assert.Equal((22050, 1f), (clip.FrameCount, clip.Length));

        // Had this load been taken, the clip would hold 4 frames, so the unchanged length shows
        // the first sound stays.
        Assert.Throws<InvalidOperationException>(() => clip.Load(new short[4], 22050, 1));
        Assert.Equal(1f, clip.Length);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(44100, 3)]
    public void A_load_with_an_impossible_format_is_refused_and_leaves_the_clip_pending(int sampleRate, int channels)
    {
        var clip = AudioClip.Pending("coins");
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Load(new short[4], sampleRate, channels));
        Assert.False(clip.IsLoaded);
    }
}
