using Vantor.KeldraARPG1.Utilities;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Actions;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// Drives a computer-controlled fighter: its set-up on a spawned object, its activation and wake-up with the
/// group round it, and the AI state machine that idles, wanders, pursues, attacks, falls back, flees, follows,
/// casts and charges through small steering behaviours over the navigation agent.
/// </summary>
public partial class EnemyController : CharBaseController, IAIStatsSource
{
    public const float RECALCULATE_TARGET_TIME = 2f;
    public const float AllyAgentRadius = 0.4f;
    public const float EnemyObstacleFactor = 0.6f;
    public const float AllyObstacleFactor = 0.7f;
    public const float ObstacleShapeFactor = 0.7f;
    public const float RangeFactorCalculating = 3f;
    public const float RangeFactorCharging = 2.5f;
    public const string MissingCapsuleMessage = "ATTENTION! The enemy visual is missing the capsule collider: ";

    public Enemy? Enemy;
    public AIStats? Stats;
    public EnemySpawnProperties? SpawnProperties;
    public Rigidbody? rb;
    public IAIAgent? agent;
    public CapsuleCollider? charCollider;
    public CapsuleCollider? triggerCollider;
    public NavMeshObstacle? obstacle;

    public AIFollow? follow;
    public AIWander? wander;
    public AIPursue? pursue;
    public AILookAt? lookAt;
    public AIFallback? fallback;
    public AIFlee? flee;
    public AICharge? charge;

    public CharBaseController? attackTarget;
    public DissolveEffect? dissolver;

    /// <summary>Where a summoned creature's figure comes from and goes back to; none for any other character.</summary>
    public SummonFigureStock? FigureStock;

    public float checkSightTime;
    public float checkSightInterval = KDConsts.CharParams.CheckSightInterval;
    public float checkTargetTime;
    public float checkDistanceInterval = KDConsts.CharParams.CheckDistanceInterval;
    public float checkSpellTime;
    public float checkSpellInterval = KDConsts.CharParams.CheckSpellInterval;
    public float attackTime;
    public float recalculateTargetTime;
    public bool checkFallback;
    public bool IsPaused;
    public int CancelledAttacksCount;
    public List<GameObject>? targetDestinations;
    public bool destroyOnReachDestination;
    public Coroutine? resumeAgentCoroutine;
    public AIStatuses aiStatus;

    /// <summary>What the AI sees and where it can walk; tests put a scripted world here.</summary>
    public IAIWorld World = AIWorld.Instance;

    private readonly List<CharBaseController> found = [];
    private readonly List<AITarget> candidates = [];
    private readonly List<AITarget> targetPool = [];

    public virtual bool IsAllyMain => false;

    public virtual bool IsAllyQuest => false;

    public virtual bool IsAllyEvoked => false;

    public virtual bool IsAllyAny => IsAllyMain || IsAllyQuest || IsAllyEvoked;

    public virtual bool IsAutoRevive => IsAllyMain;

    /// <summary>The key of the character's animation set: its type's member name.</summary>
    public virtual string CacheKey => Enemy?.EnemyType.ToString() ?? "";

    public virtual float MoveSpeedFactor => 1f;

    public virtual bool AnimUseWalkAsRun => false;

    /// <summary>Creatures without a humanoid body stand idle while stunned.</summary>
    public virtual bool AnimUseIdleAsStun => mainAnimator != null && mainAnimator.avatar != null && !mainAnimator.avatar.isHuman;

    public virtual bool AnimEnableRootMotion => false;

    public virtual bool IsStaticTrap => false;

    public virtual bool IsStaticTower => false;

    public virtual float SightAngle => KDConsts.CharParams.SightAngle;

    public virtual float SightDistance => KDConsts.CharParams.SightDistance;

    public virtual float WakeDistance => KDConsts.CharParams.WakeDistance;

    /// <summary>Traps, towers and other foes that never move.</summary>
    public bool IsStaticEnemy => Enemy != null && Enemy.MoveSpeed == 0f;

