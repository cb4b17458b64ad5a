using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>The running map's side of a hit: texts, camera, stun and returned damage, counts and effects.</summary>
public interface ICombatScene
{
    /// <summary>The strong shake of the map camera.</summary>
    void ShakeCamera();

    void ShakeCameraMinor();

    /// <summary>Sends part of a melee hit back to the attacker when the target has an active return effect.</summary>
    void ReturnMeleeDamage(ICombatant target, ICombatant attacker, int damage);

    /// <summary>A timed stun on the target with its particle over the head.</summary>
    void StunTarget(ICombatant target, float stunLength);

    /// <summary>A combat text over the character, shown as the floating combat text of the same name.</summary>
    void ShowText(CombatTextTypes kind, ICombatant over, int value);

    /// <summary>Counts dealt damage for the act-5 run statistics.</summary>
    void LogDealtDamage(ICombatant attacker, int damage);

    /// <summary>Loads a particle effect by resource path and places it under the target, in the target's own frame.</summary>
    void AttachHitParticle(ICombatant target, string resourcePath, float scale, Vector3 localPosition, Vector3 localEulerAngles);

    /// <summary>A pooled blood effect from the folder; <paramref name="bloodOf"/>, when given, is the character it bleeds for.</summary>
    void PlaceBloodEffect(string folder, string name, ICombatant? bloodOf, Vector3 position, Quaternion rotation, float scale);

    /// <summary>A pooled ground splat from the folder in the given colour.</summary>
    void PlaceBloodSplat(string folder, string name, Color color, Vector3 position, Quaternion rotation, float scale);
}
