using System.Numerics;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>Reach and shot of a ranged weapon type; empty for the others.</summary>
public sealed record RangedDefinition
{
    public static readonly RangedDefinition None = new();

    /// <summary>Ranged reach; 0 or less means the default reach.</summary>
    public float RangeSize { get; init; }

    /// <summary>Name of the projectile template, such as "ProjectileArrowStd".</summary>
    public string ProjectileType { get; init; } = string.Empty;

    /// <summary>Name of the impact effect; empty for none.</summary>
    public string ProjectileExplosion { get; init; } = string.Empty;

    public float ProjectileSpeed { get; init; }

    public float ProjectileLifetime { get; init; }

    public Vector3 ProjectileSpawnOffset { get; init; }

    /// <summary>A projectile of this shot for one card to fire.</summary>
    internal ProjectileStats NewProjectileStats() => new()
    {
        ProjectileType = ProjectileType,
        ProjectileExplosion = ProjectileExplosion,
        ProjectileSpeed = ProjectileSpeed,
        ProjectileLifetime = ProjectileLifetime,
        ProjectileSpawnOffset = ProjectileSpawnOffset,
    };
}
