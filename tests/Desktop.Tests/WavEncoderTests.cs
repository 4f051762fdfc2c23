/*
 * Encodes a clip as WAV and lets raylib read it back, comparing the header values and then the
 * samples.
 */
using Raylib_cs;
using ShoeAtelier.Desktop.Sound;
using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Desktop.Tests;

public class WavEncoderTests
{
    [Theory]
    [InlineData(1, 44100, 441)]
    [InlineData(2, 22050, 100)]
    public unsafe void Raylib_reads_back_the_clip_it_was_given(int channels, int rate, int frames)
    {
        var samples = new short[frames * channels];
        // Runs from -8000 in steps of 37, up to 8280 for 441 samples, so it stays within a short
        // and no two samples are equal.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(i * 37 - 8000);
        var clip = new AudioClip("tone", samples, rate, channels);

        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        try
        {
            // Counted per channel: the stereo case has 200 samples but 100 frames.
            Assert.Equal((uint)frames, wave.SampleCount);
            Assert.Equal((uint)rate, wave.SampleRate);
            Assert.Equal((uint)channels, wave.Channels);
            Assert.Equal(16u, wave.SampleSize);
            // The span points into raylib's unmanaged memory, so it must be read before UnloadWave
            // frees it.
            var read = new ReadOnlySpan<short>(wave.Data, samples.Length);
            Assert.True(read.SequenceEqual(samples));
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
