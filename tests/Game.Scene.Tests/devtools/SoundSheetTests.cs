/*
 * Draws half a second of a pure tone with Spectrogram.Picture, packs the picture with PngFile.Of
 * and reads it back with a small decoder kept here, so drawing and encoding are checked in one
 * pass. Pixels must survive the round trip exactly before the brightest row is looked for. That
 * row is then compared with the tone's place on a logarithmic pitch scale.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The sound sheet's pictures show a sound where it is: a steady tone is a line at its own pitch, in a PNG any viewer reads.</summary>
public class SoundSheetTests
{
    [Theory]
    [InlineData(220f)]
    [InlineData(1000f)]
    [InlineData(5000f)]
    public void A_tone_is_the_brightest_row_at_its_pitch(float hz)
    {
        const int rate = 22050;
        var tone = new float[rate / 2];
        for (int i = 0; i < tone.Length; i++)
            tone[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / rate);
        var (width, height, rgb) = Spectrogram.Picture(tone, rate);

        var (readWidth, readHeight, pixels) = Read(PngFile.Of(width, height, rgb));

        Assert.Equal((width, height), (readWidth, readHeight));
        Assert.Equal(rgb, pixels);
        int x = width / 2;
        // The search starts below the envelope strip at the top, whose bright pixels could
        // otherwise win. Each pixel takes three bytes, and their sum serves as brightness.
        int brightest = Enumerable.Range(Spectrogram.EnvelopeHeight, Spectrogram.Height)
            .MaxBy(y => pixels[(y * width + x) * 3] + pixels[(y * width + x) * 3 + 1] + pixels[(y * width + x) * 3 + 2]);
        // Rows count downwards while pitch rises upwards, hence the subtraction. LowestHz falls on
        // the bottom row and half the sample rate, 11025 Hz, on the top one; a tone at the
        // geometric mean of the two would lie halfway.
        double expected = Spectrogram.EnvelopeHeight + Spectrogram.Height - 1
            - (Spectrogram.Height - 1) * Math.Log(hz / Spectrogram.LowestHz) / Math.Log(rate / 2.0 / Spectrogram.LowestHz);
        Assert.InRange(brightest, expected - 3, expected + 3);
    }

    /// <summary>The size and pixels of an unfiltered 8-bit RGB PNG, checking each chunk's CRC.</summary>
    private static (int Width, int Height, byte[] Rgb) Read(byte[] file)
    {
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], file[..8]);
        int width = 0, height = 0;
        // The compressed data may be split over several IDAT chunks that form one zlib stream, so
        // they are joined before inflating.
        var packed = new MemoryStream();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            // The checksum covers the type and the data but not the length field, so it starts at
            // offset 4 and spans length + 4 bytes.
            Assert.Equal(Crc32(file.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)));
            if (type == "IHDR")
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
            else if (type == "IDAT")
                packed.Write(data);
            // Length, type and checksum take 4 bytes each, so even a chunk with no data moves on
            // by 12.
            at += 12 + length;
        }
        packed.Position = 0;
        var raw = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
            zlib.CopyTo(raw);
        var rows = raw.ToArray();
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            // Each row is preceded by one filter byte, making the stride width * 3 + 1: at width
            // 4, row 2 starts at byte 26 and its pixels at 27. Plain copying is right only for
            // filter 0.
            Assert.Equal(0, rows[y * (width * 3 + 1)]);
            Array.Copy(rows, y * (width * 3 + 1) + 1, rgb, y * width * 3, width * 3);
        }
        return (width, height, rgb);
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            // Subtracting the low bit from zero gives all ones when it is set and zero when it is
            // not, so the constant is mixed in without a branch.
            for (int k = 0; k < 8; k++)
                crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1u)));
        }
        return ~crc;
    }
}
