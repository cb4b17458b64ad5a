using Vantor.KeldraARPG1.Common.Progression;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace Vantor.KeldraARPG1.Common;

/// <summary>The statistics of an act-5 run and its score.</summary>
public static partial class KDContext
{
    public static void A5LogEnemyKilled(Enemy enemy) => Act5Run.A5LogEnemyKilled(enemy);

    /// <summary>One resolved hit of a hero, an ally or any other attacker (the enemies).</summary>
    public static void A5LogDealtDamage(ICombatant attackerController, int hpRemoved) =>
        Act5Run.A5LogDealtDamage(attackerController.Char.CharType, hpRemoved);

    public static void A5LogHeroRevive() => Act5Run.A5LogHeroRevive();

    public static void A5LogConsumableUsed() => Act5Run.A5LogConsumableUsed();

    /// <summary>Reloading a run after a game over starts its statistics and clock again.</summary>
    public static void A5ResetStats() => Act5Run.A5ResetStats();

    public static int A5CalculateScore(KDConsts.TaskCompletedResult result) => Act5Run.A5CalculateScore(result);
}
