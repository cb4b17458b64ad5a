namespace Keldra.Engine.UI;

/// <summary>A text broken into lines and placed: the size it was laid out at and the runs to draw.</summary>
public sealed class TextLayoutResult
{
    public TextLayoutResult(float fontSize, IReadOnlyList<LaidRun> runs, int lineCount, float width, float height)
    {
        FontSize = fontSize;
        Runs = runs;
        LineCount = lineCount;
        Width = width;
        Height = height;
    }

    public float FontSize { get; }
    public IReadOnlyList<LaidRun> Runs { get; }
    public int LineCount { get; }
    /// <summary>The widest line.</summary>
    public float Width { get; }
    /// <summary>The height of all lines, shown or not.</summary>
    public float Height { get; }
}
