using System.Numerics;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The reach and projectile a ranged stat row gives its weapon.</summary>
public sealed record RangedWeaponRow(
    float RangeSize,
    string ProjectileType,
    string ProjectileExplosion,
    float ProjectileSpeed,
    float ProjectileLifetime,
    Vector3 ProjectileSpawnOffset)
{
    public RangedDefinition ToDefinition() => new()
    {
        RangeSize = RangeSize,
        ProjectileType = ProjectileType,
        ProjectileExplosion = ProjectileExplosion,
        ProjectileSpeed = ProjectileSpeed,
        ProjectileLifetime = ProjectileLifetime,
        ProjectileSpawnOffset = ProjectileSpawnOffset,
    };
}
