using System.Text;

namespace Keldra.Engine.UI;

/// <summary>Breaks styled runs into lines that fit a rectangle, aligns them, and picks the best-fit size.</summary>
public static class TextLayout
{
    public static TextLayoutResult Build(IReadOnlyList<TextRun> runs, float width, float height, TextSettings settings, ITextMeasurer measurer)
    {
        float size = settings.BestFit ? BestFitSize(runs, width, height, settings, measurer) : settings.FontSize;
        return Place(BreakLines(runs, width, size, settings, measurer), width, height, size, settings, measurer);
    }

    /// <summary>The largest whole size between the minimum and maximum at which every line fits; the minimum when none does.</summary>
    public static int BestFitSize(IReadOnlyList<TextRun> runs, float width, float height, TextSettings settings, ITextMeasurer measurer)
    {
        int low = Math.Max(1, settings.MinSize), high = Math.Max(low, settings.MaxSize);
        if (Fits(runs, width, height, high, settings, measurer))
            return high;
        while (high - low > 1)
        {
            int mid = (low + high) / 2;
            if (Fits(runs, width, height, mid, settings, measurer))
                low = mid;
            else
                high = mid;
        }
        return low;
    }

    private static bool Fits(IReadOnlyList<TextRun> runs, float width, float height, float size, TextSettings settings, ITextMeasurer measurer)
    {
        List<TextLine> lines = BreakLines(runs, width, size, settings, measurer);
        if (lines.Count * LineStep(size, settings, measurer) > height + 0.01f)
            return false;
        foreach (TextLine line in lines)
        {
            if (line.Width > width + 0.01f || line.Split)
                return false;
        }
        return true;
    }

    private static float LineStep(float size, TextSettings settings, ITextMeasurer measurer)
        => measurer.LineHeight(size) * settings.LineSpacing;

    private static List<TextLine> BreakLines(IReadOnlyList<TextRun> runs, float width, float size, TextSettings settings, ITextMeasurer measurer)
    {
        bool wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var lines = new List<TextLine>();
        var line = new TextLine();
        var spaces = new List<TextPiece>();
        foreach (TextRun run in runs)
        {
            bool bold = run.Bold || settings.Bold;
            foreach (string token in Tokens(run.Text))
            {
                if (token == "\n")
                {
                    lines.Add(line);
                    line = new TextLine();
                    spaces.Clear();
                    continue;
                }
                var piece = new TextPiece(token, run, bold, measurer.MeasureWidth(token, size, bold));
                if (token[0] == ' ')
                {
                    spaces.Add(piece);
                    continue;
                }
                float spaceWidth = spaces.Sum(s => s.Width);
                if (wrap && line.Pieces.Count > 0 && line.Width + spaceWidth + piece.Width > width)
                {
                    lines.Add(line);
                    line = new TextLine();
                    spaces.Clear();
                }
                else
                {
                    line.AddRange(spaces);
                    spaces.Clear();
                }
                if (wrap && piece.Width > width)
                    SplitLongWord(piece, width, size, measurer, lines, ref line);
                else
                    line.Add(piece);
            }
        }
        line.AddRange(spaces);
        lines.Add(line);
        return lines;
    }

    /// <summary>A word wider than the whole line is cut between characters.</summary>
    private static void SplitLongWord(TextPiece word, float width, float size, ITextMeasurer measurer, List<TextLine> lines, ref TextLine line)
    {
        var chunk = new StringBuilder();
        foreach (char c in word.Text)
        {
            string candidate = chunk.ToString() + c;
            if (chunk.Length > 0 && line.Width + measurer.MeasureWidth(candidate, size, word.Bold) > width)
            {
                line.Add(word with { Text = chunk.ToString(), Width = measurer.MeasureWidth(chunk.ToString(), size, word.Bold) });
                line.Split = true;
                lines.Add(line);
                line = new TextLine();
                chunk.Clear();
            }
            chunk.Append(c);
        }
        if (chunk.Length > 0)
            line.Add(word with { Text = chunk.ToString(), Width = measurer.MeasureWidth(chunk.ToString(), size, word.Bold) });
    }

