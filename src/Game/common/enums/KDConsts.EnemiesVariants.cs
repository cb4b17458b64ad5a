namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Variant of an enemy type; random asks for a random variant of the type.</summary>
    public enum EnemiesVariants
    {
        warrior = 0,
        archer = 1,
        wizard = 2,
        leader = 3,
        regular = 4,
        strong = 5,
        fat = 6,
        random = 7,
    }
}
