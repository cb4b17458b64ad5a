using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Stages the enemies' AI on a development map for a look or a screenshot, chosen by the environment variable
/// <see cref="Variable"/>: "horde" (a ring of goblins that notices the hero, chases and fights it; the hero's
/// health is topped up so that the fight goes on).
/// </summary>
public class AiStage : Behaviour
{
    public const string Variable = "KELDRA_AI_STAGE";
    public const int HordeSize = 8;

    public string stage = "";

    public static void AddIfAsked(GameObject map)
    {
        string? asked = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(asked))
            map.AddComponent<AiStage>().stage = asked.Trim().ToLowerInvariant();
    }

    protected override void Start()
    {
        base.Start();
        if (stage == "horde")
            StartCoroutine(Horde());
    }

    private IEnumerator Horde()
    {
        yield return null;
        var map = GameScene.Instance;
        if (map == null || map.heroController is not { Char: not null } controller)
            yield break;
        if (map.camera != null)
            map.camera.distance = 9f;
        var centre = controller.transform.position;
        for (int i = 0; i < HordeSize; i++)
        {
            float angle = i * MathF.Tau / HordeSize;
            var at = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (7f + i % 3);
            Goblin(map, at, angle * Mathf.Rad2Deg + 180f, i % 3 == 2 ? KDConsts.EnemiesVariants.archer : KDConsts.EnemiesVariants.warrior)
                .Activate(AIStatuses.Idle);
        }
        while (this)
        {
            HeroTopUp.Refill(controller);
            yield return null;
        }
    }

    private static EnemyController Goblin(GameScene map, Vector3 at, float facing, KDConsts.EnemiesVariants variant)
    {
        var holder = new GameObject("StagedGoblin");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = at;
        holder.transform.rotation = QuaternionEx.Euler(0f, facing, 0f);
        return map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, variant, KDConsts.EnemiesGrades.normal, null, holder);
    }
}
