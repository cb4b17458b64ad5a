namespace Keldra.Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
}
