namespace ShoeAtelier.Platform.Audio;

/// <summary>
/// A sound in memory: interleaved 16-bit PCM samples, in an array or where a file is mapped. A clip may be made before its sound
/// (<see cref="Pending"/>), so that sources can be wired to it while the sound is still being
/// made; until <see cref="Load"/> it has no samples and no length.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, ReadOnlyMemory<short> samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name;
        Load(samples, sampleRate, channels);
    }

    private AudioClip(string name)
    {
        Name = name;
        Samples = ReadOnlyMemory<short>.Empty;
        SampleRate = 44100;
        Channels = 1;
    }

    /// <summary>A clip whose samples come later, through <see cref="Load"/> on the main thread.</summary>
    public static AudioClip Pending(string name) => new(name);

    public string Name { get; }
    public ReadOnlyMemory<short> Samples { get; private set; }
    public int SampleRate { get; private set; }
    public int Channels { get; private set; }
    public bool IsLoaded { get; private set; }
    public int FrameCount => Samples.Length / Channels;
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Gives a pending clip its sound; a clip is loaded once.</summary>
    public void Load(ReadOnlyMemory<short> samples, int sampleRate, int channels)
    {
        if (IsLoaded) throw new InvalidOperationException($"{this} already has its samples");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        IsLoaded = true;
    }

    public override string ToString() => IsLoaded ? $"AudioClip({Name}, {Length:0.00}s)" : $"AudioClip({Name}, pending)";
}
