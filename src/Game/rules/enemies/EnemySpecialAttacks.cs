using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;
using static Vantor.KeldraARPG1.Common.KDConsts.SpellCardTypes;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The special attacks of each enemy row, in the order the AI checks them.
/// </summary>
internal static class EnemySpecialAttacks
{
    // Columns of every row: spell, animation, animation length, cast delay, caster effect, projectile or area,
    // projectile size, projectile lifetime, target effect, sound, cooldown, cast chance, chance lost per cast,
    // damage as a factor of the weapon damage. Empty names and zero numbers keep the spell's own.
    private static readonly SpecialAttackRow SpinningCharge =
        new(EnemyStdCharge, "Taunt", 0, 0.4f, "", "AreaSpinningStorm", 0, 0, "HitEffectBlue", "TrollCharge", 10f, 80, 40, 1f);

    private static readonly SpecialAttackRow BeastGroundSlam =
        new(EnemyStdChargedHit, "AttackSpecial", 0, 0.5f, "GroundImpactAlt", "", 0, 0, "", "BeastSpell", 7f, 80, 20, 1.8f);

    private static readonly SpecialAttackRow CentaurGroundSlam =
        new(EnemyStdChargedHit, "AttackSpecial", 0, 0.5f, "GroundImpactAlt", "", 0, 0, "", "CentaurAttack3", 7f, 80, 20, 1.8f);

    private static readonly SpecialAttackRow GolemSlam =
        new(EnemyStdChargedHit, "GolemAttack3", 0, 0.6f, "EnemyEarthCrackGreen", "", 0, 0, "", "OgreChargedHit", 12f, 70, 35, 0.5f);

    private static readonly SpecialAttackRow GloryArmorSlam =
        new(EnemyStdChargedHit, "AttackSpecial", 0, 0.5f, "EarthWallCircleGreen", "", 0, 0, "", "TribalAttackLong1", 10f, 80, 20, 2f);

