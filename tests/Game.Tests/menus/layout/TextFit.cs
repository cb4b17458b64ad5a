using System.Text.RegularExpressions;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.layout;

/// <summary>Whether the texts on screen fit their boxes: none runs out of its box, and one cut short shows that it was.</summary>
internal static partial class TextFit
{
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    public static List<string> Faults()
    {
        var faults = new List<string>();
        foreach (Text text in Object.FindObjectsOfType<Text>())
        {
            if (!text.isActiveAndEnabled || Markup().Replace(text.text, "").Trim().Length == 0)
                continue;
            Rect box = text.rectTransform.rect;
            TextLayoutResult layout = text.GetLayout();
            string name = text.transform.parent?.name + "/" + text.name + " \"" + text.text + "\"";
            foreach (LaidRun run in layout.Runs)
            {
                if (run.X < -1f || run.X + run.Width > box.width + 1f)
                    faults.Add(name + " runs out of its " + box.width + " px width");
            }
            if (text.verticalOverflow == VerticalWrapMode.Overflow && layout.Height > box.height + 1f)
                faults.Add(name + " runs out of its " + box.height + " px height");
            if (layout.Runs.Count == 0)
            {
                faults.Add(name + " shows none of its text in its " + box.width + " by " + box.height + " px box");
                continue;
            }
            if (BreaksAWord(Markup().Replace(text.text, ""), layout))
                faults.Add(name + " breaks a word across lines");
            bool cut = layout.Runs.Select(r => r.Y).Distinct().Count() < layout.LineCount;
            if (cut && !layout.Runs[^1].Text.EndsWith('\u2026'))
                faults.Add(name + " is cut without an ellipsis");
        }
        return faults.Distinct().ToList();
    }

    /// <summary>
    /// Whether a line ends inside a word that the next line goes on with: lines break at spaces, a word too long
    /// for its box is cut between letters. Chinese breaks between any two characters.
    /// </summary>
    private static bool BreaksAWord(string shown, TextLayoutResult layout)
    {
        var lines = layout.Runs.GroupBy(r => r.Y).Select(g => string.Concat(g.Select(r => r.Text))).ToList();
        int at = 0;
        for (int i = 0; i < lines.Count - 1; i++)
        {
            string line = lines[i].TrimEnd();
            int found = line.Length == 0 ? -1 : shown.IndexOf(line, at, StringComparison.Ordinal);
            if (found < 0)
                return false;
            at = found + line.Length;
            if (at < shown.Length && IsWordLetter(line[^1]) && IsWordLetter(shown[at]))
                return true;
        }
        return false;
    }

    private static bool IsWordLetter(char c) => char.IsLetterOrDigit(c) && c < '\u2E80';

    public static void AssertFits(string screen)
    {
        var faults = Faults();
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }
}
