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
    private readonly List<AudioSource> _sounding = new();
    private IAudioOutput _output = new SilentAudioOutput();

    internal AudioSystem(Engine engine)
    {
        _time = engine.Time;
        engine.AddFrameStep(FramePhase.Input, Advance);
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
        }
    }

    /// <summary>Sources playing right now.</summary>
    public int SoundingCount => _sounding.Count;

    internal void Started(AudioSource source)
    {
        if (source.soundingSlot >= 0) return;
        source.soundingSlot = _sounding.Count;
        _sounding.Add(source);
    }

    internal void Ended(AudioSource source)
    {
        int slot = source.soundingSlot;
        if (slot < 0) return;
        int last = _sounding.Count - 1;
        var moved = _sounding[last];
        _sounding[slot] = moved;
        moved.soundingSlot = slot;
        _sounding.RemoveAt(last);
        source.soundingSlot = -1;
    }

    private void Advance()
    {
        float delta = _time.unscaledDeltaTime;
        int frame = _time.frameCount;
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            var source = _sounding[i];
            if (source.startedFrame == frame) continue;
            if (!source.Advance(delta)) Ended(source);
        }
        _output.Update();
    }
}
