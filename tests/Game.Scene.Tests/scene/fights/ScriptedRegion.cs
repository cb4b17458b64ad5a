/*
 * Gives tests an enemy region whose goblins stand at chosen points. Add builds the region under
 * the map and initializes it, and SpawnEnemies later makes one body per spot, has the map turn it
 * into a goblin warrior and lists it in Enemies.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.fights;

/// <summary>A group a map script spawns by its code: goblins of the grade at the given points, made when it spawns.</summary>
internal sealed class ScriptedRegion : EnemyRegionSpawner
{
    public Vector3[] Spots = [];
    public KDConsts.EnemiesGrades Grade = KDConsts.EnemiesGrades.normal;

    public static ScriptedRegion Add(GameScene map, string code, bool byCode, KDConsts.EnemiesGrades grade, params Vector3[] spots)
    {
        var holder = new GameObject("Region_" + code);
        holder.transform.SetParent(map.transform, false);
        var region = holder.AddComponent<ScriptedRegion>();
        region.RegionCode = code;
        region.IsSpawnedByCode = byCode;
        region.Grade = grade;
        region.Spots = spots;
        // Comes after the code, flag, grade and spots are set, so that initialization finds them
        // filled.
        region.Initialize();
        return region;
    }

    public override void SpawnEnemies(bool wakeEnemies)
    {
        var map = GameScene.Instance!;
        foreach (var spot in Spots)
        {
            var body = new GameObject("Goblin");
            body.transform.SetParent(transform, false);
            body.transform.position = spot;
            var capsule = body.AddComponent<Keldra.Engine.Physics.CapsuleCollider>();
            capsule.radius = 0.4f;
            capsule.height = 1.8f;
            // The centre at 0.9 is half the height of 1.8, so the capsule stands on its spot.
            capsule.center = new Vector3(0f, 0.9f, 0f);
            Enemies.Add(map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, Grade, null, body));
        }
        // Set after the loop, so it also holds when there are no spots.
        IsSpawnCompleted = true;
    }
}
