using System.Text;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>The open tags while markup is read, and the runs written so far.</summary>
internal sealed class MarkupState(List<TextRun> runs)
{
    private readonly Stack<Color> _colours = new();
    private int _bold;

    public StringBuilder Pending { get; } = new();

    /// <summary>Applies a tag; false when it is not one of ours or closes nothing, so it stays text.</summary>
    public bool Apply(string tag)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            Flush();
            _bold++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (_bold == 0)
                return false;
            Flush();
            _bold--;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (_colours.Count == 0)
                return false;
            Flush();
            _colours.Pop();
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
            && ColorUtility.TryParseHtmlString(tag[6..].Trim('"', '\''), out Color colour))
        {
            Flush();
            _colours.Push(colour);
            return true;
        }
        return false;
    }

    public void Flush()
    {
        if (Pending.Length == 0)
            return;
        runs.Add(new TextRun(Pending.ToString(), _colours.Count > 0 ? _colours.Peek() : null, _bold > 0));
        Pending.Clear();
    }
}
