namespace Keldra.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
