using System.Numerics;

namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>Where a template sits best in a longer signal, by normalised cross-correlation computed through the FFT.</summary>
static class Correlation
{
    /// <summary>
    /// The shift k of <paramref name="template"/> along <paramref name="signal"/> (0 ≤ k ≤ signal
    /// length − template length) at which the two agree best, and how well: the correlation of the
    /// template with that stretch of the signal, 1 for the same shape at any gain.
    /// </summary>
    public static (int Shift, double Score) Best(ReadOnlySpan<float> signal, ReadOnlySpan<float> template)
    {
        int shifts = signal.Length - template.Length + 1;
        if (shifts <= 0) throw new ArgumentException("the template is longer than the signal");
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)(signal.Length + template.Length));
        var a = new Complex[size];
        var b = new Complex[size];
        for (int i = 0; i < signal.Length; i++) a[i] = signal[i];
        double templateEnergy = 0;
        for (int i = 0; i < template.Length; i++)
        {
            b[i] = template[i];
            templateEnergy += template[i] * (double)template[i];
        }
        Fft(a, inverse: false);
        Fft(b, inverse: false);
        for (int i = 0; i < size; i++) a[i] *= Complex.Conjugate(b[i]);
        Fft(a, inverse: true);

        // the energy of each stretch of the signal, from running sums
        var running = new double[signal.Length + 1];
        for (int i = 0; i < signal.Length; i++) running[i + 1] = running[i] + signal[i] * (double)signal[i];
        int best = 0;
        double bestScore = double.NegativeInfinity;
        for (int k = 0; k < shifts; k++)
        {
            double stretch = running[k + template.Length] - running[k];
            if (stretch <= 0 || templateEnergy <= 0) continue;
            double score = a[k].Real / size / Math.Sqrt(stretch * templateEnergy);
            if (score > bestScore) (best, bestScore) = (k, score);
        }
        return (best, bestScore);
    }

    static void Fft(Complex[] data, bool inverse)
    {
        int n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + length / 2] * w;
                    data[start + k] = even + odd;
                    data[start + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
