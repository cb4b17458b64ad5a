using System.Numerics;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The reach and projectile a ranged stat row gives its weapon card.</summary>
public sealed record RangedWeaponRow(
    float RangeSize,
    string ProjectileType,
    string ProjectileExplosion,
    float ProjectileSpeed,
    float ProjectileLifetime,
    Vector3 ProjectileSpawnOffset)
{
    public void WriteTo(GameCardEquipment weapon)
    {
        weapon.IsRanged = true;
        weapon.RangedStats.RangeSize = RangeSize;
        var projectile = weapon.RangedStats.ProjectileStats;
        projectile.ProjectileType = ProjectileType;
        if (ProjectileExplosion.Length > 0)
            projectile.ProjectileExplosion = ProjectileExplosion;
        projectile.ProjectileSpeed = ProjectileSpeed;
        projectile.ProjectileLifetime = ProjectileLifetime;
        projectile.ProjectileSpawnOffset = ProjectileSpawnOffset;
    }
}
