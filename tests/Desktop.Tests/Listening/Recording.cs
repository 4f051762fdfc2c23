namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// A recording of the sink: its left channel (the game plays every sound in the middle, so both
/// channels carry the same samples), the loudest sample of either channel, and when its first
/// sample was played on the <see cref="System.Diagnostics.Stopwatch"/> clock.
/// </summary>
sealed class Recording(float[] samples, int sampleRate, double firstSampleAt, float peak)
{
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Peak { get; } = peak;
    public int Length => Samples.Length;

    public double SecondsAt(int index) => firstSampleAt + index / (double)SampleRate;

    /// <summary>The sample played at <paramref name="seconds"/>, kept inside the recording.</summary>
    public int IndexAt(double seconds) => Math.Clamp((int)Math.Round((seconds - firstSampleAt) * SampleRate), 0, Length);

    public int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The first sample from <paramref name="from"/> that is not exactly zero, or -1.</summary>
    public int FirstSound(int from, int to)
    {
        for (int i = Math.Max(0, from); i < Math.Min(to, Length); i++)
            if (Samples[i] != 0f) return i;
        return -1;
    }

    /// <summary>
    /// The first sample from <paramref name="from"/> after which the next <paramref name="run"/> samples are exactly
    /// zero, or -1. Zeros that reach the end of the recording count however few they are: the recorder may stop
    /// a moment after the game fell silent, and the silence goes on past it.
    /// </summary>
    public int FirstSilence(int from, int to, int run)
    {
        int zeros = 0, end = Math.Min(to, Length);
        for (int i = Math.Max(0, from); i < end; i++)
        {
            zeros = Samples[i] == 0f ? zeros + 1 : 0;
            if (zeros == run) return i - run + 1;
        }
        return zeros > 0 && end == Length ? Length - zeros : -1;
    }
}
