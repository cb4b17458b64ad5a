using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;
using Types = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using Variants = Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>Which variants each enemy type comes in, and the odds of each when a spawn asks for a random one.</summary>
public static class EnemyVariantRules
{
    public const Types FirstType = goblin;
    public const Types LastType = a5_cyclop;

    public static bool HasRow(Types type) => type >= FirstType && type <= LastType;

    /// <summary>The type's variants, the one whose row stands in for the others first; null for a type without a row.</summary>
    public static Variants[]? GetEnemyVariants(Types type) => type switch
    {
        goblin or skeleton or orc or ratkin or elven => [warrior, archer, wizard],
        wraith or beasts or poison_claw or insect or demon_dog or troll or boss_twinsdemon or armor_fighter =>
            [warrior, wizard],
        lizard or tower_crystal => [warrior, archer],
        zombie => [regular, strong, fat],
        zombie_leader => [regular],
        _ => HasRow(type) ? [warrior] : null,
    };

    /// <summary>Draws once from the shared generator, whatever the type, and picks the variant by the type's odds.</summary>
    public static Variants GetEnemyRandomVariant(Types type)
    {
        var draw = KDGameContext.Rnd.Next(101);
        return type switch
        {
            goblin or skeleton or orc => draw < 25 ? archer : draw < 45 ? wizard : warrior,
            ratkin => draw < 30 ? archer : draw < 50 ? wizard : warrior,
            elven => draw < 35 ? archer : draw < 55 ? wizard : warrior,
            wraith or beasts => draw < 25 ? wizard : warrior,
            poison_claw or insect => draw < 20 ? wizard : warrior,
            demon_dog or troll or armor_fighter => draw < 30 ? wizard : warrior,
            boss_twinsdemon => draw < 50 ? wizard : warrior,
            lizard => draw < 35 ? archer : warrior,
            tower_crystal => draw < 50 ? archer : warrior,
            zombie => draw < 35 ? strong : draw < 55 ? fat : regular,
            zombie_leader => regular,
            _ => warrior,
        };
    }
}
