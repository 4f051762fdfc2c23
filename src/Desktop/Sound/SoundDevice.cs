using Raylib_cs;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.Sound;

/// <summary>
/// Picks where the game's sound goes for this run: the sound card when one opens, otherwise the
/// silent output, announced in one log line, and the game runs on.
/// </summary>
public sealed class SoundDevice : IDisposable
{
    public const string NoDeviceLine = "sound: no audio device, sound is off for this run";
    public const string MutedLine = "sound: muted for this run (--mute)";

    readonly RaylibAudioOutput? _raylibOutput;

    SoundDevice(IAudioOutput output, RaylibAudioOutput? raylibOutput)
    {
        Output = output;
        _raylibOutput = raylibOutput;
    }

    public IAudioOutput Output { get; }

    public static SoundDevice Open(bool mute, Log log)
    {
        if (mute)
        {
            log.Write(MutedLine);
            return new SoundDevice(new SilentAudioOutput(), null);
        }
        if (!QuietAudioDevice.TryOpen())
        {
            log.Write(NoDeviceLine);
            return new SoundDevice(new SilentAudioOutput(), null);
        }
        var output = new RaylibAudioOutput();
        return new SoundDevice(output, output);
    }

    public void Dispose()
    {
        if (_raylibOutput == null) return;
        _raylibOutput.Dispose();
        Raylib.CloseAudioDevice();
    }
}
