namespace Keldra.Engine.UI;

/// <summary>Metrics without a loaded font: every character is a fixed fraction of the size wide.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float Advance = 0.55f;
    public const float BoldAdvance = 0.6f;
    public const float LineFactor = 1.2f;

    public static EstimatedTextMeasurer Instance { get; } = new();

    public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * (bold ? BoldAdvance : Advance);

    public float LineHeight(float fontSize) => fontSize * LineFactor;
}
