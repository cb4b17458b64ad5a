using System.Numerics;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The reach and projectile of every ranged enemy row; every other row fights in melee.
/// </summary>
internal static class EnemyRangedWeapons
{
    // Columns of every row: reach, projectile, impact effect (empty for none), projectile speed, projectile
    // lifetime, where the projectile starts.
    private static readonly RangedWeaponRow ShortBow =
        new(6f, "ProjectileArrowStd", "", 1.5f, 2.5f, new Vector3(0.1f, 0f, 0f));

    public static RangedWeaponRow? Get(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (goblin, archer) => ShortBow,
        (goblin, wizard) => new(7f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(0.6f, 0f, 0.8f)),
        (skeleton, archer) => new(7f, "ProjectileArrowStd", "", 1.5f, 2.5f, new Vector3(0.2f, 0f, 0f)),
        (skeleton, wizard) => new(8f, "ProjectileDarkWorm", "DarkWormExplosion", 1f, 2.5f, new Vector3(0.5f, -0.1f, 0.4f)),
        (orc, archer) => ShortBow,
        (orc, wizard) => new(7f, "ProjectileGreenSmall", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0.4f, 0f, 0.8f)),
        (wraith, wizard) => new(7f, "ProjectileAcid", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0.2f, 0f, 0.7f)),
        (lizard, archer) => new(8f, "ProjectileSpear", "", 1.3f, 2.5f, new Vector3(0.2f, 0.6f, 1.8f)),
        (ratkin, archer) => new(7f, "ProjectileBulletStd", "", 2f, 2.5f, new Vector3(0.6f, -0.3f, 0.7f)),
        (ratkin, wizard) => new(8f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(0.8f, 0f, 1f)),
        (beasts, wizard) => new(8f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0.4f, 0f, 0.8f)),
        (poison_claw, wizard) => new(8f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0f, -1f, 1f)),
        (insect, wizard) => new(7f, "ProjectileGreenSmall", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        (parazite_slug, warrior) => new(7f, "ProjectileGreenSmall", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0f, -0.2f, 0f)),
        (demon_dog, wizard) => new(8f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(-0.4f, -0.3f, 0f)),
        (rain_mage, warrior) => new(7f, "ProjectileDarkWorm", "DarkWormExplosion", 1f, 2.5f, new Vector3(0.2f, 0f, 0.2f)),
        (white_ghost, warrior) => new(7f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0.4f, 0.2f, 0.5f)),
        (troll, wizard) => new(8f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(-0.4f, 0f, 0.4f)),
        (boss_twinsdemon, wizard) => new(9f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(-0.9f, 0f, 0.7f)),
        (merc_evil_priest, warrior) => new(8f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        (elven, archer) => new(8f, "ProjectileArrowStd", "", 1.5f, 2.5f, new Vector3(0.4f, 0f, 0f)),
        (elven, wizard) => new(8f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0.4f, 0f, 0f)),
        (dark_priest, warrior) => new(8f, "ProjectileGreenSmall", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        (tower_crystal, warrior) => new(15f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0f, 2f, 0f)),
        (tower_crystal, archer) => new(15f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0f, 0.8f, 0f)),
        (tower_bow, warrior) => new(15f, "ProjectileArrowStd", "", 1.5f, 2.5f, new Vector3(0f, 1.6f, 0f)),
        (boss_thief, warrior) => new(11f, "ProjectileArrowStd", "", 1.8f, 2.5f, new Vector3(0.5f, 0f, 0f)),
        (boss_cultleader, warrior) => new(12f, "ProjectileDarknessPurple", "DarknessPurpleExplosion", 1.2f, 3f, new Vector3(0f, 0f, 0.5f)),
        (boss_goddess, warrior) => new(12f, "ProjectileIceSmall", "IceSmallExplosion", 1.2f, 2.5f, new Vector3(0f, 0f, 0.5f)),
        (undead_mage, warrior) => new(10f, "ProjectileAcid", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0.2f, 0f, 0.7f)),
        (dark_mage, warrior) => new(10f, "ProjectileGreenSmall", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        (armor_fighter, wizard) => new(10f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0.4f, 0f, 0f)),
        (a5_evil_lich, warrior) => new(10f, "ProjectileLightBall", "LightBallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        (a5_bone_mage, warrior) => new(10f, "ProjectileAcid", "GreenSmallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        (a5_foxy, warrior) => new(10f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        _ => null,
    };
}
