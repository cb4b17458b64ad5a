using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;
using static Vantor.KeldraARPG1.Engine.Stats.StatRow;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Speeds, health, damage, armour, cooldowns, experience, fall-back and attack lengths of the types from goblin to
/// the twin demons.
/// </summary>
internal static class EnemyNumbersGoblinToTwinsdemon
{
    public static StatRow? Get(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        // Columns of Levelled: move speed, health, damage, armour (each as per level, at level 1), attack cooldown,
        // experience above 10 per level, fall-back chances, fall-back aggressiveness, attack lengths. Boss: the same
        // columns with health, damage and armour fixed and the whole experience in place of the bonus.
        (goblin, warrior) => Levelled(6.7f, (7f, 20f), (1.21f, 20f), (1f, 18f), 1.8f, 18, 3, 2, [0.9f, 1.1f, 1.2f]),
        (goblin, archer) => Levelled(6.5f, (3.85f, 15f), (1.54f, 16f), (0.75f, 15f), 1.92f, 18, 3, 2, [0.9f]),
        (goblin, wizard) => Levelled(6.5f, (3.85f, 12.5f), (1.43f, 16f), (0.75f, 10f), 2.04f, 18, 3, 2, [0.9f]),
        (skeleton, warrior) => Levelled(6.5f, (9.1f, 45f), (1.87f, 52f), (1.1f, 24f), 1.68f, 20, 3, 2, [1.1f, 1.1f, 1.1f]),
        (skeleton, archer) => Levelled(6.2f, (7f, 30f), (2.09f, 60f), (0.9f, 20f), 1.8f, 20, 3, 2, [1f]),
        (skeleton, wizard) => Levelled(6f, (6.3f, 27.5f), (2.42f, 60f), (0.9f, 15f), 1.92f, 20, 3, 2, [1.1f]),
        (zombie, regular) => Levelled(4f, (6.3f, 22.5f), (2.2f, 24f), (0.8f, 10f), 1.56f, 20, 1, 0, [1.1f, 0.9f]),
        (zombie, strong) => Levelled(3f, (6.65f, 27.5f), (2.31f, 28f), (0.8f, 15f), 1.68f, 20, 1, 0, [1.1f, 0.9f]),
        (zombie, fat) => Levelled(3f, (7.35f, 30f), (2.53f, 36f), (1.2f, 20f), 2.16f, 20, 1, 0, [1.1f, 0.9f]),
        (spider, warrior) => Levelled(4f, (3.5f, 12.5f), (1.32f, 14f), (0.75f, 8f), 3.6f, 16, 1, 0, [1f, 1f]),
        (spider1_giant, warrior) => Levelled(5.5f, (7f, 27.5f), (1.98f, 36f), (1f, 10f), 1.8f, 20, 3, 2, [0.9f, 0.9f]),
        (spider2_arachnid, warrior) => Levelled(5.5f, (7.35f, 30f), (2.2f, 48f), (1f, 12f), 1.8f, 20, 3, 2, [0.9f, 0.9f]),
        (spider3_mutant, warrior) => Levelled(5.5f, (8.05f, 37.5f), (2.53f, 52f), (1.4f, 18f), 1.8f, 36, 2, 3, [1.2f, 1.3f, 1.4f]),
        (spider4_alien, warrior) => Levelled(5.5f, (8.4f, 45f), (2.64f, 64f), (1.4f, 24f), 1.8f, 40, 2, 3, [1.2f, 1.2f]),
        (boss_arachnya, warrior) => Boss(5.5f, 450, 30, 35, 1.68f, 300, 1, 3, [1f, 1.1f]),
        (zombie_leader, regular) => Levelled(5f, (14f, 150f), (2.64f, 52f), (1.7f, 20f), 1.8f, 40, 1, 3, [1.1f, 1.1f]),
        (troll_giant, warrior) => Levelled(6f, (8.4f, 150f), (1.98f, 64f), (1.7f, 20f), 2.04f, 40, 2, 3, [1.3f, 1.3f, 1.3f]) with { Block = (0.1f, 4f) },
        (orc, warrior) => Levelled(6.5f, (9.1f, 37.5f), (2.2f, 44f), (1.3f, 25f), 1.68f, 20, 3, 2, [0.9f]),
        (orc, archer) => Levelled(6.5f, (7f, 27.5f), (2.53f, 56f), (1f, 20f), 1.92f, 20, 3, 2, [0.9f]),
        (orc, wizard) => Levelled(6f, (6.3f, 25f), (2.53f, 52f), (0.9f, 14f), 1.92f, 20, 3, 2, [0.9f]),
        (ogre, warrior) => Levelled(6.5f, (10.5f, 62.5f), (2.42f, 80f), (1.3f, 35f), 1.68f, 34, 2, 0, [0.9f, 0.9f]),
        (wraith, warrior) => Levelled(7f, (9.8f, 45f), (2.2f, 52f), (1.2f, 18f), 1.56f, 20, 3, 2, [1f, 1f]),
        (wraith, wizard) => Levelled(6.5f, (6.3f, 27.5f), (2.86f, 60f), (1f, 12f), 1.8f, 20, 3, 2, [1f]),
        (cyclop, warrior) => Levelled(6f, (9.8f, 60f), (2.42f, 96f), (1.3f, 35f), 1.8f, 30, 2, 0, [1f, 1f, 1.1f]),
        (cyclop_leader, warrior) => Levelled(6f, (10f, 800f), (2.75f, 128f), (1.5f, 45f), 1.8f, 5000, 2, 3, [1.3f, 1.3f]),
        (lizard, warrior) => Levelled(7.5f, (9.8f, 50f), (2.42f, 80f), (1f, 25f), 1.44f, 20, 3, 2, [0.9f]),
        (lizard, archer) => Levelled(7f, (7.7f, 30f), (2.86f, 96f), (1f, 20f), 1.68f, 20, 3, 2, [1f]),
        (boss_axemaster, warrior) => Boss(6.5f, 800, 45, 40, 1.68f, 400, 1, 3, [1.2f, 1.2f]),
        (ghoul, warrior) => Levelled(7f, (7.7f, 37.5f), (2.2f, 48f), (1f, 16f), 2.64f, 20, 2, 0, [1.1f, 1.1f]),
        (fat_ogre, warrior) => Levelled(6f, (10.5f, 75f), (2.42f, 104f), (1.4f, 40f), 2.28f, 34, 1, 2, [1.2f, 1.2f]),
        (hellrot, warrior) => Levelled(7f, (7.7f, 42.5f), (2.2f, 84f), (1f, 28f), 1.68f, 20, 3, 1, [0.9f, 1.25f]),
        (demon_dark, warrior) => Levelled(6.5f, (9.1f, 62.5f), (2.2f, 92f), (1.1f, 30f), 1.68f, 20, 2, 0, [1.2f, 1.2f, 1f]),
        (boss_destroyer, warrior) => Boss(6f, 1300, 65, 45, 1.92f, 1000, 1, 3, [1.4f, 1.4f]),
        (boss_fire_demon, warrior) => Boss(7f, 1800, 85, 50, 1.68f, 2000, 1, 3, [1f, 1.1f, 1.1f]),
        (ratkin, warrior) => Levelled(7f, (9.8f, 47.5f), (2.2f, 56f), (1.3f, 25f), 1.2f, 20, 3, 2, [1f, 1f, 1f]),
        (ratkin, archer) => Levelled(6.5f, (7f, 32.5f), (2.64f, 64f), (1.2f, 20f), 1.56f, 20, 3, 2, [0.9f]),
        (ratkin, wizard) => Levelled(6f, (7f, 30f), (2.64f, 60f), (0.9f, 15f), 1.8f, 20, 3, 2, [0.9f]),
        (ratkin_leader, warrior) => Levelled(6.5f, (10.5f, 125f), (2.64f, 100f), (1.5f, 30f), 1.2f, 1500, 2, 3, [1.1f, 1.1f]),
        (beasts, warrior) => Levelled(7f, (9.8f, 50f), (2.64f, 64f), (1.2f, 30f), 1.56f, 20, 3, 2, [1.1f, 1.1f, 1.1f]),
        (beasts, wizard) => Levelled(6.5f, (7f, 30f), (3.08f, 80f), (1.1f, 25f), 1.8f, 20, 3, 2, [1.3f]),
        (pighead, warrior) => Levelled(6f, (10f, 400f), (2.64f, 120f), (1.4f, 40f), 1.8f, 6000, 2, 0, [1.2f, 1.2f]),
        (poison_trap, warrior) => Levelled(0f, (7.7f, 32.5f), (2.64f, 84f), (0.9f, 10f), 3.6f, 16, 3, 2, [1.1f]),
        (poison_claw, warrior) => Levelled(0f, (8.4f, 35f), (2.42f, 44f), (0.9f, 10f), 1.32f, 16, 0, 2, [1.1f]),
        (poison_claw, wizard) => Levelled(0f, (5.6f, 25f), (2.86f, 56f), (0.9f, 10f), 1.56f, 16, 0, 2, [1.1f]),
        (pangolin, warrior) => Levelled(7.5f, (9.8f, 50f), (2.42f, 60f), (1.3f, 30f), 1.56f, 20, 3, 2, [1.1f, 1.1f]),
        (insect, warrior) => Levelled(7.5f, (9.1f, 40f), (2.42f, 56f), (1.1f, 20f), 1.56f, 20, 3, 2, [1.1f, 1.1f]),
        (insect, wizard) => Levelled(7f, (6.3f, 27.5f), (2.86f, 60f), (1.1f, 16f), 1.8f, 20, 3, 2, [1.3f]),
        (boss_demongod, warrior) => Boss(7f, 4500, 140, 60, 1.8f, 7500, 1, 3, [1.5f]),
        (centaur, warrior) => Levelled(7.5f, (10f, 700f), (2.64f, 128f), (1.4f, 40f), 1.8f, 6000, 1, 3, [1.1f, 1.1f]),
        (parazite_slider, warrior) => Levelled(7f, (7f, 30f), (2.31f, 50f), (0.8f, 15f), 1.44f, 20, 2, 0, [1.1f, 1.1f]),
        (parazite_spider, warrior) => Levelled(6.5f, (9.1f, 45f), (2.42f, 56f), (1f, 25f), 1.56f, 20, 3, 2, [1.1f, 1.1f]),
        (parazite_soldier, warrior) => Levelled(6f, (9.1f, 45f), (2.42f, 56f), (1f, 25f), 1.68f, 20, 3, 2, [1.2f, 1.3f, 1.3f]),
        (parazite_slug, warrior) => Levelled(5.5f, (7f, 30f), (2.31f, 56f), (1f, 15f), 2.04f, 20, 3, 2, [1.2f]),
        (parazite_fat, warrior) => Levelled(6f, (10f, 400f), (2.64f, 112f), (1.2f, 30f), 1.8f, 2000, 1, 3, [1.3f, 1.2f]),
        (parazite_hunter, warrior) => Levelled(7f, (10f, 550f), (2.64f, 136f), (1.2f, 30f), 1.8f, 2000, 1, 3, [1.3f, 1.6f]),
        (parazite_juggernaut, warrior) => Levelled(7f, (10f, 750f), (2.64f, 144f), (1.2f, 30f), 1.8f, 2000, 1, 3, [1.3f, 1.3f, 1.4f]),
        (boss_reptil, warrior) => Boss(7f, 2300, 95, 60, 1.8f, 5000, 1, 3, [1.2f, 1.3f]),
        (demon_dog, warrior) => Levelled(7f, (9.1f, 45f), (2.42f, 60f), (1.2f, 20f), 1.8f, 20, 3, 2, [1.1f, 1.1f, 1.1f]),
        (demon_dog, wizard) => Levelled(6f, (7f, 30f), (2.75f, 56f), (0.9f, 12f), 2.04f, 20, 3, 2, [0.9f]),
        (rain_soldier, warrior) => Levelled(7f, (8.4f, 32.5f), (2.2f, 36f), (0.9f, 15f), 1.68f, 20, 3, 2, [1f]),
        (rain_mage, warrior) => Levelled(5.5f, (7f, 27.5f), (2.2f, 44f), (0.9f, 15f), 2.04f, 20, 3, 2, [1.4f]),
        (rain_leader_warrior, warrior) => Levelled(6f, (9.1f, 50f), (2.64f, 72f), (1.2f, 20f), 1.8f, 40, 1, 3, [1.3f]),
        (rain_leader_giant, warrior) => Levelled(6f, (9.1f, 62.5f), (2.64f, 72f), (1.3f, 30f), 1.8f, 40, 1, 3, [1.3f]),
        (white_ghost, warrior) => Levelled(7f, (10f, 800f), (2.64f, 60f), (1.1f, 20f), 1.8f, 4000, 1, 3, [1.3f]),
        (boss_dragon, warrior) => Boss(7f, 2700, 105, 65, 1.8f, 5000, 1, 3, [1.1f, 1.1f]),
        (troll, warrior) => Levelled(7.5f, (9.8f, 50f), (2.42f, 48f), (1.2f, 20f), 1.68f, 20, 3, 2, [1.2f, 1.2f]),
        (troll, wizard) => Levelled(6f, (7.7f, 27.5f), (2.86f, 64f), (0.9f, 12f), 2.04f, 20, 3, 2, [1f]),
        (lizard_leader, warrior) => Levelled(6f, (10f, 600f), (2.75f, 120f), (1.5f, 45f), 1.8f, 4000, 2, 3, [1.2f, 1.2f]),
        (boss_leviathan, warrior) => Boss(7f, 3500, 120, 60, 1.8f, 7500, 1, 3, [1.2f, 1.3f]),
        (boss_twinsdemon, warrior) => Boss(7f, 5500, 160, 60, 1.8f, 10000, 1, 3, [1.2f, 1.3f]),
        (boss_twinsdemon, wizard) => Boss(7f, 4000, 140, 60, 1.92f, 10000, 1, 3, [1.4f]),
        _ => null,
    };
}
