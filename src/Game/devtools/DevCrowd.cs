using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// A crowd for measuring a map: when the map has started, <see cref="count"/> enemies of the tables' kinds are
/// spawned on its enemy placeholders in rings round the middle, the same kinds in the same places every time.
/// </summary>
public class DevCrowd : Behaviour
{
    public int count = 60;

    protected override void Start()
    {
        base.Start();
        if (GameScene.Instance is { } map)
            Spawn(map, count);
    }

    public static List<EnemyController> Spawn(GameScene map, int count)
    {
        var kinds = EnemyRowKey.All().Where(k => !k.Type.ToString().StartsWith("boss_", StringComparison.Ordinal)).ToList();
        var crowd = new GameObject("Crowd");
        crowd.transform.SetParent(map.transform, false);
        var spawned = new List<EnemyController>(count);
        for (int i = 0; i < count; i++)
        {
            var holder = LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.EnemyPlaceholder, crowd.transform);
            if (holder == null)
                break;
            float ring = 5f + 2.5f * (i / 12);
            float angle = i * MathF.Tau / 12f + i / 12 * 0.3f;
            holder.transform.position = new Vector3(MathF.Sin(angle) * ring, 0f, MathF.Cos(angle) * ring);
            holder.transform.rotation = QuaternionEx.Euler(0f, angle * Mathf.Rad2Deg + 180f, 0f);
            var kind = kinds[i * 7 % kinds.Count];
            spawned.Add(map.SpawnEnemy(kind.Type, kind.Variant, KDConsts.EnemiesGrades.normal, null, holder));
        }
        return spawned;
    }
}
