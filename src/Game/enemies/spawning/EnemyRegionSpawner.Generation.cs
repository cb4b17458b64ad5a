using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The region's enemies made at map start: the hand-placed ones, then the random group with its head.</summary>
public partial class EnemyRegionSpawner
{
    public const string BossName = "EnemyBoss";
    public const string LeaderName = "EnemyLeader";
    public const float FocusRadiusMargin = 1.5f;
    public const float RaiseOnGround = 0.1f;

    private int rangedTurn;
    private int wizardTurn;

    /// <summary>Creates the region's enemies, kept inactive until the region spawns; once.</summary>
    public virtual void GenerateEnemies()
    {
        if (IsGenerateCompleted)
            return;
        Initialize();
        foreach (var spawner in GetComponentsInChildren<EnemySpawner>(false))
        {
            var type = spawner.EnemyType;
            var variant = spawner.Variant;
            var grade = spawner.Grade;
            var properties = spawner.SpawnProperties;
            spawner.Retire();
            if (type == KDConsts.EnemiesTypes.none)
            {
                Debug.LogError("THERE IS AN ENEMY SPAWNER WITH ENEMY TYPE = NONE: " + name);
                continue;
            }
            var enemy = Scene.SpawnEnemy(type, variant, grade, properties, spawner.gameObject);
            enemy.gameObject.SetActive(false);
            Enemies.Add(enemy);
        }
        if (RegionType == RegionTypes.AutoSpawn)
            GenerateRandomEnemies();
        if (LookAtDirection != null)
            Destroy(LookAtDirection);
        LookAtDirection = null;
        IsGenerateCompleted = true;
    }

    /// <summary>The random group: its head at the boss area, then a drawn count of enemies spread over their areas.</summary>
    public virtual void GenerateRandomEnemies()
    {
        var placed = new List<Vector3>();
        GenerateHead(KDConsts.EnemiesGrades.miniboss, placed);
        if (AutoEnemyType == KDConsts.EnemiesTypes.none)
        {
            if (this is not EnemyMercsContainer)
                LogHelper.LogDebug("ATTENTION! AUTOMATIC REGION HAS NO ENEMY TYPE SET.");
            return;
        }
        var (min, max) = CountRange();
        int count = KDGameContext.Rnd.Next(min, max + 1);
        for (int i = 1; i <= count; i++)
        {
            var variant = EnemyStatsHelper.GetEnemyRandomVariant(AutoEnemyType);
            GenerateRandomEnemy(i, AutoEnemyType, variant, AreaFor(variant), placed);
        }
    }

    /// <summary>The inclusive range the group's size is drawn from: the explicit one when its maximum is at least 1.</summary>
    public (int Min, int Max) CountRange() => maxCount >= 1 ? (minCount, maxCount) : AutoEnemyCount switch
    {
        AutoEnemyCounts.c2_4 => (2, 4),
        AutoEnemyCounts.c5_8 => (5, 8),
        _ => (4, 7),
    };

    /// <summary>The mini-boss (of the given grade) or else the leader, at the centre of the boss area.</summary>
    protected void GenerateHead(KDConsts.EnemiesGrades miniBossGrade, List<Vector3> placed)
    {
        EnemyController? head = null;
        var at = SpawnAreaBoss != null ? SpawnAreaBoss.bounds.center : transform.position;
        if (AutoMiniBossType != KDConsts.EnemiesTypes.none)
            head = GenerateEnemy(BossName, at, AutoMiniBossType, AutoMiniBossVariant, miniBossGrade);
        else if (AutoLeaderType != KDConsts.EnemiesTypes.none)
            head = GenerateEnemy(LeaderName, at, AutoLeaderType, AutoLeaderVariant, KDConsts.EnemiesGrades.leader);
        if (head == null)
            return;
        placed.Add(head.transform.position);
        if (!IgnoreFocusOnBossOrLeader)
            GenerateFocusOnBoss(head.gameObject);
    }

    /// <summary>Archers take the two ranged areas in turn, wizards the two wizard areas, everyone else the melee area.</summary>
    protected SphereCollider? AreaFor(KDConsts.EnemiesVariants variant) => variant switch
    {
        KDConsts.EnemiesVariants.archer => rangedTurn++ % 2 == 0 ? SpawnAreaRanged1 : SpawnAreaRanged2,
        KDConsts.EnemiesVariants.wizard => wizardTurn++ % 2 == 0 ? SpawnAreaWizard1 : SpawnAreaWizard2,
        _ => SpawnAreaMelee,
    };

    protected EnemyController GenerateRandomEnemy(int number, KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant, SphereCollider? area,
        List<Vector3> placed)
    {
        var centre = area != null ? area.bounds.center : transform.position;
        float radius = area != null ? area.bounds.size.X / 2f : 0f;
        var at = SpawnPlacement.Best(placed, () => KDHelper.RandomPointInCircle(centre, radius, out var point) ? (true, point) : (false, point));
        var enemy = GenerateEnemy("Enemy" + number, at, type, variant, KDConsts.EnemiesGrades.normal);
        placed.Add(enemy.transform.position);
        return enemy;
    }

    /// <summary>An enemy on a fresh placeholder below the region, facing the look-at point; inactive until the region spawns.</summary>
    public EnemyController GenerateEnemy(string enemyName, Vector3 position, KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant,
        KDConsts.EnemiesGrades enemyGrade)
    {
        var holder = LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.EnemyPlaceholder, transform)
            ?? new GameObject(enemyName);
        holder.transform.SetParent(transform, true);
        holder.name = enemyName;
        holder.transform.position = position + new Vector3(0f, RaiseOnGround, 0f);
        if (LookAtDirection != null)
            holder.transform.LookAt(LookAtDirection.transform);
        holder.GetComponent<EnemySpawner>()?.Retire();
        var enemy = Scene.SpawnEnemy(enemyType, enemyVariant, enemyGrade, null, holder);
        enemy.gameObject.SetActive(false);
        Enemies.Add(enemy);
        return enemy;
    }

    /// <summary>A camera focus volume round the region, a little wider than the wake volume, looking at the group's head.</summary>
    public void GenerateFocusOnBoss(GameObject bossObject)
    {
        try
        {
            var wakeSphere = WakeTrigger != null ? WakeTrigger.GetComponent<SphereCollider>() : null;
            if (wakeSphere == null)
                return;
            var focus = LevelPrefabs.CreateInstance(SceneTemplates.FocusOnObjectPath, transform);
            if (focus == null)
                return;
            focus.transform.localPosition = Vector3.Zero;
            focus.transform.localRotation = Quaternion.Identity;
            if (focus.GetComponentInChildren<SphereCollider>(true) is { } sphere)
            {
                sphere.transform.localPosition = Vector3.Zero;
                sphere.transform.localRotation = Quaternion.Identity;
                sphere.radius = wakeSphere.radius + FocusRadiusMargin;
            }
            if (focus.GetComponent<Props.GameFocusOnObject>() is { } focusOn)
                focusOn.FocusObject = bossObject;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error generating focus object");
        }
    }

    private static GameScene Scene => GameScene.Instance ?? throw new InvalidOperationException("A region makes its enemies only on a running map");
}
