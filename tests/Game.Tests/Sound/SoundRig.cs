/*
 * Opens a headless scene holding a real SoundManager and lets tests call it and count its plays
 * and stops. The constructor resets the statics, writes preferences, builds the manager and then
 * the caller's extra objects, and runs one frame so they start. Disposing the rig disposes its
 * host, even one passed in.
 */
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Sound;

/// <summary>A headless run with the sound manager's object built from short made-up clips.</summary>
internal sealed class SoundRig : IDisposable
{
    public SoundRig(Action<PreferenceStore>? saved = null, string? silentSource = null, Action<Scene>? scene = null, HeadlessHost? host = null)
    {
        GameStatics.Reset();
        Host = host ?? new HeadlessHost();
        // Preferences must be in place before the scene opens, because the manager reads its
        // switch when it starts.
        saved?.Invoke(Host.Engine.Preferences);
        Host.Open("Sound", s =>
        {
            Sound = SoundManagerObject.Build(s, name => name == silentSource ? null : ClipNamed(name));
            scene?.Invoke(s);
        });
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public SoundManager Sound { get; private set; } = null!;
    public SilentAudioOutput Audio => Host.Audio;

    public AudioSource Source(string name) => Sound.transform.Find(name)!.gameObject.GetComponent<AudioSource>()!;

    /// <summary>Calls an operation of the manager by name, as a scene binding would.</summary>
    public void Call(string operation) => Host.Engine.SendMessage(Sound.gameObject, operation);

    public int Played(string clip) => Audio.PlayCount(clip);

    public int Stopped(string clip) => Audio.Records.Count(r => r.Kind == AudioRecordKind.Stopped && r.ClipName == clip);

    /// <summary>
    /// Music lasts 4 * 44100 samples and other clips 4410; the samples stay zero.
    /// </summary>
    private static AudioClip ClipNamed(string name) =>
        new(name, new short[name.EndsWith("Music", StringComparison.Ordinal) ? 44100 * 4 : 4410]);
}
