/*
 * Converts float samples to 16-bit integers, and WavFile puts a 44-byte header before the same
 * samples. Everything is written little-endian, as WAV requires, whatever the machine.
 */
using System.Buffers.Binary;
using Hauler.Engine.Audio;

namespace Hauler.Raylib;

/// <summary>A clip as 16-bit PCM: raw samples for a Raylib wave, or a whole WAV file for a streamed loop.</summary>
internal static class WaveEncoder
{
    public static short[] Pcm16(AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // Full scale 1.0 becomes 32767 and -1.0 becomes -32767; a louder 1.5 would be 49150
            // and is clamped to 32767 instead of wrapping to a negative value.
            pcm[i] = (short)Math.Clamp((int)MathF.Round(clip.Samples[i] * 32767f), -32768, 32767);
        }

        return pcm;
    }

    public static byte[] WavFile(AudioClip clip)
    {
        var pcm = Pcm16(clip);
        var dataBytes = pcm.Length * 2;
        var file = new byte[44 + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 48000 Hz in stereo gives 48000 * 2 * 2 = 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], pcm[i]);
        }

        return file;
    }
}
