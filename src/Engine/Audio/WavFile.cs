/*
 * Turns float samples into the bytes of a WAV file: Pcm converts a clip to 16-bit values, and Of
 * puts a 44-byte header before them. The header is written at fixed offsets in little-endian
 * order, so its sizes must change together with the sample format.
 */
using System.Buffers.Binary;

namespace Keldra.Engine.Audio;

/// <summary>A mono 16-bit PCM WAV file of samples, as a sound device reads it from memory or a player from disk.</summary>
public static class WavFile
{
    public static byte[] Of(AudioClip clip) => Of(Pcm(clip), clip.frequency);

    /// <summary>The clip's samples as 16-bit PCM, clipped to full scale.</summary>
    public static short[] Pcm(AudioClip clip)
    {
        ReadOnlySpan<float> data = clip.Data;
        var pcm = new short[data.Length];
        // Clamping comes before the cast, which could otherwise wrap a loud sample to the opposite
        // sign. Full scale is symmetric: -1 becomes -32767.
        for (int i = 0; i < data.Length; i++)
            pcm[i] = (short)(Math.Clamp(data[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public static byte[] Of(ReadOnlySpan<short> pcm, int rate)
    {
        int dataBytes = pcm.Length * 2;
        var file = new byte[44 + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 100 samples make a 244-byte file and a size
        // of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        // The format chunk is 16 bytes long: PCM, one channel, sample rate, bytes per second,
        // bytes per frame, bits per sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], pcm[i]);
        return file;
    }
}
