namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Arena fight.</summary>
    public static partial class Fighting
    {
        public const int AttackTypesCount = 3;
    }
}
