namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Branch of the spell tree; there is no 2, and enemy spells sit at 90.</summary>
    public enum SpellCategories
    {
        wrath = 0,
        elemental = 1,
        holy = 3,
        ranger = 4,
        masteries = 5,
        enemy = 90,
    }
}
