using Vantor.KeldraARPG1.Common;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The mercenary jobs of the hub towns of acts 1 to 3.</summary>
public static class MercenaryStatsHelper
{
    private const KDConsts.QuestMercenaryTypes Collect = KDConsts.QuestMercenaryTypes.CollectItems;
    private const KDConsts.QuestMercenaryTypes Boss = KDConsts.QuestMercenaryTypes.DefeatBoss;

    /// <summary>A new list of the act's jobs in table order; empty for acts without a board.</summary>
    public static List<MercenaryQuestInfo> GetMercenaryQuestsInfo(int actNumber) => actNumber switch
    {
        1 =>
        [
            Row("Q1_09M", Collect, 5, "", 5, 7, 6, 4, 6, E.none, "", "A1BASE", E.goblin, E.orc, E.troll_giant),
            Row("Q1_10M", Boss, 5, "", 5, 7, 6, 4, 6, E.merc_knight, "1", "A1BASE", E.spider1_giant, E.spider2_arachnid, E.spider4_alien),
            Row("Q1_11M", Boss, 5, "Q1_10M", 7, 8, 7, 6, 7, E.merc_knight, "2", "A1BASE", E.orc, E.goblin, E.ogre),
            Row("Q1_12M", Collect, 7, "", 9, 12, 10, 8, 11, E.none, "", "A1BASE", E.orc, E.goblin, E.ogre),
            Row("Q1_13M", Boss, 7, "", 9, 12, 10, 8, 11, E.merc_knight, "1", "A1BASE", E.wraith, E.ghoul, E.zombie_leader),
            Row("Q1_14M", Boss, 7, "Q1_13M", 11, 13, 12, 10, 12, E.merc_knight, "2", "A1BASE", E.skeleton, E.wraith, E.demon_dark),
        ],
        2 =>
        [
            Row("Q2_10M", Collect, 24, "", 26, 29, 27, 25, 28, E.none, "", "A2BASE", E.skeleton, E.wraith, E.demon_dark),
            Row("Q2_11M", Boss, 24, "", 27, 30, 28, 26, 29, E.merc_fallen_angel, "1", "A2BASE", E.hellrot, E.ghoul, E.fat_ogre),
            Row("Q2_12M", Boss, 24, "Q2_11M", 28, 31, 29, 27, 30, E.merc_evil_priest, "2", "A2BASE", E.parazite_soldier, E.parazite_spider, E.parazite_slug),
        ],
        3 =>
        [
            Row("Q3_10M", Collect, 30, "", 31, 34, 32, 30, 33, E.none, "", "A3BASE", E.insect, E.lizard, E.rain_leader_giant),
            Row("Q3_11M", Boss, 30, "", 32, 35, 33, 31, 34, E.merc_golem1, "1", "A3BASE", E.rain_soldier, E.insect, E.rain_leader_warrior),
            Row("Q3_12M", Boss, 30, "Q3_11M", 33, 36, 34, 32, 35, E.merc_golem2, "2", "A3BASE", E.lizard, E.troll, E.cyclop),
            Row("Q3_13M", Collect, 31, "", 36, 39, 37, 35, 38, E.none, "", "A3BASE", E.pangolin, E.troll, E.lizard),
            Row("Q3_14M", Boss, 31, "", 37, 40, 38, 36, 39, E.merc_golem3, "1", "A3BASE", E.ratkin, E.pangolin, E.ratkin_leader),
            Row("Q3_15M", Boss, 31, "Q3_14M", 38, 41, 39, 37, 40, E.merc_golem4, "2", "A3BASE", E.insect, E.pangolin, E.troll),
        ],
        _ => [],
    };

    private static MercenaryQuestInfo Row(string questId, KDConsts.QuestMercenaryTypes kind, int minQuestSeq,
        string dependOn, int monsterMin, int monsterMax, int ally, int rewardMin, int rewardMax,
        E boss, string bossRegion, string hubId, E primary, E secondary, E leader) => new()
    {
        QuestId = questId,
        QuestType = kind,
        MinQuestSeq = minQuestSeq,
        DependOnQuestId = dependOn,
        MonsterMinAreaLevel = monsterMin,
        MonsterMaxAreaLevel = monsterMax,
        AllyLevel = ally,
        RewardMinAreaLevel = rewardMin,
        RewardMaxAreaLevel = rewardMax,
        BossType = boss,
        BossRegionCode = bossRegion,
        EnabledLocationId = hubId,
        EnemyPrimary = primary,
        EnemySecondary = secondary,
        EnemyLeader = leader,
    };
}
