namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Camera distance choices, stored as numbers in the device settings.</summary>
    public static class CameraDistanceSettings
    {
        public const int Default = 0;
        public const int Far = 1;
        public const int Near = 2;
    }
}
