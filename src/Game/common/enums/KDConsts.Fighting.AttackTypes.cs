namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Fighting
    {
        /// <summary>The arena's three punch kinds, numbered from 1.</summary>
        public enum AttackTypes
        {
            PunchL = 1,
            PunchH = 2,
            PunchX = 3,
        }
    }
}
