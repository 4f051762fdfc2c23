using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Audio;

/// <summary>
/// Plays one clip at a time through the engine's <see cref="IAudioOutput"/>. The source keeps its
/// own clock in real time, so <see cref="isPlaying"/> turns false once a non-looping clip's length
/// has passed, whatever the time scale, and whether or not a sound card is there to hear it.
/// A source only sounds while its object is active: deactivating it stops the sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private AudioClip? _sounding;   // the clip started by the last Play, while it lasts
    private bool _soundingLoops;
    private double _elapsed;
    private bool _outputKnowsMe;    // the output keeps something for a source once it has played
    internal int startedFrame;
    internal int soundingSlot = -1;

    /// <summary>Changing the clip of a playing source stops it.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Read when <see cref="Play"/> starts the clip; a change takes effect at the next Play.</summary>
    public bool loop { get; set; }

    /// <summary>Plays once each time the source becomes active and enabled. Off unless a scene turns it on.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            if (isPlaying) Audio.Output.SetVolume(this, _volume, _mute);
        }
    }

    /// <summary>A muted source keeps playing (and keeps its clock) but makes no sound.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            if (isPlaying) Audio.Output.SetVolume(this, _volume, _mute);
        }
    }

    public bool isPlaying => _sounding is not null;

    /// <summary>Seconds into the clip that is playing (wrapped for a looping clip); 0 when stopped.</summary>
    public float time => _sounding is null ? 0f : (float)(_soundingLoops && _sounding.Length > 0 ? _elapsed % _sounding.Length : _elapsed);

    private AudioSystem Audio => engine.Audio;

    /// <summary>Plays the clip from its beginning; a source that is already playing starts again.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Write($"AudioSource on \"{gameObject.GetPath()}\" has no clip; nothing to play");
            return;
        }
        if (!isActiveAndEnabled)
        {
            Log.Write($"AudioSource on \"{gameObject.GetPath()}\" is inactive; cannot play {_clip.Name}");
            return;
        }
        _sounding = _clip;
        _soundingLoops = loop;
        _elapsed = 0;
        startedFrame = Time.frameCount;
        Audio.Started(this);
        Audio.Output.Play(this, _clip, _soundingLoops, _volume, _mute);
        _outputKnowsMe = true;
    }

    public void Stop()
    {
        if (_sounding is null) return;
        _sounding = null;
        Audio.Ended(this);
        Audio.Output.Stop(this);
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        if (_outputKnowsMe) Audio.Output.Forget(this);
    }

    /// <summary>Advances the play clock; false when a non-looping clip has run out.</summary>
    internal bool Advance(float realDelta)
    {
        _elapsed += realDelta;
        if (_soundingLoops || _elapsed < _sounding!.Length) return true;
        _sounding = null;
        return false;
    }
}
