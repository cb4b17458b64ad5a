namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Quality levels, stored as numbers in the device settings.</summary>
    public static class QualitySettings
    {
        public const int Low = 0;
        public const int Medium = 1;
        public const int High = 2;
    }
}
