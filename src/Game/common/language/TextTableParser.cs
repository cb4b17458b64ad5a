namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// Reads the lines of a text table into entries:
/// - a line that begins with a key directly followed by "=" starts an entry; a key is one or more ASCII letters,
///   digits, "_", "." or "-", and the text after the first "=" is its value as it stands;
/// - a line that begins with "#" is a comment, wherever it stands;
/// - every other line (an empty one, one that begins with a space, one with an "=" after other text) continues the
///   value before it, joined by a line feed; lines before the first entry are dropped.
/// Keys are lower-cased and the first entry of a key wins. CR LF and bare CR line ends count as line feeds, and a
/// final line end adds nothing.
/// </summary>
public static class TextTableParser
{
    public static void ParseInto(string text, Dictionary<string, string> entries)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var normalized = text.Replace("\r\n", "\n").Replace('\r', '\n');
        // The file's last line feed ends its last line; it does not open an empty continuation line.
        if (normalized.EndsWith('\n'))
            normalized = normalized[..^1];
        var key = "";
        var value = "";
        foreach (var line in normalized.Split('\n'))
        {
            if (line.StartsWith('#'))
                continue;
            var keyLength = KeyLength(line);
            if (keyLength > 0)
            {
                Add(entries, key, value);
                key = line[..keyLength].ToLowerInvariant();
                value = line[(keyLength + 1)..];
            }
            else
            {
                value += "\n" + line;
            }
        }
        Add(entries, key, value);
    }

    /// <summary>The length of the key the line starts with, or 0 when it starts no entry.</summary>
    public static int KeyLength(string line)
    {
        var length = 0;
        while (length < line.Length && IsKeyCharacter(line[length]))
            length++;
        return length > 0 && length < line.Length && line[length] == '=' ? length : 0;
    }

    private static bool IsKeyCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or '-';

    private static void Add(Dictionary<string, string> entries, string key, string value)
    {
        if (key.Length > 0)
            entries.TryAdd(key, value);
    }
}
