namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// How far above the ground each kind of flat surface lies, so overlapping patches never flicker: broad ground
/// shades lowest, then small patches, path edges, paths and paving on top. Every one stays well below the
/// height a character notices.
/// </summary>
internal static class SurfaceHeights
{
    public static float Of(SurfaceSlot slot) => slot switch
    {
        SurfaceSlot.Ground1 => 0.004f,
        SurfaceSlot.Ground2 => 0.008f,
        SurfaceSlot.Ground3 => 0.012f,
        SurfaceSlot.Patch0 => 0.016f,
        SurfaceSlot.Patch1 => 0.02f,
        SurfaceSlot.Water => 0.022f,
        SurfaceSlot.PathEdge => 0.026f,
        SurfaceSlot.Path => 0.032f,
        SurfaceSlot.WallBase => 0.036f,
        _ => 0.04f,
    };
}
