using System.Numerics;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>An enemy's or ally's controller: what a hit does to its attack and its footing.</summary>
public interface IEnemyCombatant : ICombatant
{
    /// <summary>True while the AI is casting a spell, which no hit interrupts.</summary>
    bool IsCastingSpell { get; }

    bool IsStaticTower { get; }

    bool IsStaticEnemy { get; }

    int CancelledAttacksCount { get; }

    void animatorSetInteger(string name, int value);

    void animatorSetTrigger(string name);

    /// <summary>Drops the attack under way, if any, counts it and locks the character briefly.</summary>
    void CancelCurrentAttack();

    /// <summary>Pushes the character by the force spread over the time.</summary>
    void AddForcePositional(Vector3 force, float time);
}
