using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>One level of the act-5 dungeon ladder: its dungeon shape, enemies and reward factors.</summary>
public class Act5QuestInfo
{
    /// <summary>Null in the table; attached by the level list.</summary>
    public QuestInfo? Info { get; set; }

    public string QuestId { get; set; } = "";
    public int QuestNumber { get; set; }

    /// <summary>Dungeon length multiplier, applied when above 0.</summary>
    public float LengthFactor { get; set; }

    /// <summary>4 selects the four-room layout, 6 the six-room one, anything else five rooms.</summary>
    public int RoomsCount { get; set; }

    /// <summary>2 and 3 select the map's second and third camera profile, anything else the first.</summary>
    public int PostEffectProfile { get; set; }

    public int EnemyLevelIncrease { get; set; }
    public float RewardXpLevelFactor { get; set; }
    public float RewardGoldFactor { get; set; }
    public bool IsEnabled { get; set; }
    public bool IsCompleted { get; set; }
    public KDConsts.EnemiesTypes EnemyMelee { get; set; }
    public KDConsts.EnemiesTypes EnemyRanged { get; set; }
    public KDConsts.EnemiesTypes EnemyWizard { get; set; }
    public KDConsts.EnemiesTypes EnemyLeader { get; set; }
    public KDConsts.EnemiesTypes BossType { get; set; }
    public KDConsts.EnemiesVariants EnemyMeleeVariant { get; set; }
    public KDConsts.EnemiesVariants EnemyRangedVariant { get; set; }
    public KDConsts.EnemiesVariants EnemyWizardVariant { get; set; }
}