    public override float ColliderRadius
    {
        get
        {
            var capsule = charCollider != null ? charCollider : GetComponent<CapsuleCollider>();
            if (capsule == null)
                return DefaultColliderRadius;
            return capsule.direction == 2 ? MathF.Max(capsule.height * 0.5f, capsule.radius) : capsule.radius;
        }
    }

    public override float ColliderHeight
    {
        get
        {
            var capsule = charCollider != null ? charCollider : GetComponent<CapsuleCollider>();
            if (capsule == null)
                return DefaultColliderHeight;
            return capsule.direction == 2 ? capsule.radius * 2f : capsule.height;
        }
    }

    public override int MaxAttackOptions => Enemy?.AvailableAttacksCount ?? 0;

    public override int AttackTargetMask => KDContext.Layers.EnemyAttackTargetMask;

    public override int AttackMeleeIgnoreMask => KDContext.Layers.EnemyAttackIgnoreMask;

    public override int SpellEnemyTargetMask => KDContext.Layers.EnemySpellEnemyTargetMask;

    public override int SpellEnemyIgnoreTargetMask => KDContext.Layers.EnemySpellEnemyIgnoreMask;

    public override int SpellAllyTargetMask => KDContext.Layers.EnemySpellAllyTargetMask;

    public override int SpellAllyIgnoreTargetMask => KDContext.Layers.EnemySpellAllyIgnoreMask;

    LayerMask IAIStatsSource.AttackTargetMask => AttackTargetMask;

    LayerMask IAIStatsSource.AttackMeleeIgnoreMask => AttackMeleeIgnoreMask;

    /// <summary>
    /// Adds the controller class named <paramref name="controllerType"/> (this class when no such class exists
    /// yet) to the object and sets it up with the record, which builds the enemy's model there (taken from the
    /// figure stock when one is given).
    /// </summary>
    public static EnemyController Generate(GameObject enemyGo, Enemy enemy, string? controllerType, EnemySpawnProperties? spawnProperties,
        SummonFigureStock? figureStock = null)
    {
        var controller = (EnemyController)enemyGo.AddComponent(ControllerClass(controllerType, typeof(EnemyController)));
        controller.FigureStock = figureStock;
        controller.Init(enemyGo, enemy, spawnProperties);
        return controller;
    }

    /// <summary>The controller class of that name in this class's namespace, when it derives from <paramref name="fallback"/>.</summary>
    protected static Type ControllerClass(string? controllerType, Type fallback)
    {
        if (string.IsNullOrEmpty(controllerType))
            return fallback;
        var type = typeof(EnemyController).Assembly.GetType(typeof(EnemyController).Namespace + "." + controllerType, false);
        return type != null && fallback.IsAssignableFrom(type) && !type.IsAbstract ? type : fallback;
    }

    public virtual void Init(GameObject enemyGo, Enemy enemy, EnemySpawnProperties? spawnProperties)
    {
        Enemy = enemy;
        Char = enemy;
        SpawnProperties = spawnProperties;
        InitVisual(enemyGo);
        gameObject.SetLayerRecursively(KDContext.Layers.Enemy);
        InitEnemy();
        SetupVisual();
    }

    /// <summary>The kinds set up their look here.</summary>
    public virtual void SetupVisual()
    {
    }

    public virtual void InitVisual(GameObject enemyGo) => BuildModel(Enemy != null ? LevelPrefabs.GetEnemyPrefab(Enemy) : null);

    /// <summary>The character's figure under its object as "Model", once.</summary>
    protected void BuildModel(GameObject? template)
    {
        if (Visual != null || template == null)
            return;
        var model = FigureStock != null ? FigureStock.Take(template, transform) : Object.Instantiate(template, transform);
        model.name = Keldra.Engine.Rendering.Figures.FigureBuilder.ModelName;
        model.transform.localPosition = default;
        Visual = model;
    }

