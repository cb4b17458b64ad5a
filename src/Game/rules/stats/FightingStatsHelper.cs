using Q = Vantor.KeldraARPG1.Common.KDConsts.Quests;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The two arena fighters of each fight quest; any other quest leaves the fighters as they are.</summary>
public static class FightingStatsHelper
{
    private const float FighterMoveSpeed = 3f;

    public static void InitHero(string questId, IFighterStats hero)
    {
        if (FindFight(questId) is not { } fight)
            return;
        Apply(hero, fight.HeroHP, fight.HeroDamage);
    }

    public static void InitEnemy(string questId, IFighterOpponentStats opponent)
    {
        if (FindFight(questId) is not { } fight)
            return;
        Apply(opponent, fight.OpponentHP, fight.OpponentDamage);
        (opponent.BlockLowPct, opponent.BlockMedPct, opponent.BlockHighPct) = fight.OpponentBlock;
    }

    private static void Apply(IFighterStats fighter, int hp, (int Low, int Med, int High) damage)
    {
        fighter.HPMax = hp;
        fighter.MoveSpeed = FighterMoveSpeed;
        (fighter.DamageLow, fighter.DamageMed, fighter.DamageHigh) = damage;
    }

    private static Fight? FindFight(string? questId) => questId switch
    {
        Q.Q1_06F => new(100, (4, 8, 12), 100, (4, 8, 12), (40, 50, 60)),
        Q.Q2_04F => new(110, (4, 8, 12), 110, (5, 9, 13), (45, 55, 65)),
        Q.Q2_05F => new(120, (5, 9, 13), 120, (6, 10, 14), (50, 60, 60)),
        Q.Q2_06F => new(130, (5, 9, 13), 130, (7, 11, 15), (55, 65, 70)),
        Q.Q3_04F => new(140, (5, 9, 13), 140, (8, 12, 18), (60, 70, 75)),
        Q.Q4_05F => new(150, (6, 10, 15), 160, (12, 16, 26), (70, 75, 80)),
        _ => null,
    };

    private readonly record struct Fight(
        int HeroHP,
        (int Low, int Med, int High) HeroDamage,
        int OpponentHP,
        (int Low, int Med, int High) OpponentDamage,
        (int Low, int Med, int High) OpponentBlock);
}
