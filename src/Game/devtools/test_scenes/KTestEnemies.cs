using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>
/// Every variant of every enemy type in one line along the world x axis, 2 units apart with 2 more before each
/// boss, facing back along z, all attacking over and over.
/// </summary>
public sealed class KTestEnemies : Behaviour
{
    public const float Spacing = 2f;
    public const float BossGap = 2f;
    /// <summary>
    /// Seconds between two passes over the line, so an enemy attacks again very soon after it is
    /// free to act.
    /// </summary>
    public const float AttackInterval = 0.05f;
    public const string ControllerNotFound = "Controller type not found: ";

    public EnemiesTypes[] enemyTypes = [];
    public List<EnemyController> controllers = [];

    protected override void Start()
    {
        base.Start();
        // This comes before the enemies because the component's Awake makes it the running map,
        // which their controllers look up.
        gameObject.AddComponent<KTestEnemiesGameScene>();
        enemyTypes = Enum.GetValues<EnemiesTypes>();
        CreateEnemies();
        StartCoroutine(LoopAttack());
    }

    public void CreateEnemies()
    {
        // An exception ends the building but not the scene: enemies already placed stay in the
        // list, and Start goes on to the attack loop.
        try
        {
            // The template must be registered before the load, which finds it by the same path.
            EnemyLineupTemplate.Register();
            var template = Resources.Load<GameObject>(EnemyLineupTemplate.Path)!;
            float line = 0f;
            foreach (var type in enemyTypes.Where(t => t != EnemiesTypes.none))
            {
                // A type whose variants come back as null is shown once, as a warrior.
                foreach (var variant in EnemyStatsHelper.GetEnemyVariants(type) ?? [EnemiesVariants.warrior])
                    line = Place(template, type, variant, line);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Every enemy free to act attacks, and again a moment later.</summary>
    public IEnumerator LoopAttack()
    {
        foreach (var controller in controllers)
        {
            if (controller != null && controller.canAction)
                controller.Attack();
        }
        yield return new WaitForSeconds(AttackInterval);
        // Each pass ends by starting its successor, so a loop has no end of its own and one begun
        // by MakeAttack keeps running too.
        StartCoroutine(LoopAttack());
    }

    /// <summary>Bound to a button: one more attack loop beside the running one.</summary>
    public void MakeAttack() => StartCoroutine(LoopAttack());

    private float Place(GameObject template, EnemiesTypes type, EnemiesVariants variant, float line)
    {
        var enemyObject = Object.Instantiate(template);
        if (enemyObject.GetComponent<EnemySpawner>() is { } spawner)
        {
            if (spawner.Placeholder != null)
                Object.Destroy(spawner.Placeholder);
            if (spawner.LookAt != null)
                Object.Destroy(spawner.LookAt);
        }
        var enemy = new Enemy(type, variant, EnemiesGrades.normal, 1);
        // The gap is added per variant, not per type: with the line at 4, a boss stands at 6 and
        // the next position is 8.
        if (type.ToString().StartsWith("boss", StringComparison.Ordinal))
            line += BossGap;
        var controllerType = EnemyStatsHelper.GetEnemyController(type);
        if (controllerType == null)
        {
            LogHelper.LogDebugError(ControllerNotFound + type);
            // Spacing is not added for an enemy without a controller, so the next one takes its
            // position.
            return line;
        }
        var controller = EnemyController.Generate(enemyObject, enemy, controllerType, new EnemySpawnProperties());
        enemyObject.transform.SetParent(transform, true);
        // The position is set in world space after parenting, so the line starts at world x 0
        // wherever this object stands.
        enemyObject.transform.position = new Vector3(line, 0f, 0f);
        enemyObject.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f);
        controllers.Add(controller);
        return line + Spacing;
    }
}
