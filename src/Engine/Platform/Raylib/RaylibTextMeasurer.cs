using Keldra.Engine.Rendering;
using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>Text metrics of a font as raylib draws it.</summary>
internal sealed class RaylibTextMeasurer(RaylibUIPainter painter, Font font) : ITextMeasurer
{
    public const float LineFactor = 1.2f;

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || !GpuResources.IsOpen)
            return EstimatedTextMeasurer.Instance.MeasureWidth(text, fontSize, bold);
        return RL.Raylib.MeasureTextEx(painter.Get(font, bold, fontSize), text, fontSize, RaylibUIPainter.Spacing).X;
    }

    public float LineHeight(float fontSize) => fontSize * LineFactor;
}
