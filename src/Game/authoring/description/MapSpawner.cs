using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A region of enemies: a random group of <see cref="MinCount"/> to <see cref="MaxCount"/> enemies of
/// <see cref="Enemy"/> standing within <see cref="Radius"/> of <see cref="At"/>, with an optional leader or
/// mini-boss at its centre, facing along the spot. The region spawns when the hero comes within
/// <see cref="SpawnDistance"/> of the area's edge (or when a script asks, with <see cref="IsSpawnedByCode"/>).
/// </summary>
public sealed record MapSpawner(string RegionCode, MapSpot At, KDConsts.EnemiesTypes Enemy, int MinCount, int MaxCount)
{
    public float Radius { get; init; } = 4f;

    public float SpawnDistance { get; init; } = 7f;

    public KDConsts.EnemiesTypes Leader { get; init; } = KDConsts.EnemiesTypes.none;

    public KDConsts.EnemiesVariants LeaderVariant { get; init; } = KDConsts.EnemiesVariants.leader;

    public KDConsts.EnemiesTypes MiniBoss { get; init; } = KDConsts.EnemiesTypes.none;

    public KDConsts.EnemiesVariants MiniBossVariant { get; init; } = KDConsts.EnemiesVariants.strong;

    /// <summary>
    /// The region's boss, placed by hand where the head of a group stands and raised with the boss grade, so it
    /// stands at the place's own level; a mini-boss, the head of a random group, stands six levels above it.
    /// </summary>
    public KDConsts.EnemiesTypes Boss { get; init; } = KDConsts.EnemiesTypes.none;

    public KDConsts.EnemiesVariants BossVariant { get; init; } = KDConsts.EnemiesVariants.warrior;

    public MapSpawnerBehavior Behavior { get; init; } = MapSpawnerBehavior.Wander;

    public bool UseSightToPursue { get; init; }

    public bool IsSpawnedByCode { get; init; }

    /// <summary>Tells apart two regions of one code (two bosses that rise together); none names the region after its code.</summary>
    public string? NameSuffix { get; init; }

    public string ObjectName => "Region_" + RegionCode + NameSuffix;
}
