using Vantor.KeldraARPG1.Common;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using V = Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The table of the 15 act-5 dungeon levels.</summary>
public static class Act5StatsHelper
{
    public static List<Act5QuestInfo> GetAct5QuestInfos() =>
    [
        Row("Q5_01T", 1, 0.8f, 4, 1, 0, 0.4f, 1.0f, E.hellrot, V.warrior, E.demon_dark, V.warrior, E.wraith, V.wizard, E.fat_ogre, E.a5_cyclop),
        Row("Q5_02T", 2, 0.8f, 4, 2, 1, 0.4f, 1.1f, E.orc, V.warrior, E.orc, V.archer, E.orc, V.wizard, E.ogre, E.a5_golem_stone),
        Row("Q5_03T", 3, 1.0f, 4, 3, 2, 0.5f, 1.2f, E.skeleton, V.warrior, E.skeleton, V.archer, E.skeleton, V.wizard, E.parazite_juggernaut, E.a5_skeleton),
        Row("Q5_04T", 4, 1.0f, 4, 1, 3, 0.5f, 1.3f, E.rain_soldier, V.warrior, E.rain_leader_warrior, V.warrior, E.rain_mage, V.warrior, E.rain_leader_giant, E.a5_golem_ice),
        Row("Q5_05T", 5, 1.2f, 4, 2, 4, 0.6f, 1.4f, E.demon_dog, V.warrior, E.none, V.warrior, E.demon_dog, V.wizard, E.centaur, E.a5_helldog),
        Row("Q5_06T", 6, 0.8f, 5, 3, 5, 0.6f, 1.5f, E.ratkin, V.warrior, E.ratkin, V.archer, E.ratkin, V.wizard, E.ratkin_leader, E.a5_berserker),
        Row("Q5_07T", 7, 0.8f, 5, 1, 6, 0.7f, 1.6f, E.troll, V.warrior, E.none, V.warrior, E.troll, V.wizard, E.pighead, E.a5_golem_fire),
        Row("Q5_08T", 8, 1.0f, 5, 2, 7, 0.7f, 1.7f, E.lizard, V.warrior, E.none, V.warrior, E.lizard, V.wizard, E.lizard_leader, E.a5_lancer),
        Row("Q5_09T", 9, 1.0f, 5, 3, 8, 0.8f, 1.8f, E.elven, V.warrior, E.elven, V.archer, E.elven, V.wizard, E.elven_giant, E.a5_evil_girl),
        Row("Q5_10T", 10, 1.0f, 5, 1, 9, 0.8f, 1.9f, E.parazite_spider, V.warrior, E.parazite_soldier, V.warrior, E.parazite_slug, V.warrior, E.parazite_fat, E.a5_lord_king),
        Row("Q5_11T", 11, 0.8f, 6, 2, 10, 0.9f, 2.0f, E.bone_fighter, V.warrior, E.none, V.warrior, E.dark_priest, V.warrior, E.dark_mage, E.a5_hell_lord),
        Row("Q5_12T", 12, 0.8f, 6, 3, 11, 0.9f, 2.1f, E.cyclop, V.warrior, E.none, V.warrior, E.beasts, V.wizard, E.cyclop_leader, E.a5_foxy),
        Row("Q5_13T", 13, 1.0f, 6, 1, 12, 1.0f, 2.2f, E.heavy_spear, V.warrior, E.none, V.warrior, E.dark_priest, V.warrior, E.minotaur, E.a5_bone_mage),
        Row("Q5_14T", 14, 1.0f, 6, 2, 13, 1.0f, 2.3f, E.ghost_fighter, V.warrior, E.none, V.warrior, E.undead_mage, V.warrior, E.undead_guard, E.a5_evil_lich),
        Row("Q5_15T", 15, 1.2f, 6, 1, 14, 1.1f, 2.4f, E.armor_fighter, V.warrior, E.none, V.warrior, E.armor_fighter, V.wizard, E.parazite_hunter, E.a5_death),
    ];

    private static Act5QuestInfo Row(string questId, int number, float lengthFactor, int rooms, int profile,
        int enemyLevelIncrease, float xpFactor, float goldFactor,
        E melee, V meleeVariant, E ranged, V rangedVariant, E wizard, V wizardVariant, E leader, E boss) => new()
    {
        QuestId = questId,
        QuestNumber = number,
        LengthFactor = lengthFactor,
        RoomsCount = rooms,
        PostEffectProfile = profile,
        EnemyLevelIncrease = enemyLevelIncrease,
        RewardXpLevelFactor = xpFactor,
        RewardGoldFactor = goldFactor,
        EnemyMelee = melee,
        EnemyMeleeVariant = meleeVariant,
        EnemyRanged = ranged,
        EnemyRangedVariant = rangedVariant,
        EnemyWizard = wizard,
        EnemyWizardVariant = wizardVariant,
        EnemyLeader = leader,
        BossType = boss,
    };
}
