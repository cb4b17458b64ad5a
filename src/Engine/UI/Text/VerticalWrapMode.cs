namespace Keldra.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit fully in the height are not shown.</summary>
    Truncate,
    Overflow,
}
