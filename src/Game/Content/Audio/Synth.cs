using System.Runtime.CompilerServices;
namespace ShoeAtelier.Game.Content.Audio;

/// <summary>
/// Adds tones and noise into a float buffer. A buffer made for looping wraps every sound that
/// runs past its end around to its start, so the last sample leads into the first exactly as
/// any two neighbours do and the loop has no seam.
/// </summary>
internal sealed class Synth
{
    public const int SampleRate = 44100;
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    private readonly bool _wrap;
    private readonly Random _random;

    public Synth(int frameCount, bool loop, int seed = 1)
    {
        Buffer = new float[frameCount];
        _wrap = loop;
        _random = new Random(seed);
    }

    public Synth(float seconds, int seed = 1) : this((int)MathF.Ceiling(seconds * SampleRate), loop: false, seed) { }

    public float[] Buffer { get; }

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A note from <paramref name="start"/> seconds for <paramref name="length"/> seconds, gliding to <paramref name="toHz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(float start, float length, float hz, Voice voice, float gain, float? toHz = null)
    {
        var index = First(start, out var count, length);
        var partials = voice.Harmonics.Length;
        Span<float> phases = stackalloc float[partials];
        Span<float> ratios = stackalloc float[partials];
        Span<float> levels = stackalloc float[partials];
        for (var p = 0; p < partials; p++)
        {
            ratios[p] = voice.Ratios?[p] ?? p + 1;
            levels[p] = voice.Harmonics[p] * gain;
        }
        var step = hz / SampleRate;
        var glide = count > 0 ? ((toHz ?? hz) - hz) / SampleRate / count : 0f;
        var vibratoDepth = voice.VibratoDepth;
        var vibratoStep = voice.VibratoRate / SampleRate;
        var vibrato = 0f;
        var envelope = new EnvelopeRun(voice, count);
        var buffer = Buffer;
        for (var i = 0; i < count; i++)
        {
            var f = step + glide * i;
            if (vibratoDepth > 0)
            {
                f *= 1 + vibratoDepth * Sine(vibrato);
                vibrato = Wrap(vibrato + vibratoStep);
            }
            var sample = 0f;
            for (var p = 0; p < phases.Length; p++)
            {
                var phase = Wrap(phases[p] + f * ratios[p]);
                phases[p] = phase;
                sample += levels[p] * Sine(phase);
            }
            buffer[index] += sample * envelope.Next(i);
            index = Next(index);
        }
    }

    /// <summary>Noise through a band that moves from <paramref name="fromHz"/> to <paramref name="toHz"/>, with a swell and fade.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float start, float length, float fromHz, float toHz, float gain, float attack, float release)
    {
        var index = First(start, out var count, length);
        float low = 0, lower = 0;
        var swell = new EnvelopeRun(new Voice([1f], attack, 0f, 1f, release), count);
        for (var i = 0; i < count; i++)
        {
            var hz = fromHz + (toHz - fromHz) * i / count;
            var a = 1 - MathF.Exp(-2 * MathF.PI * hz / SampleRate);
            var b = 1 - MathF.Exp(-2 * MathF.PI * hz * 0.5f / SampleRate);
            var white = (float)(_random.NextDouble() * 2 - 1);
            low += a * (white - low);
            lower += b * (low - lower);
            Buffer[index] += (low - lower) * 3f * gain * swell.Next(i);
            index = Next(index);
        }
    }

    /// <summary>
    /// Adds a loop whose length divides this buffer's length, repeated end to end. A looping
    /// buffer made of whole repeats of a seamless loop is itself seamless.
    /// </summary>
    public void AddRepeated(float[] loop)
    {
        if (loop.Length == 0 || Buffer.Length % loop.Length != 0)
            throw new ArgumentException($"a loop of {loop.Length} samples does not tile {Buffer.Length}", nameof(loop));
        for (var offset = 0; offset < Buffer.Length; offset += loop.Length)
        {
            var target = Buffer.AsSpan(offset, loop.Length);
            for (var i = 0; i < target.Length; i++) target[i] += loop[i];
        }
    }

    /// <summary>The buffer index of a sound starting at <paramref name="start"/>, and how many samples of it fit.</summary>
    private int First(float start, out int count, float length)
    {
        var first = (int)(start * SampleRate);
        count = (int)(length * SampleRate);
        if (_wrap) return first % Buffer.Length;
        count = Math.Max(0, Math.Min(count, Buffer.Length - first));
        return Math.Min(first, Buffer.Length - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Next(int index) => ++index == Buffer.Length && _wrap ? 0 : index;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wrap(float cycles) => cycles >= 1f ? cycles - (int)cycles : cycles;

    /// <summary>Sine of a phase in cycles, 0 ≤ phase &lt; 1, from a table.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sine(float cycles)
    {
        var x = cycles * TableSize;
        var i = (int)x;
        var frac = x - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = MathF.Sin(2 * MathF.PI * i / TableSize);
        return table;
    }

    /// <summary>A voice's envelope stepped sample by sample, without an exponential per sample.</summary>
    private struct EnvelopeRun
    {
        private readonly float _attackSamples, _sustain, _decayFactor, _releaseStart, _releaseSamples;
        private float _decay;

        public EnvelopeRun(Voice v, int count)
        {
            _attackSamples = MathF.Max(1, v.Attack * SampleRate);
            _sustain = v.Decay > 0 ? v.Sustain : 1f;
            _decayFactor = v.Decay > 0 ? MathF.Exp(-1f / (v.Decay * SampleRate)) : 1f;
            _releaseSamples = MathF.Max(1, v.Release * SampleRate);
            _releaseStart = count - _releaseSamples;
            _decay = 1f;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(int i)
        {
            float level;
            if (i < _attackSamples) level = i / _attackSamples;
            else
            {
                _decay *= _decayFactor;
                level = 1f;
            }
            level *= _sustain + (1 - _sustain) * _decay;
            if (i > _releaseStart) level *= (_releaseStart + _releaseSamples - i) / _releaseSamples;
            return level;
        }
    }
}
