namespace Keldra.Engine.Rendering;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, to the camera's background colour (there is no sky box: same as SolidColor).</summary>
    Skybox = 1,
    SolidColor = 2,

    /// <summary>Depth only: draws over the cameras before it.</summary>
    Depth = 3,
    Nothing = 4,
}
