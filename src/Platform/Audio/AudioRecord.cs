namespace ShoeAtelier.Platform.Audio;

public enum AudioRecordKind { Played, Stopped, VolumeChanged, Forgotten }

/// <summary>One thing a <see cref="SilentAudioOutput"/> was told, with the frame it happened in.</summary>
public readonly record struct AudioRecord(
    AudioRecordKind Kind, AudioSource Source, string ClipName, bool Loop, float Volume, bool Mute, int Frame);
