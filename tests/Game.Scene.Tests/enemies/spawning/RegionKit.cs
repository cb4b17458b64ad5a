/*
 * Builds enemy regions and their placed spawners as object trees for the spawning tests. A test
 * calls Region first, which hangs the region under the given root and fills its fields, then hands
 * the result to Spawner for each enemy it wants. Volume and Marker make the child objects for
 * both. Positions are local to the parent, so tests that move the hero by At need a root at the
 * world origin.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;

namespace KeldraSaga.Game.Tests.enemies.spawning;

/// <summary>
/// A region as a map lays it out: its object at <see cref="At"/>, a spawn volume of radius 3 and a wake volume of
/// radius 1.5 round it, the look-at point, the six spawn areas (melee radius 2) and the hand-placed spawners asked for.
/// </summary>
internal static class RegionKit
{
    /// <summary>
    /// An offset of 2.5 along x from here lies inside the spawn radius of 3 but outside the wake
    /// radius of 1.5, so a test can set off one volume without the other.
    /// </summary>
    public static readonly Vector3 At = new(-12f, 0f, 10f);

    public static T Region<T>(GameObject root, string code = "R1", Action<T>? configure = null) where T : EnemyRegionSpawner
    {
        var holder = new GameObject("Region_" + code);
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = At;
        var region = holder.AddComponent<T>();
        region.RegionCode = code;
        // Each trigger controller sits on its collider's own child object, so either volume can be
        // switched off or destroyed without touching the region.
        region.SpawnTrigger = Volume(holder, "SpawnTrigger", Vector3.Zero, 3f).gameObject.AddComponent<RegionTriggerController>();
        region.WakeTrigger = Volume(holder, "WakeTrigger", Vector3.Zero, 1.5f).gameObject.AddComponent<RegionTriggerController>();
        region.LookAtDirection = new GameObject("LookAtDirection");
        region.LookAtDirection.transform.SetParent(holder.transform, false);
        region.LookAtDirection.transform.localPosition = new Vector3(0f, 0f, 6f);
        region.SpawnAreaMelee = Volume(holder, "SpawnAreaMelee", Vector3.Zero, 2f);
        region.SpawnAreaRanged1 = Volume(holder, "SpawnAreaRanged1", new Vector3(-2f, 0f, -2f), 1f);
        region.SpawnAreaRanged2 = Volume(holder, "SpawnAreaRanged2", new Vector3(2f, 0f, -2f), 1f);
        region.SpawnAreaWizard1 = Volume(holder, "SpawnAreaWizard1", new Vector3(-3f, 0f, 0f), 1f);
        region.SpawnAreaWizard2 = Volume(holder, "SpawnAreaWizard2", new Vector3(3f, 0f, 0f), 1f);
        region.SpawnAreaBoss = Volume(holder, "SpawnAreaBoss", new Vector3(0f, 0f, -1f), 0.5f);
        // Runs last, so the caller's settings win over the values assigned above.
        configure?.Invoke(region);
        return region;
    }

    public static EnemySpawner Spawner(EnemyRegionSpawner region, string name, KDConsts.EnemiesTypes type, Vector3 local)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(region.transform, false);
        holder.transform.localPosition = local;
        var spawner = holder.AddComponent<EnemySpawner>();
        spawner.EnemyType = type;
        spawner.Placeholder = Marker(holder, "Placeholder");
        spawner.LookAt = Marker(holder, "LookAt");
        return spawner;
    }

    private static GameObject Marker(GameObject parent, string name)
    {
        var marker = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        marker.name = name;
        marker.transform.SetParent(parent.transform, false);
        return marker;
    }

    /// <summary>
    /// The collider is a trigger, so it reports the hero without blocking the way.
    /// </summary>
    private static SphereCollider Volume(GameObject region, string name, Vector3 local, float radius)
    {
        var volume = new GameObject(name);
        volume.transform.SetParent(region.transform, false);
        volume.transform.localPosition = local;
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = radius;
        return sphere;
    }
}
