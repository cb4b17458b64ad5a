namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Following and sight of allies.</summary>
    public static class AllyParams
    {
        public const float FollowResumeDistance = 1.0f;
        public const float FollowDistance = 1.0f;
        public const float SightAngle = 180.0f;
        public const float SightDistance = 9.0f;
        public const float WakeDistance = 7.0f;
    }
}
