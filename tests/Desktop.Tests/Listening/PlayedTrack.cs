namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// A looping track as it sounds in a recording: where its first sample falls (any of its
/// repeats), how well a stretch of the recording matches it there, and the gain it came through at.
/// </summary>
sealed class PlayedTrack
{
    readonly float[] track;

    PlayedTrack(float[] track, int start, double score)
    {
        this.track = track;
        Start = start;
        Score = score;
    }

    /// <summary>The recording index of the track's first sample; the loops begin every track length from here.</summary>
    public int Start { get; }

    /// <summary>The correlation of the probe with the track where it fits best; 1 is the same sound.</summary>
    public double Score { get; }

    /// <summary>Finds where the recording's <paramref name="probeLength"/> samples from <paramref name="probeAt"/> sit in the looping track.</summary>
    public static PlayedTrack Locate(Recording recording, int probeAt, int probeLength, float[] track)
    {
        // a probe placed by a log line's arrival falls past the end when that line was stamped late
        double rate = recording.SampleRate;
        Assert.True(probeAt >= 0 && probeLength > 0 && probeAt + probeLength <= recording.Length,
            $"the track is looked for {probeAt / rate:0.000} to {(probeAt + probeLength) / rate:0.000} s into a recording of {recording.Length / rate:0.000} s");
        // one loop and the start of the next, so a probe across the loop point is found too
        var looped = new float[track.Length + probeLength];
        for (int i = 0; i < looped.Length; i++) looped[i] = track[i % track.Length];
        var (shift, score) = Correlation.Best(looped, recording.Samples.AsSpan(probeAt, probeLength));
        return new PlayedTrack(track, probeAt - shift, score);
    }

    /// <summary>The track's sample that belongs at recording index <paramref name="index"/>.</summary>
    public float At(int index) => track[(int)(((long)index - Start) % track.Length + track.Length) % track.Length];

    /// <summary>The gain that fits the track best to the recording between the two indices.</summary>
    public double Gain(Recording recording, int from, int to)
    {
        double both = 0, mine = 0;
        for (int i = from; i < to; i++)
        {
            double t = At(i);
            both += t * recording.Samples[i];
            mine += t * t;
        }
        return mine > 0 ? both / mine : 0;
    }

    /// <summary>Takes the track, at <paramref name="gain"/>, out of <paramref name="signal"/> between the two indices.</summary>
    public void Remove(float[] signal, int from, int to, double gain)
    {
        for (int i = from; i < to; i++) signal[i] -= (float)(gain * At(i));
    }
}
