/*
 * Pairs a file's bytes with their UTF-8 text: the constructor takes one and derives the other, and
 * the bytes getter hands out a copy so that callers cannot alter the stored array.
 */
using System.Text;

namespace Keldra.Engine.Core;

/// <summary>A text or binary file loaded by path.</summary>
public class TextAsset : Object
{
    private readonly byte[] _bytes;

    public TextAsset() : this(Array.Empty<byte>())
    {
    }

    public TextAsset(string text)
    {
        _bytes = Encoding.UTF8.GetBytes(text);
        this.text = text;
    }

    public TextAsset(byte[] bytes)
    {
        _bytes = bytes;
        text = DecodeText(bytes);
    }

    public string text { get; }

    public byte[] bytes => (byte[])_bytes.Clone();

    public long dataSize => _bytes.Length;

    private static string DecodeText(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        // A leading byte order mark is dropped from text but still counts in bytes and dataSize.
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => text;
}
