/*
 * Builds the WAV in a single array sized up front: a fixed header written field by field at its
 * byte offsets, then the samples, with every number little-endian as RIFF requires.
 */
using System.Buffers.Binary;
using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Desktop.Sound;

/// <summary>A clip as the bytes of a 16-bit PCM WAV file, the form raylib loads sounds and music from.</summary>
public static class WavEncoder
{
    const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var wav = new byte[HeaderSize + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field, 8 bytes: 100 samples make 200 data
        // bytes and 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the format fields at offsets 20 to 35, which puts the data tag at 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var samples = span[HeaderSize..];
        var source = clip.Samples.Span;
        // Sample i lands at byte 44 + 2i; an empty clip yields the header alone.
        for (int i = 0; i < source.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], source[i]);
        return wav;
    }
}
