using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Game.Tests.Content;

[Collection(ContentCollection.Name)]
public sealed class SoundTests(ContentFixture fixture)
{
    private readonly GameContent _content = fixture.Content;

    [Fact]
    public void The_thirteen_sounds_are_16_bit_44k_clips_of_fitting_length()
    {
        Assert.Equal(13, SoundNames.Effects.Count + SoundNames.Music.Count);
        Assert.Equal(13, _content.Sounds.Count);
        foreach (var name in SoundNames.Effects.Concat(SoundNames.Music))
        {
            var clip = _content.Sound(name);
            Assert.Equal(44100, clip.SampleRate);
            Assert.Equal(1, clip.Channels);
            if (SoundNames.Loops(name)) Assert.InRange(clip.Length, 20f, 40f);
            else
            {
                Assert.InRange(clip.Length, 0.03f, 2f);
                // An effect that stopped mid-wave would end in a click.
                Assert.True(Math.Abs((int)clip.Samples.Span[^1]) < 64, $"{name} does not fade out");
            }
        }
        Assert.True(_content.Sound(SoundNames.ButtonClick).Length < 0.1f, "a button click must be short");
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.GameplayMusic)]
    public void Music_loops_without_a_click(string name)
    {
        var s = _content.Sound(name).Samples.Span;
        var n = s.Length;
        // The last chord still rings as the loop comes round, so its tail has to carry on into
        // the start; a track whose notes were cut or faded at the end would be quiet here.
        Assert.True(Rms(s[(n - 441)..]) > 300, "the track fades out before its end");
        // Across the seam the wave moves no more than it does between its neighbours on either side.
        var seam = Math.Abs(s[0] - s[n - 1]);
        var before = Math.Abs(s[n - 1] - s[n - 2]);
        var after = Math.Abs(s[1] - s[0]);
        Assert.True(seam <= 2 * Math.Max(before, after) + 16, $"jump of {seam} at the seam ({before} before, {after} after)");
        // And the slope carries on: the second difference over the seam is as small as elsewhere.
        var curvature = Math.Abs(s[0] - 2 * s[n - 1] + s[n - 2]);
        Assert.True(curvature <= TypicalCurvature(s) * 4 + 16, $"the wave bends by {curvature} at the seam");
    }

    [Fact]
    public void Effects_sit_about_6_dB_above_the_music_and_the_menu_is_calmer_than_gameplay()
    {
        var effects = SoundNames.Effects.Select(n => Loudness.GatedRmsDb(_content.Sound(n).Samples.Span)).Average();
        var music = SoundNames.Music.Select(n => Loudness.GatedRmsDb(_content.Sound(n).Samples.Span)).Average();
        Assert.InRange(effects - music, 4.5f, 7.5f);
        Assert.True(Busyness(_content.Sound(SoundNames.MenuMusic)) < Busyness(_content.Sound(SoundNames.GameplayMusic)));
    }

    [Fact]
    public void Effects_do_not_clip()
    {
        foreach (var name in SoundNames.Effects.Concat(SoundNames.Music))
            Assert.True(_content.Sound(name).Samples.ToArray().Max(v => Math.Abs((int)v)) < 32767, $"{name} clips");
    }

    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var v in samples) sum += (double)v * v;
        return Math.Sqrt(sum / samples.Length);
    }

    private static double TypicalCurvature(ReadOnlySpan<short> s)
    {
        var values = new List<int>();
        for (var i = 2; i < s.Length; i += 97) values.Add(Math.Abs(s[i] - 2 * s[i - 1] + s[i - 2]));
        values.Sort();
        return values[(int)(values.Count * 0.99)];
    }

    /// <summary>How often the loudness jumps up from one 25 ms block to the next: note onsets and beats.</summary>
    private static double Busyness(AudioClip clip)
    {
        const int block = 1102;
        var onsets = 0;
        double previous = 0;
        var samples = clip.Samples.Span;
        for (var start = 0; start + block <= samples.Length; start += block)
        {
            double sum = 0;
            for (var i = start; i < start + block; i++) sum += (double)samples[i] * samples[i];
            var rms = Math.Sqrt(sum / block);
            if (previous > 0 && rms > previous * 1.25) onsets++;
            previous = rms;
        }
        return onsets / clip.Length;
    }
}