    private static IEnumerable<string> Tokens(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\r')
            {
                i++;
                continue;
            }
            if (c == '\n')
            {
                i++;
                yield return "\n";
                continue;
            }
            int start = i;
            bool space = c == ' ';
            while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] == ' ') == space)
            {
                // A line may break after any Chinese character, but never before closing punctuation nor after
                // opening punctuation.
                if (!space && i > start && LineBreaks.BreaksBefore(text, i))
                    break;
                i++;
            }
            yield return text[start..i];
        }
    }

    private static TextLayoutResult Place(List<TextLine> lines, float width, float height, float size, TextSettings settings, ITextMeasurer measurer)
    {
        float step = LineStep(size, settings, measurer);
        float total = lines.Count * step;
        int shown = lines.Count;
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
            shown = Math.Min(lines.Count, (int)MathF.Floor((height + 0.01f) / step));
        if (shown < lines.Count && shown > 0)
            lines[shown - 1] = WithEllipsis(lines[shown - 1], width, size, measurer);
        float shownHeight = shown * step;
        int column = (int)settings.Alignment % 3;
        int row = (int)settings.Alignment / 3;
        float top = row switch
        {
            0 => 0f,
            1 => (height - shownHeight) / 2f,
            _ => height - shownHeight,
        };

        var placed = new List<LaidRun>();
        float widest = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            TextLine line = lines[i];
            widest = MathF.Max(widest, line.Width);
            if (i >= shown)
                continue;
            float x = column switch
            {
                0 => 0f,
                1 => (width - line.Width) / 2f,
                _ => width - line.Width,
            };
            float y = top + i * step;
            foreach (TextPiece piece in Merge(line.Pieces))
            {
                placed.Add(new LaidRun(piece.Text, piece.Run.Color, piece.Bold, x, y, piece.Width));
                x += piece.Width;
            }
        }
        return new TextLayoutResult(size, placed, lines.Count, widest, total);
    }

    /// <summary>
    /// The last line shown of a text cut short, ending in an ellipsis: characters are taken off its end (and the
    /// spaces before the ellipsis) until the line with the ellipsis fits the width.
    /// </summary>
    private static TextLine WithEllipsis(TextLine line, float width, float size, ITextMeasurer measurer)
    {
        var pieces = new List<TextPiece>(line.Pieces);
        while (true)
        {
            while (pieces.Count > 0 && (pieces[^1].Text.Length == 0 || pieces[^1].Text[0] == ' '))
                pieces.RemoveAt(pieces.Count - 1);
            TextPiece? last = pieces.Count > 0 ? pieces[^1] : null;
            TextRun run = last?.Run ?? (line.Pieces.Count > 0 ? line.Pieces[0].Run : new TextRun("", null, false));
            bool bold = last?.Bold ?? false;
            float ellipsis = measurer.MeasureWidth(Ellipsis, size, bold);
            if (pieces.Count == 0 || pieces.Sum(p => p.Width) + ellipsis <= width + 0.01f)
            {
                var result = new TextLine();
                result.AddRange(pieces);
                result.Add(new TextPiece(Ellipsis, run, bold, ellipsis));
                return result;
            }
            TextPiece cut = pieces[^1];
            string shorter = cut.Text[..^CharLength(cut.Text)];
            pieces[^1] = cut with { Text = shorter, Width = measurer.MeasureWidth(shorter, size, cut.Bold) };
        }
    }

    private const string Ellipsis = "\u2026";

    /// <summary>The length of the text's last character, a surrogate pair counting as one.</summary>
    private static int CharLength(string text) => text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;

    /// <summary>Joins neighbouring pieces of the same look so each is drawn in one call.</summary>
    private static List<TextPiece> Merge(List<TextPiece> pieces)
    {
        var merged = new List<TextPiece>();
        foreach (TextPiece piece in pieces)
        {
            if (merged.Count > 0 && merged[^1].SameLook(piece))
                merged[^1] = merged[^1] with { Text = merged[^1].Text + piece.Text, Width = merged[^1].Width + piece.Width };
            else
                merged.Add(piece);
        }
        return merged;
    }
}
