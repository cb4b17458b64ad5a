using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Progression;

/// <summary>The statistics of an act-5 run, counted only while an act-5 quest is played, and the run's score.</summary>
public static class Act5Run
{
    public static void A5LogEnemyKilled(Enemy enemy) => A5Log(stats =>
    {
        if (enemy.EnemyGrade == KDConsts.EnemiesGrades.leader)
            stats.LeadersKilled++;
        else
            stats.EnemiesKilled++;
    });

    /// <summary>One resolved hit of a hero, an ally or any other attacker (the enemies).</summary>
    public static void A5LogDealtDamage(KDConsts.CharTypes attackerType, int hpRemoved) => A5Log(stats =>
    {
        switch (attackerType)
        {
            case KDConsts.CharTypes.Hero:
                stats.HeroDealtDamage += hpRemoved;
                stats.HeroDealtHits++;
                break;
            case KDConsts.CharTypes.Ally:
                stats.AllyDealtDamage += hpRemoved;
                stats.AllyDealtHits++;
                break;
            default:
                stats.EnemyDealtDamage += hpRemoved;
                stats.EnemyDealtHits++;
                break;
        }
    });

    public static void A5LogHeroRevive() => A5Log(stats => stats.ReviveCount++);

    public static void A5LogConsumableUsed() => A5Log(stats => stats.ConsumablesUsed++);

    /// <summary>Reloading a run after a game over starts its statistics and clock again.</summary>
    public static void A5ResetStats()
    {
        if (!QuestTracker.IsPlayingAct5Quest())
            return;
        var slot = SlotStore.Slot!;
        slot.ActiveQuest!.A5Stats = Act5Clock.Begin(slot.Hero?.CharLevel ?? 0);
    }

    /// <summary>The run's score; the time part never exceeds 11000, a run of no time at all.</summary>
    public static int A5CalculateScore(KDConsts.TaskCompletedResult result)
    {
        var stats = result.A5Stats;
        if (stats == null)
        {
            LogHelper.LogDebug("Cannot calculate score, stats are null!");
            return 0;
        }

        int seconds = Math.Max(0, (int)TimeSpan.FromTicks(stats.TimeEndTicks - stats.TimeStartTicks).TotalSeconds);
        int score = Math.Max(0, 1000 - 20 * stats.ConsumablesUsed)
            + Math.Max(0, 1100 - seconds) * 10
            + 50 * stats.EnemiesKilled
            + Math.Max(0, 1000 - 500 * stats.ReviveCount)
            + 1000 * stats.LeadersKilled
            + 10 * Math.Max(0, stats.HeroDealtHits - stats.EnemyDealtHits)
            + 15 * Math.Max(0, stats.HeroLevel - 50);
        return Math.Max(0, score);
    }

    private static void A5Log(Action<Act5Stats> step)
    {
        try
        {
            if (!QuestTracker.IsPlayingAct5Quest())
                return;
            step(SlotStore.Slot!.ActiveQuest!.A5Stats ??= new Act5Stats());
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
