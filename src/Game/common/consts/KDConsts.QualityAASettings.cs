namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Anti-aliasing samples, stored as numbers in the device settings.</summary>
    public static class QualityAASettings
    {
        public const int AANone = 0;
        public const int AA2X = 2;
        public const int AA4X = 4;
    }
}
