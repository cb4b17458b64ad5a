/*
 * Builds a whole PNG in memory from raw RGB bytes. Of checks the size, lays out and compresses the
 * rows, then has Chunk append the header, data and end chunks in the order PNG requires. Chunk
 * frames each with its length and a checksum from Crc, which reads a table filled once at type
 * initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>A picture as a PNG file: 8-bit RGB, every row unfiltered, the rows compressed with zlib.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The file of a picture given row by row, three bytes (red, green, blue) a pixel.</summary>
    public static byte[] Of(int width, int height, ReadOnlySpan<byte> rgb)
    {
        if (width <= 0 || height <= 0 || rgb.Length != width * height * 3)
            throw new ArgumentException($"{rgb.Length} bytes are not a picture of {width} by {height}", nameof(rgb));
        int row = width * 3;
        // Each row gains a leading filter byte, left zero for "none": at 2 by 2, row is 6, raw is
        // 14 and pixels start at 1 and 8.
        var raw = new byte[(row + 1) * height];
        for (int y = 0; y < height; y++)
            rgb.Slice(y * row, row).CopyTo(raw.AsSpan(y * (row + 1) + 1));
        var packed = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this must end before
        // packed is read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(raw);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel, then colour type 2 (RGB); the zeros after them mean standard
        // compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 2;
        var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] name = Encoding.ASCII.GetBytes(type);
        file.Write(name);
        file.Write(data);
        // The checksum covers name and data but not the length; chaining the calls avoids joining
        // them.
        uint crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
