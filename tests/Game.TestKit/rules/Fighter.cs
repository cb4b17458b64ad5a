/*
 * Stands in for a character in combat rules without any scene: damage goes straight to the wrapped
 * record, while deaths and sounds are kept for a test to check. Place, size and blood values are
 * plain settable properties with fixed starting values.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>A character's controller without a scene object: the record, a place and what it was told to play.</summary>
internal class Fighter(LevelCharacter character) : ICombatant
{
    public LevelCharacter Char { get; } = character;

    public int AttackedByProjectileAttackId { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public float ColliderHeight { get; set; } = 2f;

    public float ColliderRadius { get; set; } = 0.5f;

    public float BloodScale { get; set; } = 1f;

    public float BloodSplatScale { get; set; } = 1f;

    public Color BloodSplatColor { get; set; } = Color.red;

    public int Deaths { get; private set; }

    public List<string> Sounds { get; } = [];

    public void RemoveHealthPoints(int amount, ICombatant? attacker, bool isSpell)
    {
        // The record decides: only a call for which it returns true adds a death. The attacker and
        // the spell flag are ignored.
        if (Char.RemoveHealthPoints(amount))
            Deaths++;
    }

    public void PlayHurtSfx() => Sounds.Add("hurt");

    public void PlayImpactSfx(bool isRanged, bool isDeath) => Sounds.Add(isDeath ? "impact-death" : "impact");
}
