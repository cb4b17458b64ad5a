namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Zoom distance of the map camera for each distance setting.</summary>
    public static class Camera
    {
        public const float ZoomDistanceDefault = 9.3f;
        public const float ZoomDistanceFar = 11.5f;
        public const float ZoomDistanceNear = 8.5f;
    }
}