    public static IReadOnlyList<SpecialAttackRow> Get(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (goblin, wizard) => [new(EnemyStdDamageAoE, "Cast1", 0, 0, "FrostMuzzleBig", "AreaIceRain8", 0, 0, "HitEffectBlue", "GoblinSpell1", 12f, 70, 35, 0.7f)],
        (skeleton, warrior) => [new(EnemyStdChargedHit, "EnemyStrongAttack3", 0, 0.5f, "GroundImpactAlt", "", 0, 0, "HitEffectRed", "SkeletonSpecialAttack", 7f, 80, 20, 2f)],
        (skeleton, wizard) => [new(EnemyStdDamageAoE, "HandCast2", 0, 0.5f, "ShadowMuzzleBig", "AreaDarkOne6", 6f, 0, "HitEffectRed", "SkeletonSpell", 12f, 70, 35, 0.5f)],
        (boss_arachnya, warrior) => [new(EnemyStdSummonSpiders, "Attack3", 0, 0.5f, "ShadowMuzzleLarge", "", 0, 0, "", "ArachnyaSummon", 15f, 80, 40, 0)],
        (zombie_leader, regular) => [new(EnemyStdSlowAoE, "Ground1", 0, 0.5f, "ShadowMuzzleBig", "AreaZombieGrab6", 0, 0, "DebufDark", "ZombieSpell1", 12f, 90, 30, 0)],
        (troll_giant, warrior) => [SpinningCharge],
        (orc, wizard) => [new(EnemyStdDamageAoE, "Cast1", 0, 0, "FireMuzzleBig", "AreaFireCircle8", 0, 0, "FireballExplosionSmall", "OrcSpell1", 12f, 70, 35, 0.5f)],
        (ogre, warrior) => [new(EnemyStdChargedHit, "Attack3", 0, 0.6f, "EnemyEarthCrackGreen", "", 0, 0, "", "OgreChargedHit", 8f, 80, 20, 1.8f)],
        (wraith, wizard) => [new(EnemyStdDamageAoE, "AttackSpell1", 0, 0.5f, "StormMuzzleLarge", "AreaSoulRain8", 6f, 0, "HitEffectRed", "WraithSpell", 12f, 70, 35, 0.5f)],
        (cyclop_leader, warrior) => [new(EnemyStdChargedHit, "Attack3", 0, 0.5f, "GroundImpactAlt", "", 0, 0, "", "TrollAttack5", 7f, 80, 20, 1.8f)],
        (boss_axemaster, warrior) =>
        [
            new(EnemyStdChargedHit, "Attack3", 0, 0.4f, "EnemyEarthCrackGreen", "", 0, 0, "", "AxeMasterChargedHit", 7f, 75, 15, 2f),
            new(EnemyStdSummonSkeletons, "Buff03", 0, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "AxeMasterSummon", 15f, 40, 20, 0),
        ],
        (fat_ogre, warrior) => [new(EnemyStdChargedHit, "Attack3", 0, 0.45f, "EnemyEarthCrackFire", "", 0, 0, "", "OgreChargedHit", 8f, 80, 20, 1.8f)],
        (boss_destroyer, warrior) =>
        [
            new(EnemyStdStompAoE, "Jump", 0, 0.45f, "GroundImpactAlt", "", 0, 0, "", "DestroyerJump", 6f, 60, 20, 1.5f),
            new(EnemyStdBreathAoE, "SpellAttack", 0, 0.1f, "", "AreaFireSprayDestroyer", 0, 0, "", "DestroyerFire", 12f, 80, 20, 1f),
        ],
        (boss_fire_demon, warrior) =>
        [
            new(EnemyStdSummonSkeletons, "Buff03", 0, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "FireDemonSummon", 15f, 40, 20, 0),
            new(EnemyStdChargedHit, "SpecialAttack1", 0, 0.4f, "EnemyEarthCrackFire", "", 0, 0, "", "FireDemonChargedHit", 7f, 75, 15, 2f),
        ],
        (ratkin, wizard) => [new(EnemyStdDamageAoE, "Cast2", 0, 0.5f, "StormMuzzleLarge", "AreaPlagueRain8", 6f, 0, "HitEffectRed", "RatSpell", 12f, 70, 35, 0.5f)],
        (ratkin_leader, warrior) => [new(EnemyStdChargedHit, "EnemyStrongAttack2", 0, 0.5f, "FireSlash", "", 0, 0, "HitEffectRed", "RatLeaderChargedHit", 7f, 80, 20, 1.8f)],
        (beasts, wizard) => [new(EnemyStdDamageAoE, "Buff02", 0, 0.5f, "FrostMuzzleBig", "AreaTeslaRain8", 0, 0, "HitEffectBlue", "BeastSpell", 12f, 70, 35, 0.5f)],
        (pighead, warrior) => [BeastGroundSlam],
        (centaur, warrior) => [CentaurGroundSlam],
        (parazite_slug, warrior) => [new(EnemyStdBreathAoE, "Taunt", 5.5f, 0.2f, "", "AreaAcidSpraySlug", 3.5f, 3.5f, "", "DemonFire", 12f, 70, 35, 0.5f)],
        (parazite_hunter, warrior) => [SpinningCharge],
        (parazite_juggernaut, warrior) => [new(EnemyStdChargedHit, "AttackSpecial", 0, 0.4f, "GroundImpactAlt", "", 0, 0, "", "JuggerSpell", 7f, 80, 20, 1.8f)],
        (boss_reptil, warrior) => [new(EnemyStdChargedHit, "Attack3", 0, 0.3f, "EarthWallCircleGreen", "", 0, 0, "", "TrollAttack5", 7f, 75, 15, 2f)],
        (demon_dog, wizard) => [new(EnemyStdDamageAoE, "Taunt", 0, 0.5f, "StormMuzzleLarge", "AreaTeslaRain8", 6f, 0, "HitEffectBlue", "WraithSpell", 12f, 70, 35, 0.5f)],
        (rain_mage, warrior) => [new(EnemyStdDamageAoE, "AttackRange1", 0, 0.5f, "StormMuzzleLarge", "AreaPlagueRain8", 6f, 0, "HitEffectRed", "WraithSpell", 12f, 70, 35, 0.5f)],
        (white_ghost, warrior) => [new(EnemyStdCleaveAttack, "HandCast3", 0, 0.5f, "", "", 0, 0, "", "GhostSpell2", 8f, 90, 15, 1.7f)],
        (boss_dragon, warrior) =>
        [
            new(EnemyStdBreathAoE, "SpellAttack", 0, 0.1f, "", "AreaFireSprayDragon", 1f, 0, "", "DragonSpell2", 12f, 80, 20, 1.5f),
            new(EnemyStdDamageAoE, "Taunt", 0, 0.5f, "FireMuzzleBig", "AreaFireCircle8", 0, 0, "FireballExplosionSmall", "DragonSpell1", 12f, 60, 20, 1.2f),
        ],
        (troll, wizard) => [new(EnemyStdDamageAoE, "Ground1", 0, 0.5f, "FireMuzzleBig", "AreaFireCircle8", 0, 0, "FireballExplosionSmall", "TribalSpell1", 12f, 70, 35, 0.5f)],
        (lizard_leader, warrior) => [BeastGroundSlam],
        (boss_leviathan, warrior) => [new(EnemyStdChargedHit, "AttackSpecial", 0, 0.5f, "EarthWallCircleGreen", "", 0, 0, "", "TrollAttack5", 10f, 80, 20, 2f)],
        (merc_golem1, warrior) => [GolemSlam],
        (merc_golem2, warrior) => [GolemSlam],
        (merc_golem3, warrior) => [GolemSlam],
        (merc_golem4, warrior) => [GolemSlam],
        (elven_giant, warrior) => [CentaurGroundSlam],
        (dark_priest, warrior) =>
        [
            new(EnemyStdSlowAoE, "Ground1", 0, 0.5f, "ShadowMuzzleBig", "AreaZombieGrab6", 0, 0, "DebufDark", "SkeletonSpell", 15f, 70, 35, 0),
            new(EnemyStdDamageAoE, "AttackRange1", 0, 0.5f, "StormMuzzleLarge", "AreaPlagueRain8", 6f, 0, "HitEffectRed", "ZombieSpell1", 12f, 20, 20, 0.5f),
        ],
        (human_armored, warrior) => [new(EnemyStdChargedHit, "GolemAttack3", 0, 0.6f, "EnemyEarthCrackGreen", "", 0, 0, "", "HumanHeavyAttack1", 10f, 60, 20, 1.8f)],
        (boss_gloryarmor, warrior) => [GloryArmorSlam],
        (boss_slaughter, warrior) => [new(EnemyStdBreathAoE, "AttackSpecial", 3f, 0.2f, "", "AreaClawAttackSlaughter", 5f, 2f, "", "TrollTripleAttack1", 12f, 80, 20, 2f)],
        (boss_demonlord, warrior) => [new(EnemyStdLineAoE, "AttackSpecial", 1.4f, 0.35f, "LightMuzzleBig", "LineCleaveFire", 0, 2f, "", "DragonSpell2", 10f, 80, 20, 1.5f)],
        (boss_cerberus, warrior) => [new(EnemyStdBreathAoE, "AttackSpecial2", 0, 0.2f, "", "AreaFireSprayCerberus", 0, 0, "", "CerberusFire", 12f, 80, 20, 1.5f)],
        (boss_chaosknight, warrior) => [new(EnemyStdChargedHit, "AttackSpecial", 0, 0.55f, "GroundImpactAlt", "", 0, 0, "", "TribalSpell2", 8f, 70, 30, 2f)],
        (boss_overlord, warrior) => [new(EnemySurroundDamageAoE, "AttackSpecial", 5f, 0.1f, "FireMuzzleBig", "AreaSpinningWind", 5.5f, 3.8f, "HitEffectBlue", "OverlordSpell1", 12f, 80, 30, 1f)],
        (boss_thief, warrior) => [new(EnemyStdDamageAoE, "SpellCast", 0, 0, "LightMuzzleBig", "AreaArrowsRain8", 0, 0, "HitEffectRed", "ThiefSpell1", 10f, 80, 15, 1f)],
        (boss_gloryarmor2, warrior) => [GloryArmorSlam],
        (boss_cultleader, warrior) =>
        [
            new(EnemyStdDamageSlowAoE, "SpellCast2", 0, 0, "GreenMuzzleBig", "AreaPoison8", 0, 0, "HitEffectGreen", "CultLeaderSpell1", 12f, 70, 15, 1.5f),
            new(EnemyStdSummonArmorFighter, "SpellCast1", 1.4f, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "CultLeaderSpell2", 15f, 45, 15, 0),
        ],
        (boss_thomas, warrior) =>
        [
            new(EnemyStdChargedHit, "SpecialAttack1", 0, 0.5f, "GroundImpactAlt", "", 0, 0, "", "ThomasSpell1", 10f, 80, 20, 2.5f),
            new(EnemyIthralBall, "HandCast1", 1f, 0.5f, "FireMuzzleBig", "ProjectileSpellEnemyIthralBall", 0, 0, "", "ThomasSpell2", 4f, 80, 5, 1.5f),
            new(EnemyTornado, "Buff03", 1.5f, 0.5f, "LightMuzzleBig", "AreaEnemyTornado", 0, 0, "", "ThomasSpell3", 11f, 80, 30, 1.5f),
        ],
        (boss_goddess, warrior) =>
        [
            new(EnemyGoddessSlowAoE, "", 1.2f, 0.5f, "", "", 0, 0, "", "GoddessSpell2", 25f, 75, 25, 0),
            new(EnemyGoddessIceBall, "", 1.2f, 0.5f, "", "", 0, 0, "", "GoddessSpell1", 13f, 80, 10, 1.3f),
            new(EnemyGoddessShield, "", 1.3f, 0.5f, "", "", 0, 0, "", "GoddessSpell3", 17f, 60, 20, 0),
            new(EnemyStdSummonArmorFighter, "AttackSpecial", 1.3f, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "GoddessSpell1", 15f, 60, 15, 0),
        ],
        (undead_mage, warrior) => [new(EnemyStdDamageAoE, "AttackSpell1", 0, 0.5f, "StormMuzzleLarge", "AreaSoulRain8", 6f, 0, "HitEffectRed", "WraithSpell", 15f, 40, 20, 0.5f)],
        (dark_mage, warrior) => [new(EnemyStdDamageAoE, "AttackSpecial1", 0, 0.5f, "FrostMuzzleBig", "AreaTeslaRain8", 0, 0, "HitEffectBlue", "BeastSpell", 12f, 60, 20, 0.5f)],
        (armor_fighter, wizard) => [new(EnemyStdDamageAoE, "AttackSpecial1", 0, 0.5f, "FireMuzzleBig", "AreaFireCircle8", 0, 0, "FireballExplosionSmall", "GhostSpell1", 15f, 50, 25, 0.5f)],
        (minotaur, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 0, 0.5f, "GroundImpactAlt", "", 0, 0, "", "MinotaurChargedHit", 8f, 80, 20, 1.8f)],
        (a5_golem_fire, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 0, 0.6f, "EnemyEarthCrackFire", "", 0, 0, "", "OgreChargedHit", 12f, 80, 20, 1.5f)],
        (a5_golem_ice, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 0, 0.6f, "GroundImpactAlt", "", 0, 0, "", "OgreChargedHit", 12f, 80, 20, 1.5f)],
        (a5_golem_stone, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 0, 0.6f, "EnemyEarthCrackGreen", "", 0, 0, "", "OgreChargedHit", 12f, 80, 20, 1.5f)],
        (a5_helldog, warrior) => [new(EnemyStdBreathAoE, "AttackSpecial1", 0, 0.2f, "", "AreaFireSprayCerberus", 0, 0, "", "CerberusFire", 12f, 80, 20, 1.2f)],
        (a5_evil_girl, warrior) => [new(EnemyStdSummonArmorFighter, "AttackSpecial1", 1.3f, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "GoddessSpell1", 25f, 60, 30, 0)],
        (a5_berserker, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 2f, 0.6f, "EnemyEarthCrackGreen", "", 0, 0, "", "TribalAttackLong1", 12f, 80, 20, 1.5f)],
        (a5_skeleton, warrior) => [new(EnemyStdChargedHit, "EnemyStrongAttack3", 0, 0.5f, "GroundImpactAlt", "", 0, 0, "HitEffectRed", "SkeletonSpecialAttack", 7f, 80, 20, 1.5f)],
        (a5_lancer, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 0, 0.6f, "GroundImpactAlt", "", 0, 0, "", "TribalSpell2", 8f, 80, 20, 1.5f)],
        (a5_lord_king, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 1.5f, 0.6f, "GroundImpactAlt", "", 0, 0, "", "TribalSpell2", 8f, 80, 20, 2f)],
        (a5_hell_lord, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 1.5f, 0.6f, "EnemyEarthCrackGreen", "", 0, 0, "", "CentaurAttack3", 7f, 80, 20, 1.8f)],
        (a5_evil_lich, warrior) => [new(EnemyStdSummonSkeletons, "AttackSpecial2", 1.4f, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "FireDemonSummon", 20f, 60, 20, 0)],
        (a5_bone_mage, warrior) => [new(EnemyStdDamageAoE, "AttackSpecial1", 0, 0.5f, "StormMuzzleLarge", "AreaSoulRain8", 6f, 0, "HitEffectRed", "WraithSpell", 15f, 60, 20, 0.6f)],
        (a5_death, warrior) =>
        [
            new(EnemyStdCleaveAttack, "AttackSpecial1", 1.5f, 0.5f, "", "", 0, 0, "", "WraithSpell", 8f, 80, 20, 1.2f),
            new(EnemyGoddessShield, "AttackSpecial2", 1.5f, 0.6f, "", "", 0, 0, "", "GhostSpell2", 17f, 60, 20, 0),
            new(EnemyStdSummonArmorFighter, "AttackSpecial3", 1.5f, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "GhostSpell1", 15f, 60, 15, 0),
        ],
        (a5_foxy, warrior) => [new(EnemyStdSummonGhostTiger, "AttackRange1", 1.5f, 0.6f, "StormMuzzleLarge", "", 0, 0, "", "ArachnyaSummon", 600f, 99, 99, 0)],
        (a5_cyclop, warrior) => [new(EnemyStdChargedHit, "AttackSpecial1", 1.8f, 0.6f, "GroundImpactAlt", "", 0, 0, "", "TrollAttack5", 8f, 80, 20, 1.8f)],
        _ => [],
    };
}
