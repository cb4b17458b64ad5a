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

    // Damage and block chances are each given for the low, medium and high punch.
    private static Fight? FindFight(string? questId) => questId switch
    {
        Q.Q1_06F => new(HeroHP: 100, HeroDamage: (4, 8, 12), OpponentHP: 100, OpponentDamage: (4, 8, 12), OpponentBlock: (40, 50, 60)),
        Q.Q2_04F => new(HeroHP: 110, HeroDamage: (4, 8, 12), OpponentHP: 110, OpponentDamage: (5, 9, 13), OpponentBlock: (45, 55, 65)),
        Q.Q2_05F => new(HeroHP: 120, HeroDamage: (5, 9, 13), OpponentHP: 120, OpponentDamage: (6, 10, 14), OpponentBlock: (50, 60, 60)),
        Q.Q2_06F => new(HeroHP: 130, HeroDamage: (5, 9, 13), OpponentHP: 130, OpponentDamage: (7, 11, 15), OpponentBlock: (55, 65, 70)),
        Q.Q3_04F => new(HeroHP: 140, HeroDamage: (5, 9, 13), OpponentHP: 140, OpponentDamage: (8, 12, 18), OpponentBlock: (60, 70, 75)),
        Q.Q4_05F => new(HeroHP: 150, HeroDamage: (6, 10, 15), OpponentHP: 160, OpponentDamage: (12, 16, 26), OpponentBlock: (70, 75, 80)),
        _ => null,
    };

    private readonly record struct Fight(
        int HeroHP,
        (int Low, int Med, int High) HeroDamage,
        int OpponentHP,
        (int Low, int Med, int High) OpponentDamage,
        (int Low, int Med, int High) OpponentBlock);
}
