namespace Keldra.Engine.UI;

/// <summary>The glyph drawn on a generated icon.</summary>
public enum IconShape
{
    Circle,
    Diamond,
    Square,
    Triangle,
    Star,
    Cross,
    Ring,
}
