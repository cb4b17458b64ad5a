using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Utilities;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// An enemy on a map: its record, its model made from the enemy's template, its AI state and the pause the map
/// puts it in. The AI, the attacks and the deaths come with the enemies' own code, which fills this class in.
/// </summary>
public class EnemyController : CharBaseController
{
    public Enemy? Enemy;
    public AIStatuses aiStatus;
    public EnemySpawnProperties? spawnProperties;
    public GameObject? currentTarget;
    public GameObject[]? targetDestinations;
    public bool destroyOnReachDestination;

    public const float BodyLyingTime = 3f;
    public const float DissolveTime = 1.1f;

    public DissolveEffect? dissolver;

    public bool IsPaused { get; private set; }

    public override float ColliderRadius => GetComponent<CapsuleCollider>() is { } capsule ? capsule.radius
        : GetComponent<CharacterController>() is { } controller ? controller.radius : CharBaseController.DefaultColliderRadius;

    public override float ColliderHeight => GetComponent<CapsuleCollider>() is { } capsule ? capsule.height
        : GetComponent<CharacterController>() is { } controller ? controller.height : CharBaseController.DefaultColliderHeight;

    public override int MaxAttackOptions => Enemy?.AvailableAttacksCount is > 0 and var count ? count : 1;

    /// <summary>The enemy's target comes from its AI.</summary>
    public override GameObject? GetAutoTarget(bool isRangedAttack, bool isSpell) => currentTarget;

    public override WeaponTrail? WeaponTrail => null;

    public override Vector3 GetProjectileSpawnPosition(ProjectileStats stats, Vector3 targetPosition) =>
        transform.position + Vector3.Transform(stats.ProjectileSpawnOffset, transform.rotation) + new Vector3(0f, ColliderHeight * 0.6f, 0f);

    public override IEnumerator LockMovementAndAttack(float lockTime, bool isAttack, string? lockAttackId)
    {
        canAction = false;
        yield return new WaitForSeconds(lockTime);
        canAction = true;
    }

    public override void SetCurrentTarget(GameObject? autoTarget) => currentTarget = autoTarget;

    public override int AttackTargetMask => KDContext.Layers.EnemyAttackTargetMask;

    public override int AttackMeleeIgnoreMask => KDContext.Layers.EnemyAttackIgnoreMask;

    public override int SpellEnemyTargetMask => KDContext.Layers.EnemySpellEnemyTargetMask;

    public override int SpellEnemyIgnoreTargetMask => KDContext.Layers.EnemySpellEnemyIgnoreMask;

    public override int SpellAllyTargetMask => KDContext.Layers.EnemySpellAllyTargetMask;

    public override int SpellAllyIgnoreTargetMask => KDContext.Layers.EnemySpellAllyIgnoreMask;

    /// <summary>The AI's speed follows the record's speed factor.</summary>
    public override void UpdateSpeedFactor()
    {
    }

    public virtual bool IsAllyAny => false;

    /// <summary>The key of the character's animation set: its type's member name.</summary>
    public virtual string CacheKey => Enemy?.EnemyType.ToString() ?? "";

    public virtual bool AnimUseWalkAsRun => false;

    public virtual bool AnimUseIdleAsStun => false;

    /// <summary>
    /// Adds the controller class named <paramref name="controllerType"/> (this class when no such class exists
    /// yet) to the object and sets it up with the record, which builds the enemy's model there.
    /// </summary>
    public static EnemyController Generate(GameObject enemyGo, Enemy enemy, string? controllerType, EnemySpawnProperties? spawnProperties)
    {
        var controller = (EnemyController)enemyGo.AddComponent(ControllerClass(controllerType, typeof(EnemyController)));
        controller.Init(enemyGo, enemy, spawnProperties);
        return controller;
    }

    /// <summary>The controller class of that name in this class's namespace, when it derives from <paramref name="fallback"/>.</summary>
    protected static Type ControllerClass(string? controllerType, Type fallback)
    {
        if (string.IsNullOrEmpty(controllerType))
            return fallback;
        var found = typeof(EnemyController).Assembly.GetType(typeof(EnemyController).Namespace + "." + controllerType, false);
        return found != null && fallback.IsAssignableFrom(found) && !found.IsAbstract ? found : fallback;
    }

    public virtual void Init(GameObject enemyGo, Enemy enemy, EnemySpawnProperties? properties)
    {
        Enemy = enemy;
        Char = enemy;
        spawnProperties = properties ?? new EnemySpawnProperties();
        BuildModel(LevelPrefabs.GetEnemyPrefab(enemy));
        gameObject.SetLayerRecursively(KDContext.Layers.Enemy);
        Initialize();
        InitAnimations();
        InitCharacterStats();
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

    protected override void Update()
    {
        base.Update();
        if (isInitialized && !IsPaused)
            RunBaseUpdate();
    }

    /// <summary>The character's figure under its object as "Model", once.</summary>
    protected void BuildModel(GameObject? template)
    {
        if (Visual != null || template == null)
            return;
        var model = Object.Instantiate(template, transform);
        model.name = Keldra.Engine.Rendering.Figures.FigureBuilder.ModelName;
        model.transform.localPosition = default;
        Visual = model;
    }

    public virtual void Activate(AIStatuses status) => aiStatus = status;

    public virtual void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        foreach (var animator in animators)
        {
            if (animator)
                animator.speed = isPaused ? 0f : 1f;
        }
    }

    /// <summary>Re-syncs the navigation agent after the character was moved.</summary>
    public virtual void RefreshAgent()
    {
    }

    public void SetTargetDestinations(GameObject[]? destinations, bool destroyOnReach)
    {
        targetDestinations = destinations;
        destroyOnReachDestination = destroyOnReach;
    }

    /// <summary>The character stops acting and its body no longer blocks: it falls, lies, dissolves and is removed.</summary>
    public virtual void Kill()
    {
        aiStatus = AIStatuses.None;
        try
        {
            foreach (var body in GetComponents<Collider>())
                body.enabled = false;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebug("Error in enemy kill: " + ex.Message);
        }
        StartPausableCoroutine(KillEffect());
    }

    /// <summary>The death animation, the body lying for a while, then the dissolve and the removal.</summary>
    public virtual IEnumerator KillEffect()
    {
        yield return null;
        animatorSetBool("IsDead", true);
        animatorSetTrigger("DeathTrigger");
        yield return new WaitForSeconds(BodyLyingTime);
        var model = Visual != null ? Visual : gameObject;
        GameUtils.ApplyMobileDissolveShader(model);
        dissolver ??= gameObject.AddComponent<DissolveEffect>();
        dissolver.Dissolve();
        Destroy(gameObject, DissolveTime);
    }

    public virtual void RecoverFromDeath()
    {
    }

    /// <summary>Plays the enemy's taunt after the delay, when it has one.</summary>
    public void Taunt(float delay)
    {
    }
}
