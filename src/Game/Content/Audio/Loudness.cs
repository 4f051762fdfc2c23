using System.Runtime.CompilerServices;
using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Game.Content.Audio;

/// <summary>
/// Levels the synthesised sounds and turns them into 16-bit clips. Loudness is the RMS of the
/// 50 ms blocks that are within 20 dB of the loudest block, so a short effect and a long track
/// are compared by what the ear hears while they sound, not by their silences.
/// </summary>
public static class Loudness
{
    /// <summary>
    /// Effects sit about 6 dB above the music. Both leave room for a pop-up's whoosh over the thud
    /// of too few coins over the music, which met at peaks within 0.1 dB of full scale 3 dB higher.
    /// </summary>
    public const float EffectDb = -18f;
    public const float MusicDb = -24f;

    private const int BlockFrames = Synth.SampleRate / 20;
    private const float Knee = 0.85f;

    public static float GatedRmsDb(ReadOnlySpan<short> samples)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < floats.Length; i++) floats[i] = samples[i] / 32768f;
        return ToDb(GatedRms(floats));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float GatedRms(float[] samples)
    {
        var blocks = Math.Max(1, samples.Length / BlockFrames);
        var energy = new double[blocks];
        double loudest = 0;
        for (var b = 0; b < blocks; b++)
        {
            var start = b * BlockFrames;
            var end = Math.Min(samples.Length, start + BlockFrames);
            double sum = 0;
            for (var i = start; i < end; i++) sum += samples[i] * samples[i];
            energy[b] = end > start ? sum / (end - start) : 0;
            loudest = Math.Max(loudest, energy[b]);
        }
        double total = 0;
        var counted = 0;
        foreach (var e in energy)
        {
            if (e < loudest * 0.01) continue;
            total += e;
            counted++;
        }
        return counted == 0 ? 0f : (float)Math.Sqrt(total / counted);
    }

    /// <summary>Scales to <paramref name="targetDb"/>, rounds the rare peaks off softly and quantises.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static AudioClip ToClip(string name, float[] samples, float targetDb)
    {
        var rms = GatedRms(samples);
        if (rms <= 0) throw new InvalidOperationException($"sound \"{name}\" came out silent");
        var gain = MathF.Pow(10, targetDb / 20) / rms;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(SoftLimit(samples[i] * gain) * 32767f);
        return new AudioClip(name, pcm, Synth.SampleRate, 1);
    }

    private static float SoftLimit(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        var over = (magnitude - Knee) / (1 - Knee);
        return MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over), x);
    }

    private static float ToDb(float rms) => rms <= 0 ? float.NegativeInfinity : 20 * MathF.Log10(rms);
}
