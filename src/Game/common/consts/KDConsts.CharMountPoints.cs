namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Bones that carry equipment models.</summary>
    public static class CharMountPoints
    {
        public const string RightHand = "RHand";
        public const string LeftHand = "LHand";
        public const string LeftShield = "LShield";
    }
}
