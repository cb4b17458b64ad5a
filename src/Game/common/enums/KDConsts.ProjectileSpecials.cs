namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Shape of the area that a weapon's projectile hits.</summary>
    public enum ProjectileSpecials
    {
        None = 0,
        Area = 1,
        Cone = 2,
        Line = 3,
    }
}
