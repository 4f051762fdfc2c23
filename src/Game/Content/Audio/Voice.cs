namespace ShoeAtelier.Game.Content.Audio;

/// <summary>
/// How a note sounds: the strengths of its first harmonics, its envelope (linear attack,
/// exponential decay towards <see cref="Sustain"/>, linear release at the end) and a vibrato.
/// </summary>
internal sealed record Voice(float[] Harmonics, float Attack, float Decay, float Sustain, float Release)
{
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 5f;

    /// <summary>Partial frequencies as multiples of the fundamental; null means 1, 2, 3 …</summary>
    public float[]? Ratios { get; init; }

    public static readonly Voice Bell = new([1f, 0.5f, 0.25f, 0.12f], 0.004f, 0.35f, 0f, 0.05f) { Ratios = [1f, 2.76f, 5.4f, 8.93f] };
    public static readonly Voice Pluck = new([1f, 0.45f, 0.22f, 0.1f, 0.05f], 0.005f, 0.22f, 0.05f, 0.08f);
    public static readonly Voice Pad = new([1f, 0.3f, 0.15f, 0.05f], 0.5f, 1.5f, 0.7f, 0.6f) { VibratoDepth = 0.003f, VibratoRate = 4.5f };
    public static readonly Voice Bass = new([1f, 0.35f, 0.1f], 0.01f, 0.4f, 0.4f, 0.08f);
    public static readonly Voice Lead = new([1f, 0.2f, 0.35f, 0.08f, 0.1f], 0.02f, 0.3f, 0.55f, 0.08f) { VibratoDepth = 0.004f };
    public static readonly Voice Soft = new([1f, 0.12f, 0.04f], 0.004f, 0.12f, 0f, 0.02f);
}
