using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Stages an enemy kind's own behaviour on a development map for a look or a screenshot, chosen by the
/// environment variable <see cref="Variable"/>: "dragon" (the boss dragon before the hero, breathing fire at it
/// again and again; the hero's health is topped up).
/// </summary>
public class KindStage : Behaviour
{
    public const string Variable = "KELDRA_KIND_STAGE";
    public const float DragonDistance = 9f;
    public const float BreathPause = 0.3f;

    public string stage = "";

    public static void AddIfAsked(GameObject map)
    {
        string? asked = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(asked))
            map.AddComponent<KindStage>().stage = asked.Trim().ToLowerInvariant();
    }

    protected override void Start()
    {
        base.Start();
        if (stage == "dragon")
            StartCoroutine(Dragon());
    }

    private IEnumerator Dragon()
    {
        yield return null;
        var map = GameScene.Instance;
        if (map == null || map.heroController is not { Char: not null } controller)
            yield break;
        if (map.camera != null)
            map.camera.distance = 14f;
        var facing = controller.transform.rotation;
        var holder = new GameObject("StagedDragon");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = controller.transform.position + Vector3.Transform(new Vector3(2f, 0f, DragonDistance), facing);
        holder.transform.rotation = facing * QuaternionEx.Euler(0f, 180f, 0f);
        var dragon = map.SpawnEnemy(KDConsts.EnemiesTypes.boss_dragon, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.boss, null, holder);
        var breath = dragon.Enemy?.Spells.Find(s => s.SpellType == KDConsts.SpellCardTypes.EnemyStdBreathAoE);
        if (breath == null)
            yield break;
        while (this && dragon)
        {
            dragon.LookAt(controller.transform);
            dragon.Char!.MPCurrent = dragon.Char.MPMax;
            dragon.CastSpell(breath, 1);
            for (float t = 0f; t < BossDragonController.TOTAL_LENGTH + BreathPause; t += Time.deltaTime)
            {
                HeroTopUp.Refill(controller);
                yield return null;
            }
        }
    }
}
