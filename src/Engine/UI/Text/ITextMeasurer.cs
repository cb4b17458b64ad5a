namespace Keldra.Engine.UI;

/// <summary>Text metrics of the font in use: the drawing backend's real font, or an estimate without one.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize, bool bold);

    float LineHeight(float fontSize);
}
