using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Domain.Character;

/// <summary>What an enemy's or ally's controller tells its AI numbers about the character's body and senses.</summary>
public interface IAIStatsSource
{
    float ColliderRadius { get; }

    float SightAngle { get; }

    float SightDistance { get; }

    float WakeDistance { get; }

    bool IsStaticTower { get; }

    LayerMask AttackTargetMask { get; }

    LayerMask AttackMeleeIgnoreMask { get; }

    float GetMeleeAttackDistance();
}
