using System.Numerics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The enemy regions: an object "Region_&lt;code&gt;" with an <c>EnemyRegionSpawner</c> generating its random
/// group, its two trigger volumes "SpawnTrigger" and "WakeTrigger" (each a <c>RegionTriggerController</c>), the
/// spawn areas where the group stands (melee in the middle, archers and wizards behind, the head at the centre)
/// and "LookAtDirection", the point the group faces. A region's boss is a hand-placed <c>EnemySpawner</c>
/// "EnemyBoss" of the boss grade where a group's head would stand.
/// </summary>
internal static class SpawnerBuilder
{
    public const string MeleeArea = "SpawnAreaMelee";
    public const string BossName = "EnemyBoss";

    public static void Build(MapBuildContext c)
    {
        LayoutObject group = c.Group(MapBuildContext.EnemiesGroup);
        foreach (MapSpawner spawner in c.Description.Spawners)
        {
            RegionVolumes v = Volumes(group, spawner.ObjectName, spawner.At, spawner.Radius, spawner.SpawnDistance);
            LayoutObject region = v.Region;
            v.Refer(region.AddComponent(LevelClasses.EnemyRegionSpawner)
                .Set("RegionCode", spawner.RegionCode)
                .Set("RegionType", "AutoSpawn")
                .Set("EnemyBehavior", spawner.Behavior)
                .Set("UseSightToPursue", spawner.UseSightToPursue))
                .Set("IsSpawnedByCode", spawner.IsSpawnedByCode)
                .Set("SpawnEffect", "None")
                .Set("AutoEnemyType", spawner.Enemy)
                .Set("AutoLeaderType", spawner.Leader)
                .Set("AutoLeaderVariant", spawner.LeaderVariant)
                .Set("AutoMiniBossType", spawner.MiniBoss)
                .Set("AutoMiniBossVariant", spawner.MiniBossVariant)
                .Set("minCount", spawner.MinCount)
                .Set("maxCount", spawner.MaxCount);
            if (spawner.Boss != KDConsts.EnemiesTypes.none)
            {
                LayoutObject boss = region.Child(BossName);
                boss.Position = v.Boss.Position;
                boss.AddComponent(LevelClasses.EnemySpawner)
                    .Set("EnemyType", spawner.Boss).Set("Variant", spawner.BossVariant).Set("Grade", KDConsts.EnemiesGrades.boss);
            }
            KeepClear(c, spawner.At, spawner.Radius);
        }
    }

    /// <summary>No prop stands in a region's middle, and the hero has a way in.</summary>
    public static void KeepClear(MapBuildContext c, MapSpot at, float radius)
    {
        c.Free.Block(at, radius * 0.6f + 0.5f);
        c.KeepRouteFromHero(at, 1.6f);
    }

    /// <summary>
    /// A region's object at <paramref name="at"/> with its two trigger volumes, the point its group faces and its
    /// spawn areas, for the region's behaviour to refer to.
    /// </summary>
    public static RegionVolumes Volumes(LayoutObject group, string name, MapSpot at, float r, float spawnDistance)
    {
        LayoutObject region = group.Child(name);
        region.Position = at.Position;
        region.Rotation = new Vector3(0f, MapBuildContext.Yaw(at.Facing), 0f);
        LayoutObject spawn = Volume(region, "SpawnTrigger", Vector3.Zero, r + spawnDistance);
        spawn.AddComponent(LevelClasses.RegionTriggerController);
        LayoutObject wake = Volume(region, "WakeTrigger", Vector3.Zero, r + 2f);
        wake.AddComponent(LevelClasses.RegionTriggerController);
        LayoutObject lookAt = region.Child("LookAtDirection");
        lookAt.Position = new Vector3(0f, 0f, r + 3f);
        LayoutObject melee = Volume(region, MeleeArea, Vector3.Zero, r);
        LayoutObject ring = melee.Child("Marker");
        ring.Template = MarkerTemplates.EnemyArea;
        ring.Scale = new Vector3(r, 1f, r);
        ring.AddComponent(LevelClasses.Placeholder);
        LayoutObject ranged1 = Volume(region, "SpawnAreaRanged1", new Vector3(-r * 0.6f, 0f, -r * 0.8f), 1.5f);
        LayoutObject ranged2 = Volume(region, "SpawnAreaRanged2", new Vector3(r * 0.6f, 0f, -r * 0.8f), 1.5f);
        LayoutObject wizard1 = Volume(region, "SpawnAreaWizard1", new Vector3(-r * 0.9f, 0f, -r * 0.3f), 1.2f);
        LayoutObject wizard2 = Volume(region, "SpawnAreaWizard2", new Vector3(r * 0.9f, 0f, -r * 0.3f), 1.2f);
        LayoutObject boss = Volume(region, "SpawnAreaBoss", new Vector3(0f, 0f, -r * 0.2f), 1f);
        return new RegionVolumes(region, spawn, wake, lookAt, melee, ranged1, ranged2, wizard1, wizard2, boss);
    }

    private static LayoutObject Volume(LayoutObject region, string name, Vector3 local, float radius)
    {
        LayoutObject node = region.Child(name);
        node.Position = local;
        MapBuildContext.SphereTrigger(node, new Vector3(0f, 1f, 0f), radius);
        return node;
    }
}