    /// <summary>Agent, body capsule, obstacle, blob, AI statistics, the base's set-up and the minimap icon.</summary>
    public virtual void InitEnemy()
    {
        var navAgent = GetComponent<NavMeshAgent>() ?? gameObject.AddComponent<NavMeshAgent>();
        navAgent.enabled = false;
        agent = new NavAgent(navAgent);
        rb = GetComponent<Rigidbody>();
        charCollider = GetComponent<CapsuleCollider>() ?? NewBodyCapsule();
        dissolver = gameObject.AddComponent<DissolveEffect>();
        InitBodyFromModel();
        InitCharacterBlob(charCollider.center.X, 0.02f, charCollider.center.Z, 1f);
        Stats = new AIStats(this, Enemy!);
        if (SpawnProperties is { WanderDistance: > 0f } spawn)
            Stats.WanderDistance = spawn.WanderDistance;
        Initialize();
        InitAnimations();
        InitCharacterStats();
        if (Visual != null)
            GameUtils.ApplyMobileDiffuseColorShader(Visual);
        animatorSetEnabled(true);
        navAgent.enabled = false;
        aiStatus = AIStatuses.None;
        animatorSetFloat("MoveSpeedFactor", MoveSpeedFactor);
        if (!IsAllyAny && Enemy != null)
            MapIcons.CreateMinimapIcon(gameObject, MinimapIconName(Enemy.EnemyGrade), false, false);
    }

    /// <summary>The figure came from the summons' stock and goes back there: its capsule and hidden parts are kept.</summary>
    public bool IsStockedFigure => FigureStock != null && Visual != null && Visual.GetComponent<StockedFigure>() != null;

    public static string MinimapIconName(KDConsts.EnemiesGrades grade) => grade switch
    {
        KDConsts.EnemiesGrades.boss or KDConsts.EnemiesGrades.miniboss => "enemy_boss",
        KDConsts.EnemiesGrades.leader => "enemy_leader",
        _ => "enemy",
    };

    private CapsuleCollider NewBodyCapsule()
    {
        var capsule = gameObject.AddComponent<CapsuleCollider>();
        capsule.radius = DefaultColliderRadius;
        capsule.height = DefaultColliderHeight;
        capsule.center = new Vector3(0f, DefaultColliderHeight / 2f, 0f);
        return capsule;
    }

    /// <summary>
    /// The model's capsule, scaled by the model, becomes the body; the agent's radius and the carving obstacle
    /// follow from it. A model without one is reported to the error log and the body keeps its own size.
    /// </summary>
    private void InitBodyFromModel()
    {
        var modelCapsule = Visual != null ? Visual.GetComponent<CapsuleCollider>() : null;
        if (modelCapsule == null)
        {
            LogHelper.LogDebugError(MissingCapsuleMessage + (Visual != null ? Visual.name : name));
            return;
        }
        var scale = Visual!.transform.localScale;
        charCollider!.height = modelCapsule.height * scale.Y;
        charCollider.radius = modelCapsule.radius * scale.X;
        charCollider.center = modelCapsule.center * scale.Y;
        charCollider.direction = modelCapsule.direction;
        modelCapsule.enabled = false;
        if (!IsStockedFigure)
            Destroy(modelCapsule);
        agent!.radius = IsAllyAny ? AllyAgentRadius : MathF.Min(1f, ColliderRadius);
        if (IsCharEnemy || IsAllyQuest || IsAllyEvoked)
            AddObstacle(IsAllyQuest || IsAllyEvoked ? AllyObstacleFactor : EnemyObstacleFactor);
    }

    private void AddObstacle(float radiusFactor)
    {
        obstacle = gameObject.AddComponent<NavMeshObstacle>();
        obstacle.shape = NavMeshObstacleShape.Capsule;
        obstacle.radius = charCollider!.radius * radiusFactor;
        obstacle.center = charCollider.center * ObstacleShapeFactor;
        obstacle.height = charCollider.height * ObstacleShapeFactor;
        obstacle.carving = true;
        obstacle.carveOnlyStationary = true;
        obstacle.carvingTimeToStationary = 0.3f;
        obstacle.carvingMoveThreshold = 0.05f;
        obstacle.enabled = false;
    }

