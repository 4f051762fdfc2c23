using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Audio;

/// <summary>
/// The engine's audio: which output sources play through, and the play clocks of the sources that
/// are sounding. The clocks advance at the start of each frame by its real duration, so a clip
/// started during frame N has run one frame's worth when frame N+1 begins.
/// </summary>
public sealed class AudioSystem
{
    private readonly Time _time;
    private readonly ActiveList<AudioSource> _sounding = new(static s => ref s.soundingSlot);
    private IAudioOutput _output = new SilentAudioOutput();
    private bool _paused;

    internal AudioSystem(Engine engine)
    {
        _time = engine.Time;
        engine.AddFrameStep(FramePhase.Input, Advance);
        if (engine.IsPaused) Pause(true); // made during a pause: the first sound waits for the resume
    }

    /// <summary>Silent unless the host sets one; set it before the first sound plays.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_sounding.Count > 0)
                throw new InvalidOperationException($"set the audio output before any sound plays ({_sounding.Count} sources are playing)");
            _output = value;
            if (_paused) _output.Pause(true);
        }
    }

    /// <summary>Sources playing right now.</summary>
    public int SoundingCount => _sounding.Count;

    internal void Started(AudioSource source) => _sounding.Add(source);

    /// <summary>The application paused or resumed: the clocks hold while the sounds do.</summary>
    internal void Pause(bool paused)
    {
        _paused = paused;
        _output.Pause(paused);
    }

    internal void Ended(AudioSource source) => _sounding.Remove(source);

    private void Advance()
    {
        float delta = _time.unscaledDeltaTime;
        int frame = _time.frameCount;
        if (!_paused)
            foreach (var source in _sounding)
                if (source.startedFrame != frame && !source.Advance(delta)) Ended(source);
        _output.Update();
    }
}
