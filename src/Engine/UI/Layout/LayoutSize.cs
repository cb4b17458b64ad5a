namespace Keldra.Engine.UI;

/// <summary>Which of an element's sizes a layout asks for.</summary>
internal enum LayoutSize
{
    Min,
    Preferred,
    Flexible,
}
