/*
 * Fills a freshly generated crypt with the objects the map scene places characters by. A5P1Scene
 * calls Furnish after the navigation mesh is built, because OnMesh samples that mesh, and before
 * the base scene's own setup. Furnish puts two markers in the start room, then passes every later
 * room to Region, which sizes its trigger and spawn spheres from the room's bounds. The dungeon
 * must have a root, which the caller checks first.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Generation;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// What the map scene needs in a generated dungeon: the hero's and the ally's markers in the start room, and one
/// act-5 enemy region in every other room, the end room's marked as the boss's. The map scene gives the regions
/// their kinds and numbers from the level's quest. Every place is taken on the navigation mesh.
/// </summary>
public static class A5P1Rooms
{
    public const string BossRegionCode = "BOSS";
    /// <summary>
    /// Farthest distance OnMesh searches; beyond it the unsampled point is used.
    /// </summary>
    public const float SampleReach = 2f;

    public static void Furnish(GameObject root, DungeonLayout dungeon)
    {
        // Room positions are relative to the dungeon, so the root's position is added to each; its
        // rotation is not applied.
        var origin = dungeon.root!.transform.position;
        var start = dungeon.startRoom;
        var heroAt = OnMesh(origin + start.position);
        Marker(root, GameScene.HeroMarkerName, heroAt, false, origin + start.TransformPoint(new Vector3(0f, 0f, 4f)));
        // The offset is along world axes, about 1.8 units from the hero, and is sampled again
        // because it may land off the mesh.
        Marker(root, GameScene.AllyMarkerName, OnMesh(heroAt + new Vector3(1.4f, 0f, -1.2f)), true, null);

        var enemies = new GameObject(GameScene.EnemiesObjectName);
        enemies.transform.SetParent(root.transform, false);
        // Index 0 is taken as the start room and the last index as the end room: four rooms give
        // R1, R2 and R3, with R3 the boss's.
        for (int i = 1; i < dungeon.rooms.Count; i++)
        {
            var room = dungeon.rooms[i];
            bool isEnd = i == dungeon.rooms.Count - 1;
            Region(enemies.transform, room, origin, isEnd, "R" + i);
        }
    }

    private static void Marker(GameObject root, string name, Vector3 at, bool isAlly, Vector3? lookAt)
    {
        var marker = new GameObject(name);
        marker.transform.SetParent(root.transform, false);
        marker.transform.position = at;
        // A target within 0.1 units gives no usable direction and is skipped. Using the marker's
        // own height keeps it upright, turning only about the vertical.
        if (lookAt is { } target && Vector3.DistanceSquared(target, at) > 0.01f)
            marker.transform.LookAt(new Vector3(target.X, at.Y, target.Z));
        marker.AddComponent<CharPlaceholder>().IsAlly = isAlly;
    }

    private static void Region(Transform parent, DungeonPlacement room, Vector3 origin, bool isEnd, string code)
    {
        var centre = OnMesh(origin + room.position);
        // Half the shorter side, so the wake sphere stays within the room's width. A 20 by 14 room
        // gives 7: spawn radius 12, wake 7, melee 5, and corner areas 3.5 out on each axis.
        float half = MathF.Min(room.bounds.size.X, room.bounds.size.Z) * 0.5f;
        var holder = new GameObject("Region_" + code);
        holder.transform.SetParent(parent, false);
        holder.transform.position = centre;
        var region = holder.AddComponent<Act5EnemiesContainer>();
        region.RegionCode = code;
        // Reaches 5 units beyond the wake sphere, so a hero walking in touches it first and
        // enemies can spawn before they are woken.
        region.SpawnTrigger = Volume(holder, "SpawnTrigger", Vector3.Zero, half + 5f).gameObject.AddComponent<RegionTriggerController>();
        region.WakeTrigger = Volume(holder, "WakeTrigger", Vector3.Zero, half).gameObject.AddComponent<RegionTriggerController>();
        // The floor of 1 takes over when half is below 3, where the subtraction would leave a tiny
        // or negative radius.
        region.SpawnAreaMelee = Volume(holder, "SpawnAreaMelee", Vector3.Zero, MathF.Max(1f, half - 2f));
        region.SpawnAreaRanged1 = Volume(holder, "SpawnAreaRanged1", new Vector3(-half * 0.5f, 0f, half * 0.5f), 1f);
        region.SpawnAreaRanged2 = Volume(holder, "SpawnAreaRanged2", new Vector3(half * 0.5f, 0f, half * 0.5f), 1f);
        region.SpawnAreaWizard1 = Volume(holder, "SpawnAreaWizard1", new Vector3(-half * 0.5f, 0f, -half * 0.5f), 1f);
        region.SpawnAreaWizard2 = Volume(holder, "SpawnAreaWizard2", new Vector3(half * 0.5f, 0f, -half * 0.5f), 1f);
        region.SpawnAreaBoss = Volume(holder, "SpawnAreaBoss", Vector3.Zero, 0.5f);
        // The end region keeps its ordinary R code as well; the boss code is an extra field.
        if (isEnd)
            region.BossRegionCode = BossRegionCode;
    }

    /// <summary>
    /// Made a trigger so it detects without blocking movement. The collider is returned so that
    /// callers can store it or add a controller to the same object.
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

    /// <summary>The nearest point of the navigation mesh, or the point itself where the mesh is out of reach.</summary>
    public static Vector3 OnMesh(Vector3 point) =>
        NavMesh.SamplePosition(point, out NavMeshHit hit, SampleReach, NavMesh.AllAreas) ? hit.position : point;
}
