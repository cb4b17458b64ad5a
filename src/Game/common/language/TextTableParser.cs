namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// Reads key=value lines into a table. A line with an equals sign after its first character starts an
/// entry; any other line continues the value before it. Keys are trimmed and lower-cased; the first
/// entry of a key wins. CR LF and bare CR line ends count as line feeds, and a final line end adds nothing.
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
        var lines = normalized.Split('\n');
        var key = "";
        var value = "";
        foreach (var line in lines)
        {
            var equals = line.IndexOf('=');
            if (equals >= 1)
            {
                Add(entries, key, value);
                key = line[..equals].Trim().ToLowerInvariant();
                value = line[(equals + 1)..];
            }
            else
            {
                value += "\n" + line;
            }
        }
        Add(entries, key, value);
    }

    private static void Add(Dictionary<string, string> entries, string key, string value)
    {
        if (key.Length > 0)
            entries.TryAdd(key, value);
    }
}
