using System.Text;

namespace Keldra.Engine.UI;

/// <summary>
/// The code points the font atlases hold: a fixed Latin, Cyrillic and punctuation set, the characters of the
/// texts of the game's current language, and any character drawn since that the atlases lacked. A change takes
/// effect at the start of the next interface frame, when every atlas and every canvas is built again.
/// </summary>
public static class FontGlyphs
{
    private static readonly int[] Fixed = BuildFixed();
    private static readonly HashSet<int> FixedSet = [.. Fixed];
    private static readonly object Gate = new();
    private static HashSet<int> _texts = [];
    private static readonly HashSet<int> Drawn = [];
    private static bool _pending;
    private static int[] _codepoints = Fixed;

    /// <summary>Counts the changes that have taken effect; an atlas made under another count is out of date.</summary>
    public static int Version { get; private set; }

    /// <summary>The code points the atlases are made with, in ascending order.</summary>
    public static int[] Codepoints => _codepoints;

    /// <summary>The set the atlases hold whatever the language.</summary>
    public static IReadOnlyList<int> FixedCodepoints => Fixed;

    /// <summary>The characters of the current language's texts replace those of the last language.</summary>
    public static void UseTexts(IEnumerable<string> texts)
    {
        var set = new HashSet<int>();
        foreach (string text in texts)
        {
            foreach (Rune rune in text.EnumerateRunes())
            {
                if (rune.Value >= 32 && !FixedSet.Contains(rune.Value))
                    set.Add(rune.Value);
            }
        }
        lock (Gate)
        {
            if (set.SetEquals(_texts) && Drawn.Count == 0)
                return;
            _texts = set;
            Drawn.Clear();
            _pending = true;
        }
    }

    /// <summary>A character was drawn that the atlas lacks (a typed name, say): the next atlases hold it.</summary>
    internal static void Missing(int codepoint)
    {
        if (codepoint < 32)
            return;
        lock (Gate)
        {
            if (FixedSet.Contains(codepoint) || _texts.Contains(codepoint) || !Drawn.Add(codepoint))
                return;
            _pending = true;
        }
    }

    /// <summary>Applies what changed since the last frame; true when the atlases must be made again.</summary>
    internal static bool Refresh()
    {
        lock (Gate)
        {
            if (!_pending)
                return false;
            _pending = false;
            var all = new SortedSet<int>(Fixed);
            all.UnionWith(_texts);
            all.UnionWith(Drawn);
            _codepoints = [.. all];
            Version++;
            return true;
        }
    }

    private static int[] BuildFixed()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
            list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++)
            list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++)
            list.Add(c);
        // Dashes, quotes of every language shipped, the capital sharp s, the bullet, the ellipsis, thin and narrow
        // no-break spaces, the numero sign and the euro.
        list.AddRange([0x1E9E, 0x2009, 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x202F, 0x20AC, 0x2116]);
        list.Sort();
        return [.. list];
    }
}
