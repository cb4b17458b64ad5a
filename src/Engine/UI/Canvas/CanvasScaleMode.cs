namespace Keldra.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one pixel times a fixed factor.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is fitted to the screen.</summary>
    ScaleWithScreenSize,
}
