using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// How big and what colour an enemy row bleeds, and where on the body its hits show. Null leaves the record's
/// default.
/// </summary>
internal static class EnemyBlood
{
    /// <summary>Size factor of the blood effects.</summary>
    public static float? GetScale(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (poison_claw, wizard) => 0.6f,
        (spider, _) or (poison_claw, warrior) => 0.7f,
        (goblin, _) => 0.9f,
        (insect, wizard) => 1f,
        (spider2_arachnid, _) or (beasts, wizard) or (pangolin, _) or (insect, warrior) or (parazite_slider, _) or
            (parazite_spider, _) or (parazite_soldier, _) or (parazite_slug, _) or (parazite_fat, _) or
            (parazite_hunter, _) or (parazite_juggernaut, _) or (demon_dog, wizard) or (rain_soldier, _) or
            (rain_mage, _) or (rain_leader_warrior, _) or (rain_leader_giant, _) or (white_ghost, _) or
            (troll, wizard) or (imp, _) or (dark_priest, _) or (undead_mage, _) or (ghost_fighter, _) =>
            1.1f,
        (orc, _) or (cyclop, _) or (demon_dark, _) or (ratkin, warrior) or (beasts, warrior) or
            (demon_dog, warrior) or (troll, warrior) or (bone_fighter, _) or (underworld_warrior, _) or
            (human_destroyer, _) or (human_armored, _) or (armor_fighter, warrior) or (heavy_spear, _) =>
            1.2f,
        (spider3_mutant, _) or (spider4_alien, _) or (ogre, _) or (merc_knight, _) or (merc_evil_priest, _) or
            (elven_giant, _) or (dark_mage, _) or (diamond_lord, _) or (undead_guard, _) =>
            1.3f,
        (pighead, _) or (lizard_leader, _) or (minotaur, _) => 1.4f,
        (boss_arachnya, _) or (cyclop_leader, _) or (boss_axemaster, _) or (fat_ogre, _) or (boss_fire_demon, _) or
            (ratkin_leader, _) or (boss_demongod, _) or (centaur, _) or (boss_reptil, _) or (boss_dragon, _) or
            (boss_twinsdemon, _) or (merc_fallen_angel, _) or (merc_golem1, _) or (merc_golem2, _) or
            (merc_golem3, _) or (merc_golem4, _) or (boss_gloryarmor, _) or (boss_slaughter, _) or
            (boss_demonlord, _) or (boss_cerberus, _) or (boss_chaosknight, _) or (boss_overlord, _) or
            (boss_thief, _) or (boss_gloryarmor2, _) or (boss_cultleader, _) or (boss_thomas, _) or
            (boss_goddess, _) or (a5_golem_fire, _) or (a5_golem_ice, _) or (a5_golem_stone, _) or (a5_helldog, _) or
            (a5_evil_girl, _) or (a5_berserker, _) or (a5_skeleton, _) or (a5_lancer, _) or (a5_lord_king, _) or
            (a5_hell_lord, _) or (a5_evil_lich, _) or (a5_bone_mage, _) or (a5_death, _) or (a5_foxy, _) or
            (a5_ghost_tiger, _) or (a5_cyclop, _) =>
            1.5f,
        (troll_giant, _) => 1.6f,
        (boss_destroyer, _) => 1.7f,
        (boss_leviathan, _) => 1.8f,
        _ => null,
    };

    /// <summary>One of the blood colours; null bleeds in the default red.</summary>
    public static Color? GetColor(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (skeleton, _) or (boss_axemaster, _) or (merc_golem3, _) or (underworld_assassin, _) or (boss_thomas, _) or
            (undead_guard, _) =>
            KDConsts.BloodColors.DarkGray,
        (zombie, _) or (spider, _) or (spider3_mutant, _) or (zombie_leader, _) or (lizard, warrior) or
            (boss_destroyer, _) or (elven, archer) =>
            KDConsts.BloodColors.DarkGreen,
        (spider1_giant, _) or (spider2_arachnid, _) or (lizard, archer) or (ghoul, _) or (poison_claw, wizard) or
            (parazite_soldier, _) or (boss_reptil, _) or (troll, _) or (boss_leviathan, _) or (merc_golem2, _) or
            (elven, warrior) or (undead_mage, _) or (dark_mage, _) =>
            KDConsts.BloodColors.MediumGreen,
        (spider4_alien, _) or (boss_arachnya, _) or (boss_fire_demon, _) or (poison_claw, warrior) or
            (boss_demongod, _) or (centaur, _) or (parazite_spider, _) or (parazite_slug, _) or
            (boss_twinsdemon, wizard) or (merc_golem4, _) or (elven, wizard) or (imp, _) or (boss_slaughter, _) or
            (armor_fighter, wizard) or (ghost_fighter, _) =>
            KDConsts.BloodColors.DarkPurple,
        (wraith, _) or (demon_dog, warrior) or (bone_fighter, _) or (underworld_warrior, _) =>
            KDConsts.BloodColors.MediumGray,
        (demon_dark, _) or (rain_soldier, _) or (rain_mage, _) or (white_ghost, _) or (boss_twinsdemon, warrior) or
            (merc_golem1, _) or (boss_demonlord, _) or (boss_cerberus, _) or (boss_goddess, _) or
            (diamond_lord, _) or (armor_fighter, warrior) =>
            KDConsts.BloodColors.DarkBlue,
        _ => null,
    };

    /// <summary>Lowest and highest fraction of the collider height for hit effects.</summary>
    public static float[]? GetHitYRange(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (spider, _) => [0.1f, 0.3f],
        (spider1_giant, _) => [0.1f, 0.3f],
        (spider2_arachnid, _) => [0.3f, 0.5f],
        (spider4_alien, _) => [0.4f, 0.6f],
        (demon_dark, _) => [0.6f, 0.85f],
        _ => null,
    };

    /// <summary>How far before the centre, in collider radii, the blood appears.</summary>
    public static float? GetHitCenterOffset(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (boss_arachnya, _) or (demon_dark, _) or (boss_destroyer, _) or (boss_fire_demon, _) or (boss_demongod, _) or
            (centaur, _) or (boss_reptil, _) or (boss_dragon, _) or (boss_leviathan, _) or (boss_twinsdemon, _) or
            (boss_gloryarmor, _) or (boss_slaughter, _) or (boss_demonlord, _) or (boss_cerberus, _) or
            (boss_chaosknight, _) or (boss_overlord, _) or (boss_thief, _) or (boss_gloryarmor2, _) or
            (boss_cultleader, _) or (boss_thomas, _) or (boss_goddess, _) =>
            0.25f,
        (boss_axemaster, _) => 0.3f,
        _ => null,
    };
}
