using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// A text in its rectangle: size, alignment, wrapping, best fit between a minimum and a maximum size, and
/// the colour and bold markup unless <see cref="supportRichText"/> is off (for text from outside, shown as typed).
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private const float CaretWidth = 2f;

    [SerializeField] private string _text = "";
    [SerializeField] private Font? _font;
    [SerializeField] private int _fontSize = 24;
    [SerializeField] private FontStyle _fontStyle;
    [SerializeField] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private bool _supportRichText = true;
    [SerializeField] private bool _resizeTextForBestFit;
    [SerializeField] private int _resizeTextMinSize = 10;
    [SerializeField] private int _resizeTextMaxSize = 40;
    [SerializeField] private HorizontalWrapMode _horizontalOverflow;
    [SerializeField] private VerticalWrapMode _verticalOverflow;

    private string? _parsedText;
    private bool _parsedRich;
    private List<TextRun> _runs = [];
    private readonly TextLayoutCache _drawn = new();
    private readonly TextLayoutCache _measured = new();
    private readonly TextLayoutCache _unwrapped = new();

    public string text { get => _text; set => Relayout(ref _text, value ?? ""); }
    public Font font { get => _font ??= Font.Default; set => Relayout(ref _font, value); }
    public int fontSize { get => _fontSize; set => Relayout(ref _fontSize, Math.Max(1, value)); }
    public FontStyle fontStyle { get => _fontStyle; set => Relayout(ref _fontStyle, value); }
    public TextAnchor alignment { get => _alignment; set => Relayout(ref _alignment, value); }
    public float lineSpacing { get => _lineSpacing; set => Relayout(ref _lineSpacing, value); }
    public bool supportRichText { get => _supportRichText; set => Relayout(ref _supportRichText, value); }
    public bool resizeTextForBestFit { get => _resizeTextForBestFit; set => Relayout(ref _resizeTextForBestFit, value); }
    public int resizeTextMinSize { get => _resizeTextMinSize; set => Relayout(ref _resizeTextMinSize, value); }
    public int resizeTextMaxSize { get => _resizeTextMaxSize; set => Relayout(ref _resizeTextMaxSize, value); }
    public HorizontalWrapMode horizontalOverflow { get => _horizontalOverflow; set => Relayout(ref _horizontalOverflow, value); }
    public VerticalWrapMode verticalOverflow { get => _verticalOverflow; set => Relayout(ref _verticalOverflow, value); }

    /// <summary>The text's runs as the markup reads them.</summary>
    public IReadOnlyList<TextRun> runs => Runs();

    /// <summary>The layout as last drawn or measured: the size chosen by best fit, the lines, the runs in place.</summary>
    public TextLayoutResult GetLayout() => Layout(UISystem.Measurer(font));

    public float minWidth => -1f;
    public float preferredWidth => _unwrapped.Get(Runs(), float.MaxValue, float.MaxValue,
        Settings() with { HorizontalOverflow = HorizontalWrapMode.Overflow, BestFit = false }, UISystem.Measurer(font)).Width;
    public float flexibleWidth => -1f;
    public float minHeight => -1f;
    public float preferredHeight => _measured.Get(Runs(), rectTransform.rect.width, float.MaxValue, Settings(), UISystem.Measurer(font)).Height;
    public float flexibleHeight => -1f;

    /// <summary>Where an editing field wants its caret drawn: an index into the text, or -1 for none.</summary>
    internal int CaretIndex
    {
        get => _caretIndex;
        set
        {
            if (SetField(ref _caretIndex, value))
                SetVerticesDirty();
        }
    }

    private int _caretIndex = -1;

    /// <summary>A text setting changed what the text asks of a layout, and with it how it is drawn.</summary>
    private void Relayout<T>(ref T field, T value)
    {
        if (SetField(ref field, value))
            SetLayoutDirty();
    }

    internal override void Paint(IUIPainter painter, float groupAlpha)
    {
        Color baseColor = DrawColor(groupAlpha);
        if (baseColor.a <= 0f)
            return;
        ITextMeasurer measurer = painter.Measurer(font);
        TextLayoutResult layout = Layout(measurer);
        Rect r = rectTransform.rect;
        Matrix4x4 m = rectTransform.localToWorldMatrix;
        float scale = new Vector2(m.M11, m.M12).Length();
        float rotation = -MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        for (int i = 0; i < layout.Runs.Count; i++)
        {
            LaidRun run = layout.Runs[i];
            Vector2 topLeft = ToScreen(new Vector2(r.xMin + run.X, r.yMax - run.Y), m);
            painter.DrawText(font, run.Text, topLeft, layout.FontSize * scale, rotation, run.Bold, RunColor(run, baseColor));
        }
        if (CaretIndex >= 0)
            PaintCaret(painter, measurer, layout, r, m, baseColor);
    }

    private Color RunColor(LaidRun run, Color baseColor)
    {
        if (run.Color is not { } markup)
            return baseColor;
        Color tint = StateTint;
        return new Color(markup.r * tint.r, markup.g * tint.g, markup.b * tint.b, markup.a * baseColor.a);
    }

    /// <summary>A thin bar after the caret's character, on the first line (editing fields are single-line).</summary>
    private void PaintCaret(IUIPainter painter, ITextMeasurer measurer, TextLayoutResult layout, Rect r, in Matrix4x4 m, Color c)
    {
        float size = layout.FontSize;
        float lineHeight = measurer.LineHeight(size);
        bool bold = _fontStyle == FontStyle.Bold;
        string shown = _text[..Math.Min(CaretIndex, _text.Length)];
        float startX, startY;
        if (layout.Runs.Count > 0)
        {
            startX = layout.Runs[0].X;
            startY = layout.Runs[0].Y;
        }
        else
        {
            int column = (int)_alignment % 3, row = (int)_alignment / 3;
            startX = column == 0 ? 0f : column == 1 ? r.width / 2f : r.width;
            startY = row == 0 ? 0f : row == 1 ? (r.height - lineHeight) / 2f : r.height - lineHeight;
        }
        float x = r.xMin + startX + measurer.MeasureWidth(shown, size, bold);
        float top = r.yMax - startY, bottom = top - lineHeight;
        Vector2 a = ToScreen(new Vector2(x, bottom), m), b = ToScreen(new Vector2(x, top), m);
        Vector2 cc = ToScreen(new Vector2(x + CaretWidth, top), m), d = ToScreen(new Vector2(x + CaretWidth, bottom), m);
        ReadOnlySpan<UIVertex> quad =
        [
            new(a, Vector2.Zero, c), new(b, Vector2.Zero, c), new(cc, Vector2.Zero, c),
            new(a, Vector2.Zero, c), new(cc, Vector2.Zero, c), new(d, Vector2.Zero, c),
        ];
        painter.DrawTriangles(null, quad);
    }

    private List<TextRun> Runs()
    {
        if (!ReferenceEquals(_parsedText, _text) || _parsedRich != _supportRichText)
        {
            _runs = TextMarkup.Parse(_text, _supportRichText);
            _parsedText = _text;
            _parsedRich = _supportRichText;
        }
        return _runs;
    }

    private TextSettings Settings() => new(_fontSize, _alignment, _horizontalOverflow, _verticalOverflow, _lineSpacing,
        _resizeTextForBestFit, _resizeTextMinSize, _resizeTextMaxSize, _fontStyle == FontStyle.Bold);

    private TextLayoutResult Layout(ITextMeasurer measurer)
    {
        Rect r = rectTransform.rect;
        return _drawn.Get(Runs(), r.width, r.height, Settings(), measurer);
    }
}
