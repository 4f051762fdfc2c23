namespace ShoeAtelier.Platform.Audio;

/// <summary>
/// Where sources make their sound: the desktop's sound device, or <see cref="SilentAudioOutput"/>
/// in tests and on machines without a sound card. The engine tells it what changes and nothing else;
/// it never has to report back, because a source keeps its own play clock in real time.
/// </summary>
public interface IAudioOutput
{
    /// <summary>
    /// The source starts its clip from the beginning. A source that is already sounding starts
    /// again: its earlier sound ends first.
    /// </summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume, bool mute);

    /// <summary>A sounding source stops at once (never called for a clip that simply ended).</summary>
    void Stop(AudioSource source);

    /// <summary>The volume (0..1) or the mute flag of a sounding source changed.</summary>
    void SetVolume(AudioSource source, float volume, bool mute);

    /// <summary>The source was destroyed: let go of whatever was kept for it.</summary>
    void Forget(AudioSource source);

    /// <summary>
    /// The application paused (true) or resumed: every sound holds where it is, or goes on from
    /// there. A sound started while paused holds from its beginning.
    /// </summary>
    void Pause(bool paused);

    /// <summary>Once per frame, after the sources' clocks advanced (streams refill here).</summary>
    void Update();
}
