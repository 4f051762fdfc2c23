namespace ShoeAtelier.Desktop.Tests.Listening;

public class PlayedTrackTests
{
    const int Rate = 1000;

    /// <summary>A looping track of noise, and a recording of it that starts <paramref name="into"/> samples into a loop at index <paramref name="at"/>.</summary>
    static (float[] Track, Recording Heard) Looping(int length, int at, int into, int recorded)
    {
        var random = new Random(7);
        var track = new float[length];
        for (int i = 0; i < length; i++) track[i] = (float)(random.NextDouble() * 2 - 1);
        var samples = new float[recorded];
        for (int i = at; i < recorded; i++) samples[i] = track[(i - at + into) % length];
        return (track, new Recording(samples, Rate, 0, 1));
    }

    [Theory]
    [InlineData(100, 0)]     // well inside the first loop
    [InlineData(1150, 0)]    // across the loop point
    [InlineData(300, 250)]   // a recording that began part way through a loop
    public void The_track_is_found_wherever_the_probe_falls_and_its_loops_line_up(int probeAt, int into)
    {
        var (track, heard) = Looping(length: 1200, at: 40, into, recorded: 4000);

        var played = PlayedTrack.Locate(heard, probeAt, 200, track);

        Assert.True(played.Score > 0.999, $"score {played.Score}");
        Assert.Equal(0, ((played.Start - (40 - into)) % track.Length + track.Length) % track.Length);
        for (int i = 40; i < heard.Length; i += 97) Assert.Equal(heard.Samples[i], played.At(i));
    }

    [Theory]
    [InlineData(3900)]
    [InlineData(-10)]
    public void A_probe_outside_the_recording_says_so_instead_of_throwing_out_of_range(int probeAt)
    {
        var (track, heard) = Looping(length: 1200, at: 40, into: 0, recorded: 4000);

        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => PlayedTrack.Locate(heard, probeAt, 200, track));

        Assert.Contains("into a recording of 4.000 s", failure.Message);
    }
}
