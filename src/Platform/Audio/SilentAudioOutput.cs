namespace ShoeAtelier.Platform.Audio;

/// <summary>
/// An output with no sound card behind it. It keeps what it was told (played, stopped, volume
/// changes) so tests can check what a player would have heard. A long session on a machine without
/// sound would grow that list without end, so only the latest <see cref="MaxRecords"/> are kept.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public const int MaxRecords = 4096;

    private readonly List<AudioRecord> _records = new();

    public IReadOnlyList<AudioRecord> Records => _records;

    public void Clear() => _records.Clear();

    /// <summary>How many times a clip of that name was started.</summary>
    public int PlayCount(string clipName)
    {
        int n = 0;
        foreach (var r in _records)
            if (r.Kind == AudioRecordKind.Played && r.ClipName == clipName) n++;
        return n;
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume, bool mute) =>
        Add(new AudioRecord(AudioRecordKind.Played, source, clip.Name, loop, volume, mute, FrameOf(source)));

    public void Stop(AudioSource source) =>
        Add(new AudioRecord(AudioRecordKind.Stopped, source, source.clip?.Name ?? "", source.loop, source.volume, source.mute, FrameOf(source)));

    public void SetVolume(AudioSource source, float volume, bool mute) =>
        Add(new AudioRecord(AudioRecordKind.VolumeChanged, source, source.clip?.Name ?? "", source.loop, volume, mute, FrameOf(source)));

    public void Forget(AudioSource source) =>
        Add(new AudioRecord(AudioRecordKind.Forgotten, source, source.clip?.Name ?? "", source.loop, source.volume, source.mute, FrameOf(source)));

    /// <summary>True while the application is paused.</summary>
    public bool Paused { get; private set; }

    public void Pause(bool paused) => Paused = paused;

    public void Update() { }

    private static int FrameOf(AudioSource source) => source.engine.Time.frameCount;

    private void Add(AudioRecord record)
    {
        if (_records.Count >= MaxRecords) _records.RemoveRange(0, MaxRecords / 2);
        _records.Add(record);
    }
}
