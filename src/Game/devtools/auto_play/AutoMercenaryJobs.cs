using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// When the bot takes a job from a hub's mercenary board, and which: while the hero stands below the monster minimum
/// of the primary quest's place, as a careful player comes to its boss near the level of the place's monsters,
/// the first job on offer whose monsters stand at most <see cref="JobReach"/> levels above him is taken. A job that
/// ends in a boss (its level raised for a miniboss above the job's range) is left until the hero stands
/// <see cref="BossJobLead"/> levels above the job's monster maximum: at level 4 to 7 the act-1 board's knight, at
/// level 11 to 13, took all of a stocked hero's potions and won. Each job is played once, so the board runs dry.
/// </summary>
public static class AutoMercenaryJobs
{
    /// <summary>Levels a job's monster minimum may stand above the hero for the bot to take it.</summary>
    public const int JobReach = 2;

    /// <summary>Levels above a boss job's monster maximum the hero must stand before he takes it.</summary>
    public const int BossJobLead = 3;

    /// <summary>Whether the hero stands below the monster minimum of the primary quest's place.</summary>
    public static bool IsBehind(int heroLevel, string? primaryPlace)
        => QuestsHelper.GetLocationById(primaryPlace) is { } place && heroLevel < place.MonsterMinAreaLevel;

    /// <summary>The first job of the offer within the hero's reach; null when none is.</summary>
    public static MercenaryQuestInfo? Pick(IEnumerable<MercenaryQuestInfo> offer, int heroLevel)
        => offer.FirstOrDefault(job => job.MonsterMinAreaLevel - heroLevel <= JobReach
            && (job.QuestType == KDConsts.QuestMercenaryTypes.CollectItems || heroLevel >= job.MonsterMaxAreaLevel + BossJobLead));

    /// <summary>
    /// The job to take now: the hero is behind the primary quest's place, carries a few health potions (a job begun
    /// with none is a string of falls) and one on offer is within his reach.
    /// </summary>
    public static MercenaryQuestInfo? Due(int heroLevel, int healthPotions, string? primaryPlace, IEnumerable<MercenaryQuestInfo>? offer)
        => offer != null && healthPotions >= AutoResupply.PotionsLow && IsBehind(heroLevel, primaryPlace) ? Pick(offer, heroLevel) : null;
}
