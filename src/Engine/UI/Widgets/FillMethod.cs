namespace Keldra.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep around the centre, starting at the top.</summary>
    Radial360,
}
