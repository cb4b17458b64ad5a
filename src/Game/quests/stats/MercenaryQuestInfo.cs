using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>One job of a hub town's mercenary board: when it is offered and how strong its area is.</summary>
public class MercenaryQuestInfo
{
    /// <summary>Null in the table; attached by the offer list.</summary>
    public QuestInfo? Info { get; set; }

    public string QuestId { get; set; } = "";
    public KDConsts.QuestMercenaryTypes QuestType { get; set; }

    /// <summary>Offered once the current primary quest's sequence reaches this; 0 means always.</summary>
    public int MinQuestSeq { get; set; }

    /// <summary>A job that must be completed first; empty when none.</summary>
    public string DependOnQuestId { get; set; } = "";

    public int MonsterMinAreaLevel { get; set; }
    public int MonsterMaxAreaLevel { get; set; }
    public int AllyLevel { get; set; }
    public int RewardMinAreaLevel { get; set; }
    public int RewardMaxAreaLevel { get; set; }
    public KDConsts.EnemiesTypes BossType { get; set; }

    /// <summary>"1" or "2": the enemy container that holds the boss; empty for a collecting job.</summary>
    public string BossRegionCode { get; set; } = "";

    public string EnabledLocationId { get; set; } = "";
    public KDConsts.EnemiesTypes EnemyPrimary { get; set; }
    public KDConsts.EnemiesTypes EnemySecondary { get; set; }
    public KDConsts.EnemiesTypes EnemyLeader { get; set; }
}
