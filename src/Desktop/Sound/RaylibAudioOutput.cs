using System.Runtime.InteropServices;
using Raylib_cs;
using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Desktop.Sound;

/// <summary>
/// The engine's sources played through raylib's audio device. Effects are sounds, one alias of
/// the clip's sound per source so two sources can play the same clip at once; looped clips are
/// music streams, which loop without a gap and are refilled in <see cref="Update"/>. Only made
/// when a device is open: sound aliases crash raylib without one. A destroyed source's voice
/// is let go; the clips' sounds stay loaded for the run. Music asked for while its clip is still
/// being made starts in the first <see cref="Update"/> after the clip has its samples; an effect
/// asked for then is skipped, as a late click would sound wrong.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    sealed class Voice
    {
        public AudioClip? Clip;
        public bool IsMusic;
        public bool Loaded;          // the raylib handles below exist
        public bool WaitingForClip;  // music asked for before its clip had samples
        public float Volume;
        public Raylib_cs.Sound Alias;
        public Music Music;
        public void* MusicData;
    }

    /// <summary>
    /// Frames in each half of a music stream's buffer. The game refills it once a frame, so a frame
    /// that comes later than one half lasts leaves the device nothing to play: raylib's own
    /// default (a thirtieth of a second) cut gaps of a few milliseconds into the music whenever a
    /// busy machine held a frame back. A fifth of a second rides out the long frames of a scene's start.
    /// </summary>
    public const int MusicBufferFrames = 8192;

    readonly Dictionary<AudioClip, Raylib_cs.Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    bool _paused;

    public RaylibAudioOutput() => Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume, bool mute)
    {
        if (!_voices.TryGetValue(source, out var voice)) _voices[source] = voice = new Voice();
        if (voice.Clip != clip || voice.IsMusic != loop)
        {
            Release(voice);
            voice.Clip = clip;
            voice.IsMusic = loop;
        }
        voice.Volume = mute ? 0f : Math.Clamp(volume, 0f, 1f);
        voice.WaitingForClip = loop && !clip.IsLoaded;
        if (clip.IsLoaded) Start(voice);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        voice.WaitingForClip = false;
        Halt(voice);
    }

    public void SetVolume(AudioSource source, float volume, bool mute)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        voice.Volume = mute ? 0f : Math.Clamp(volume, 0f, 1f);
        if (!voice.Loaded) return;
        if (voice.IsMusic) Raylib.SetMusicVolume(voice.Music, voice.Volume);
        else Raylib.SetSoundVolume(voice.Alias, voice.Volume);
    }

    public void Forget(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        Halt(voice);
        Release(voice);
    }

    public void Update()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.WaitingForClip && voice.Clip!.IsLoaded)
            {
                voice.WaitingForClip = false;
                Start(voice);
            }
            // Refilling a stopped stream would leave its start in the buffer, played again ahead of
            // the real start the next time the music plays: a third of a second that stutters.
            if (voice.IsMusic && voice.Loaded && Raylib.IsMusicStreamPlaying(voice.Music)) Raylib.UpdateMusicStream(voice.Music);
        }
    }

    void Start(Voice voice)
    {
        if (!voice.Loaded)
        {
            if (voice.IsMusic) LoadMusic(voice, voice.Clip!);
            else voice.Alias = Raylib.LoadSoundAlias(SoundFor(voice.Clip!));
            voice.Loaded = true;
        }
        if (voice.IsMusic)
        {
            // raylib empties the buffer of a playing stream only, so a held one is let go first
            Raylib.ResumeMusicStream(voice.Music);
            Raylib.StopMusicStream(voice.Music);
            Raylib.PlayMusicStream(voice.Music);
            Raylib.SetMusicVolume(voice.Music, voice.Volume);
        }
        else
        {
            Raylib.PlaySound(voice.Alias);
            Raylib.SetSoundVolume(voice.Alias, voice.Volume);
        }
        if (_paused) Hold(voice);
    }

    public void Pause(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var voice in _voices.Values)
        {
            if (!voice.Loaded) continue;
            if (paused) Hold(voice);
            else if (voice.IsMusic) Raylib.ResumeMusicStream(voice.Music);
            else Raylib.ResumeSound(voice.Alias);
        }
    }

    static void Hold(Voice voice)
    {
        if (voice.IsMusic) Raylib.PauseMusicStream(voice.Music);
        else Raylib.PauseSound(voice.Alias);
    }

    static void Halt(Voice voice)
    {
        if (!voice.Loaded) return;
        if (voice.IsMusic) Raylib.StopMusicStream(voice.Music);
        else Raylib.StopSound(voice.Alias);
    }

    Raylib_cs.Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    static void LoadMusic(Voice voice, AudioClip clip)
    {
        // The stream decodes from this memory while it plays, so it must stay put until unloaded.
        var wav = WavEncoder.Encode(clip);
        voice.MusicData = NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(voice.MusicData, wav.Length));
        using var type = ".wav".ToUtf8Buffer();
        voice.Music = Raylib.LoadMusicStreamFromMemory(type.AsPointer(), (byte*)voice.MusicData, wav.Length);
        voice.Music.Looping = true;
    }

    static void Release(Voice voice)
    {
        voice.WaitingForClip = false;
        if (!voice.Loaded) return;
        if (voice.IsMusic)
        {
            Raylib.UnloadMusicStream(voice.Music);
            NativeMemory.Free(voice.MusicData);
            voice.MusicData = null;
        }
        else Raylib.UnloadSoundAlias(voice.Alias);
        voice.Loaded = false;
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }
}
