namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// Explains a recording as the game's own sounds: each is looked for near the moment that should
/// cause it, placed where it fits best and taken out at the gain it came through at. What is
/// left in <see cref="Left"/> afterwards is whatever the game played without a reason the test knows of.
/// </summary>
sealed class HeardSounds(Recording heard)
{
    /// <summary>How much of a sound's beginning is matched to find where it starts.</summary>
    const double MatchSeconds = 0.5;

    public Recording Heard { get; } = heard;

    public float[] Left { get; } = (float[])heard.Samples.Clone();

    public List<Placed> Sounds { get; } = [];

    /// <summary>A sound as it was heard: from which sample, how well its beginning matched (1: the same sound), at what gain and level.</summary>
    public sealed record Placed(string Name, int Onset, int End, double Score, double Gain, double LevelDb);

    /// <summary>Where <paramref name="clip"/> starts best between the two indices in what is left, and how well its beginning matches there.</summary>
    public (int Onset, double Score) Find(float[] clip, int earliest, int latest)
    {
        int match = Math.Min(clip.Length, Heard.Frames(MatchSeconds));
        earliest = Math.Max(0, earliest);
        latest = Math.Min(latest, Heard.Length - match);
        var (shift, score) = Correlation.Best(Left.AsSpan(earliest, latest - earliest + match), clip.AsSpan(0, match));
        return (earliest + shift, score);
    }

    /// <summary>Finds <paramref name="clip"/> starting between the two indices and takes it out: once, or looping up to <paramref name="until"/>.</summary>
    public Placed Place(string name, float[] clip, int earliest, int latest, int? until = null)
    {
        var (onset, score) = Find(clip, earliest, latest);
        return Take(name, clip, onset, score, until);
    }

    /// <summary>Takes <paramref name="clip"/> out from <paramref name="onset"/> at the gain that fits it best: once, or looping up to <paramref name="until"/>.</summary>
    public Placed Take(string name, float[] clip, int onset, double score, int? until = null) =>
        TakeTogether([(name, clip, onset, score)], until)[0];

    /// <summary>
    /// Takes out sounds that overlap (two effects of one tap), their gains fitted together so
    /// that neither takes the other's share.
    /// </summary>
    public IReadOnlyList<Placed> TakeTogether(IReadOnlyList<(string Name, float[] Clip, int Onset, double Score)> sounds, int? until = null)
    {
        int k = sounds.Count;
        var ends = sounds.Select(s => Math.Min(until ?? s.Onset + s.Clip.Length, Heard.Length)).ToArray();
        int from = sounds.Min(s => s.Onset), to = ends.Max();
        double Sample(int s, int i) => i >= sounds[s].Onset && i < ends[s] ? sounds[s].Clip[(i - sounds[s].Onset) % sounds[s].Clip.Length] : 0;
        // least squares: the gains g solve (sum of c_a c_b) g = (sum of c_a x)
        var m = new double[k, k + 1];
        for (int i = from; i < to; i++)
            for (int a = 0; a < k; a++)
            {
                double ca = Sample(a, i);
                if (ca == 0) continue;
                for (int b = 0; b < k; b++) m[a, b] += ca * Sample(b, i);
                m[a, k] += ca * Left[i];
            }
        for (int col = 0; col < k; col++)
            for (int row = 0; row < k; row++)
            {
                if (row == col || m[col, col] == 0) continue;
                double f = m[row, col] / m[col, col];
                for (int c = col; c <= k; c++) m[row, c] -= f * m[col, c];
            }
        var placed = new List<Placed>();
        for (int a = 0; a < k; a++)
        {
            double gain = m[a, a] != 0 ? m[a, k] / m[a, a] : 0;
            var sounded = new float[ends[a] - sounds[a].Onset];
            for (int i = sounds[a].Onset; i < ends[a]; i++)
            {
                sounded[i - sounds[a].Onset] = (float)(gain * Sample(a, i));
                Left[i] -= sounded[i - sounds[a].Onset];
            }
            placed.Add(new Placed(sounds[a].Name, sounds[a].Onset, ends[a], sounds[a].Score, gain, Level.GatedDb(sounded, Heard.SampleRate)));
        }
        Sounds.AddRange(placed);
        return placed;
    }

    /// <summary>The level of what is left between the two indices, in dBFS.</summary>
    public double LeftDb(int from, int to) => Level.RmsDb(Left.AsSpan(from, to - from));
}
