using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>A character's controller as a hit sees it: its record, its body and its sounds.</summary>
public interface ICombatant
{
    LevelCharacter Char { get; }

    /// <summary>The id of the last shot that damaged the character.</summary>
    int AttackedByProjectileAttackId { get; set; }

    Vector3 Position { get; }

    Quaternion Rotation { get; }

    float ColliderHeight { get; }

    float ColliderRadius { get; }

    float BloodScale { get; }

    float BloodSplatScale { get; }

    Color BloodSplatColor { get; }

    /// <summary>Takes the health through the record; reports the killing blow to the map or makes the character blink.</summary>
    void RemoveHealthPoints(int amount, ICombatant? attacker, bool isSpell);

    void PlayHurtSfx();

    void PlayImpactSfx(bool isRanged, bool isDeath);
}
