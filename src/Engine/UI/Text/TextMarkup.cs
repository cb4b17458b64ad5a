using System.Text;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Reads the colour and bold markup of interface texts: "&lt;color=#rrggbb[aa]&gt;…&lt;/color&gt;" and
/// "&lt;b&gt;…&lt;/b&gt;", nested freely. A tag that is not understood, a bad colour or a closing tag
/// without its opening one is shown as written; an opening tag never closed lasts to the end.
/// </summary>
public static class TextMarkup
{
    public static List<TextRun> Parse(string? text, bool richText)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text))
            return runs;
        if (!richText)
        {
            runs.Add(new TextRun(text, null, false));
            return runs;
        }

        var state = new MarkupState(runs);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out string tag, out int end) && state.Apply(tag))
            {
                i = end;
                continue;
            }
            state.Pending.Append(text[i]);
            i++;
        }
        state.Flush();
        return runs;
    }

    /// <summary>The text with every understood tag removed.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (TextRun run in Parse(text, richText: true))
            sb.Append(run.Text);
        return sb.ToString();
    }

    private static bool TryReadTag(string text, int start, out string tag, out int end)
    {
        int close = text.IndexOf('>', start + 1);
        int reopen = text.IndexOf('<', start + 1);
        if (close < 0 || (reopen >= 0 && reopen < close))
        {
            tag = "";
            end = start;
            return false;
        }
        tag = text.Substring(start + 1, close - start - 1);
        end = close + 1;
        return true;
    }
}
