using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;
using static Vantor.KeldraARPG1.Engine.Stats.StatRow;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Speeds, health, damage, armour, cooldowns, experience, fall-back and attack lengths of the types from the
/// mercenary knight to the act-5 cyclop.
/// </summary>
internal static class EnemyNumbersMercToCyclop
{
    public static StatRow? Get(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        // Columns of Levelled: move speed, health, damage, armour (each as per level, at level 1), attack cooldown,
        // experience above 10 per level, fall-back chances, fall-back aggressiveness, attack lengths. Boss: the same
        // columns with health, damage and armour fixed and the whole experience in place of the bonus.
        (merc_knight, warrior) => Levelled(7f, (8f, 300f), (2.64f, 120f), (1.3f, 30f), 1.56f, 100, 1, 2, [1.1f, 1.1f, 1.1f]),
        (merc_fallen_angel, warrior) => Levelled(7f, (9f, 400f), (3.08f, 200f), (1.3f, 25f), 2.04f, 200, 1, 2, [1.5f, 1.5f]),
        (merc_evil_priest, warrior) => Levelled(7f, (9f, 500f), (2.86f, 140f), (1.2f, 20f), 1.8f, 200, 1, 2, [1.3f]),
        (merc_golem1, warrior) => Levelled(6.5f, (8.5f, 600f), (3.08f, 160f), (1.4f, 35f), 1.92f, 500, 1, 2, [1f, 1f]),
        (merc_golem2, warrior) => Levelled(6.5f, (9f, 700f), (3.08f, 160f), (1.4f, 35f), 1.92f, 500, 1, 2, [1f, 1f]),
        (merc_golem3, warrior) => Levelled(6.5f, (9.5f, 800f), (3.08f, 160f), (1.4f, 35f), 1.92f, 1000, 1, 2, [1f, 1f]),
        (merc_golem4, warrior) => Levelled(6.5f, (10f, 900f), (3.08f, 160f), (1.4f, 35f), 1.92f, 1000, 1, 2, [1f, 1f]),
        (elven, warrior) => Levelled(7.5f, (9.8f, 50f), (2.53f, 88f), (1.2f, 30f), 1.68f, 20, 3, 2, [1.2f, 1.2f]),
        (elven, archer) => Levelled(7f, (8.4f, 37.5f), (2.31f, 72f), (1.1f, 25f), 1.8f, 20, 3, 2, [1f]),
        (elven, wizard) => Levelled(6.5f, (7f, 30f), (2.09f, 64f), (1f, 20f), 1.92f, 20, 3, 2, [1.1f]),
        (elven_giant, warrior) => Levelled(6.5f, (9.8f, 60f), (2.75f, 120f), (1.4f, 40f), 1.8f, 40, 1, 2, [1.2f, 1.2f]),
        (bone_fighter, warrior) => Levelled(7.5f, (10f, 700f), (2.53f, 104f), (1.4f, 35f), 1.68f, 100, 2, 0, [1.2f, 1.2f]),
        (imp, warrior) => Levelled(6.5f, (7.7f, 50f), (2.42f, 88f), (1.1f, 30f), 1.56f, 40, 2, 0, [1.5f]),
        (dark_priest, warrior) => Levelled(7.5f, (10f, 700f), (2.2f, 88f), (1.2f, 30f), 1.92f, 100, 3, 2, [1.1f]),
        (underworld_assassin, warrior) => Levelled(8f, (8.4f, 45f), (2.42f, 88f), (1.1f, 20f), 1.56f, 40, 2, 0, [1.1f, 1.1f, 1.3f]),
        (underworld_warrior, warrior) => Levelled(7.5f, (10f, 700f), (2.75f, 104f), (1.4f, 40f), 1.68f, 100, 2, 0, [1.1f, 1.1f, 1.2f]),
        (human_destroyer, warrior) => Levelled(6.5f, (9.1f, 60f), (2.53f, 96f), (1.2f, 20f), 1.56f, 40, 2, 0, [1.2f, 1.3f, 1.4f]),
        (human_armored, warrior) => Levelled(7.5f, (10f, 700f), (2.75f, 112f), (1.4f, 40f), 1.8f, 100, 2, 0, [1.2f, 1.2f, 1.2f]),
        (tower_crystal, warrior) => Levelled(0f, (7.7f, 45f), (2.2f, 88f), (1.1f, 20f), 1.2f, 40, 1, 3, [0.2f]) with { Block = (0f, 0f) },
        (tower_crystal, archer) => Levelled(0f, (9.8f, 62.5f), (2.64f, 112f), (1.5f, 40f), 1.2f, 40, 1, 3, [0.2f]) with { Block = (0f, 0f) },
        (tower_bow, warrior) => Levelled(0f, (10f, 700f), (2.2f, 88f), (1.1f, 20f), 0.84f, 100, 1, 3, [0.2f]) with { Block = (0f, 0f) },
        (boss_gloryarmor, warrior) => Boss(7f, 5000, 160, 65, 1.68f, 10000, 1, 3, [1f, 1.1f, 1.2f]),
        (boss_slaughter, warrior) => Boss(7f, 6000, 190, 70, 1.8f, 20000, 1, 3, [1.4f]),
        (boss_demonlord, warrior) => Boss(7f, 5500, 170, 70, 1.68f, 50000, 1, 3, [1.2f]),
        (boss_cerberus, warrior) => Boss(7.5f, 6500, 210, 70, 1.8f, 75000, 1, 3, [1.2f]),
        (boss_chaosknight, warrior) => Boss(7.5f, 7000, 220, 70, 1.8f, 95000, 1, 3, [1f]),
        (boss_overlord, warrior) => Boss(7.5f, 7500, 240, 75, 1.68f, 20000, 1, 3, [1.2f, 1.2f, 1.2f]),
        (boss_thief, warrior) => Boss(8f, 7500, 210, 75, 1.32f, 125000, 1, 3, [0.9f]),
        (boss_gloryarmor2, warrior) => Boss(7f, 8000, 230, 75, 1.68f, 150000, 1, 3, [1f, 1.1f, 1.2f]),
        (boss_cultleader, warrior) => Boss(7.5f, 10000, 260, 75, 1.68f, 200000, 1, 3, [0.9f]),
        (boss_thomas, warrior) => Boss(7.5f, 12000, 270, 75, 1.68f, 250000, 1, 3, [1.1f, 1.1f, 1.1f]),
        (boss_goddess, warrior) => Boss(7.5f, 14000, 300, 75, 1.68f, 50000, 1, 3, [1.2f]),
        (undead_mage, warrior) => Levelled(6.5f, (8.4f, 62.5f), (2.31f, 96f), (1.2f, 40f), 1.8f, 40, 2, 0, [1.1f]),
        (dark_mage, warrior) => Levelled(7.5f, (10f, 700f), (2.64f, 128f), (1.2f, 30f), 1.8f, 100, 3, 2, [1.1f]),
        (diamond_lord, warrior) => Levelled(6.5f, (9.1f, 70f), (2.64f, 128f), (1.3f, 35f), 1.8f, 40, 2, 0, [1.2f]),
        (undead_guard, warrior) => Levelled(7.5f, (10f, 700f), (2.64f, 112f), (1.4f, 35f), 1.8f, 100, 3, 2, [1.3f]),
        (armor_fighter, warrior) => Levelled(7f, (9.1f, 70f), (2.64f, 112f), (1.2f, 30f), 1.68f, 20, 3, 2, [1.2f, 1.2f]),
        (armor_fighter, wizard) => Levelled(6.5f, (7.7f, 60f), (2.2f, 100f), (1f, 30f), 1.92f, 20, 3, 2, [1.1f]),
        (ghost_fighter, warrior) => Levelled(6.5f, (9.1f, 75f), (2.64f, 100f), (1.4f, 40f), 1.8f, 40, 2, 0, [1.3f, 1.4f]),
        (heavy_spear, warrior) => Levelled(7.5f, (10f, 700f), (2.64f, 128f), (1.4f, 40f), 1.68f, 100, 3, 2, [1.2f, 1.4f]),
        (minotaur, warrior) => Levelled(6.5f, (10.5f, 100f), (2.86f, 140f), (1.5f, 50f), 1.92f, 2000, 2, 0, [1.4f]),
        (a5_golem_fire, warrior) => Levelled(7.5f, (250f, 5000f), (4.62f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_golem_ice, warrior) => Levelled(7.5f, (250f, 5000f), (3.96f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_golem_stone, warrior) => Levelled(7.5f, (250f, 5000f), (3.52f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_helldog, warrior) => Levelled(7.5f, (250f, 5000f), (4.18f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_evil_girl, warrior) => Levelled(7.5f, (250f, 5000f), (5.06f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_berserker, warrior) => Levelled(7.5f, (250f, 5000f), (4.4f, 220f), (1.4f, 30f), 1.8f, 10000, 1, 3, [1.3f]),
        (a5_skeleton, warrior) => Levelled(7.5f, (250f, 5000f), (3.74f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_lancer, warrior) => Levelled(7.5f, (250f, 5000f), (4.84f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_lord_king, warrior) => Levelled(7.5f, (250f, 5000f), (5.28f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_hell_lord, warrior) => Levelled(7.5f, (250f, 5000f), (5.5f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_evil_lich, warrior) => Levelled(7.5f, (250f, 5000f), (6.38f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.2f]),
        (a5_bone_mage, warrior) => Levelled(7.5f, (250f, 5000f), (6.16f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.2f]),
        (a5_death, warrior) => Levelled(7.5f, (250f, 5000f), (6.6f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        (a5_foxy, warrior) => Levelled(7.5f, (230f, 4500f), (4.4f, 120f), (1.2f, 20f), 2.04f, 10000, 1, 3, [1.2f]),
        (a5_ghost_tiger, warrior) => Levelled(8f, (200f, 3000f), (5.94f, 200f), (1.3f, 25f), 1.68f, 5000, 1, 3, [1.3f]),
        (a5_cyclop, warrior) => Levelled(7.5f, (250f, 5000f), (3.3f, 200f), (1.4f, 30f), 1.68f, 10000, 1, 3, [1.3f]),
        _ => null,
    };
}
