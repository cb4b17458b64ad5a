using System.Numerics;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>An enemy's controller without a scene object: records how a hit made it reel.</summary>
internal sealed class Foe(LevelCharacter character) : Fighter(character), IEnemyCombatant
{
    public bool IsCastingSpell { get; set; }

    public bool IsStaticTower { get; set; }

    public bool IsStaticEnemy { get; set; }

    public int CancelledAttacksCount { get; set; }

    public List<string> Reactions { get; } = [];

    public List<(Vector3 Force, float Time)> Pushes { get; } = [];

    public void animatorSetInteger(string name, int value) => Reactions.Add(name + "=" + value);

    public void animatorSetTrigger(string name) => Reactions.Add(name);

    public void CancelCurrentAttack()
    {
        Reactions.Add("cancel");
        CancelledAttacksCount++;
    }

    public void AddForcePositional(Vector3 force, float time) => Pushes.Add((force, time));
}
