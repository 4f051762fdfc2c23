/*
 * Both measures reduce samples to a root mean square and pass it to Db, so silent or empty input
 * gives negative infinity.
 */
namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>Levels in decibels of full scale, measured the way the game levels its sounds: over the 50 ms blocks within 20 dB of the loudest.</summary>
static class Level
{
    public static double Db(double rms) => rms > 0 ? 20 * Math.Log10(rms) : double.NegativeInfinity;

    public static double RmsDb(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return Db(samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length));
    }

    public static double GatedDb(ReadOnlySpan<float> samples, int sampleRate)
    {
        // Input shorter than a block is measured as one short block; otherwise a trailing
        // remainder is ignored: at 48000 Hz, 5000 samples make two blocks of 2400 and the last 200
        // don't count.
        int block = sampleRate / 20, blocks = Math.Max(1, samples.Length / block);
        var energy = new double[blocks];
        for (int b = 0; b < blocks; b++)
        {
            var part = samples.Slice(b * block, Math.Min(block, samples.Length - b * block));
            foreach (var s in part) energy[b] += s * (double)s;
            energy[b] /= Math.Max(1, part.Length);
        }
        double loudest = energy.Max(), total = 0;
        int counted = 0;
        // These are mean squares, not amplitudes, so 20 dB down is a factor of 0.01, not 0.1.
        foreach (var e in energy)
            if (e >= loudest * 0.01) { total += e; counted++; }
        return Db(counted == 0 ? 0 : Math.Sqrt(total / counted));
    }
}
