using System.Numerics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The projectile a weapon or a spell shoots.</summary>
public class ProjectileStats
{
    /// <summary>Name of the projectile template, such as "ProjectileArrowStd".</summary>
    public string ProjectileType { get; set; } = string.Empty;

    public KDConsts.ProjectileSpecials ProjectileSpecial { get; set; }

    /// <summary>Name of the impact effect; empty for none.</summary>
    public string ProjectileExplosion { get; set; } = string.Empty;

    public float ProjectileSize { get; set; }

    public float ProjectileSpeed { get; set; }

    public float ProjectileLifetime { get; set; }

    public GameCardSpell.ProjectilePositions ProjectileSpawnPosition { get; set; }

    public Vector3 ProjectileSpawnOffset { get; set; }

    public bool IsArrow => !string.IsNullOrEmpty(ProjectileType) && IsArrowOrBullet(ProjectileType);

    public bool IsArea => ProjectileSpecial is KDConsts.ProjectileSpecials.Area
        or KDConsts.ProjectileSpecials.Cone
        or KDConsts.ProjectileSpecials.Line;

    // The same name test as the map's projectile kinds: arrows and bullets fly as arrows.
    private static bool IsArrowOrBullet(string projectileType) =>
        projectileType.StartsWith("ProjectileArrow", StringComparison.OrdinalIgnoreCase)
        || projectileType.StartsWith("ProjectileBullet", StringComparison.OrdinalIgnoreCase);
}