    /// <summary>The attack timing table from the animator's clips and the record, and the weapon sounds.</summary>
    public void InitAnimations()
    {
        if (Enemy == null)
            return;
        animations = new CharAnimations();
        animations.Init(mainAnimator != null ? mainAnimator.runtimeAnimatorController : null, Enemy);
        sounds?.InitWeaponEffects(this);
    }

    public virtual void Activate(AIStatuses status) => Activate(status, null);

    /// <summary>Starts the AI in the state: a wander round here, a pursuit (of the hero when no one is given) or a follow.</summary>
    public virtual void Activate(AIStatuses status, CharBaseController? target)
    {
        aiStatus = status;
        if (status == AIStatuses.None)
            return;
        try
        {
            animatorSetEnabled(true);
            if (agent != null)
                agent.enabled = true;
            switch (status)
            {
                case AIStatuses.Wander:
                    wander = new AIWander();
                    wander.Init(this, Stats!);
                    break;
                case AIStatuses.Pursue:
                    if (target == null && GameScene.Instance is { } map)
                        target = map.heroController;
                    attackTarget = target;
                    attackTime = 0.75f * (Enemy?.GetAttackCooldown() ?? 0f);
                    pursue = new AIPursue();
                    pursue.Init(this, Stats!, attackTarget);
                    break;
                case AIStatuses.Follow:
                    if (targetDestinations != null)
                    {
                        var walk = new AITargetDestination();
                        walk.Init(this, Stats!, targetDestinations);
                        follow = walk;
                    }
                    else
                    {
                        follow = new AIFollow();
                        follow.Init(this, Stats!, target);
                    }
                    break;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error activating enemy");
        }
    }

    /// <summary>An attack or a sighting wakes this character and every idle or wandering one of its group within 15 units.</summary>
    public virtual void WakeUp(CharBaseController? attacker)
    {
        try
        {
            int mask = this is AllyController ? KDContext.Layers.AllyMask : KDContext.Layers.EnemyMask;
            if (aiStatus is AIStatuses.None or AIStatuses.Idle or AIStatuses.Wander or AIStatuses.Follow)
                Activate(AIStatuses.Pursue, attacker);
            World.CharactersInRange(transform, KDConsts.CharParams.SightOffset, KDConsts.CharParams.WakeNeabyDistance, mask, found);
            foreach (var neighbour in found)
            {
                if (neighbour is EnemyController other && other != this
                    && other.aiStatus is AIStatuses.None or AIStatuses.Idle or AIStatuses.Wander)
                    other.Activate(AIStatuses.Pursue, attacker);
            }
            found.Clear();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The best of the characters in the view cone, with a clear line to them.</summary>
    public CharBaseController? GetTargetInSight()
    {
        World.CharactersInSight(transform, Stats!.ViewPivotOffset, Stats.ViewFOV, Stats.ViewDistance, AttackTargetMask,
            KDConsts.CharParams.TargetOffset, AttackMeleeIgnoreMask, true, true, found);
        var best = found.Count > 0 ? CalculateBestTarget(found, false)?.Controller : null;
        found.Clear();
        return best;
    }

    /// <summary>The best of the characters round the view pivot within the wake distance (three times it while fighting, 2.5 for a charge).</summary>
    public CharBaseController? GetTargetInRange(bool isCalculatingTarget, bool isCharging)
    {
        float factor = isCharging ? RangeFactorCharging : isCalculatingTarget ? RangeFactorCalculating : 1f;
        World.CharactersInRange(transform, Stats!.ViewPivotOffset, Stats.WakeDistance * factor, AttackTargetMask, found);
        var best = found.Count > 0 ? CalculateBestTarget(found, false)?.Controller : null;
        found.Clear();
        return best;
    }

    /// <summary>The waypoints of a scripted walk, copied; set before the follow begins.</summary>
    public void SetTargetDestinations(GameObject[]? t, bool destroyOnReachDestination)
    {
        targetDestinations = t != null ? [.. t] : null;
        this.destroyOnReachDestination = destroyOnReachDestination;
    }
}
