using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Platform.Testing;

public sealed partial class HeadlessHost
{
    /// <summary>What the sources played, stopped and at what volume (the engine's default silent output).</summary>
    public SilentAudioOutput Audio => Engine.Audio.Output as SilentAudioOutput
        ?? throw new InvalidOperationException("this host's audio output was replaced; it records nothing");
}
