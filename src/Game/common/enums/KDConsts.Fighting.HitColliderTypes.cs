namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Fighting
    {
        /// <summary>The hit volume that an arena attack switches on.</summary>
        public enum HitColliderTypes
        {
            PunchL = 0,
            PunchR = 1,
            KickL = 2,
            KickR = 3,
        }
    }
}
