namespace Keldra.Engine.UI;

/// <summary>One laid-out text, redone only when something it depends on changes.</summary>
internal sealed class TextLayoutCache
{
    private TextLayoutKey _key;
    private TextLayoutResult? _result;

    public TextLayoutResult Get(List<TextRun> runs, float width, float height, TextSettings settings, ITextMeasurer measurer)
    {
        var key = new TextLayoutKey(runs, width, height, settings, measurer);
        if (_result is null || key != _key)
        {
            _result = TextLayout.Build(runs, width, height, settings, measurer);
            _key = key;
        }
        return _result;
    }
}
