using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Utilities;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// A character fighting on the hero's side: the hired ally, a quest ally or an evoked creature. It follows its
/// leader, sees wider and shorter than an enemy, steps aside when the hero walks into it, and may live only for
/// a while.
/// </summary>
public class AllyController : EnemyController
{
    public const float TriggerRadiusExtra = 0.15f;
    public const float HeroPush = 0.05f;
    public const float AllySightAngle = 180f;
    public const float AllySightDistance = 9f;
    public const float AllyWakeDistance = 7f;

    /// <summary>The leader: the hero, or the caster of an evoked creature.</summary>
    public CharBaseController? followController;

    /// <summary>Seconds an evocation has left to live; 0 for allies that stay.</summary>
    public float durationTime;

    public Ally? Ally => Char as Ally;

    public override bool IsAllyMain => true;

    public override int AttackTargetMask => KDContext.Layers.AllyAttackTargetMask;

    public override int AttackMeleeIgnoreMask => KDContext.Layers.AllyAttackIgnoreMask;

    public override int SpellEnemyTargetMask => KDContext.Layers.AllySpellEnemyTargetMask;

    public override int SpellEnemyIgnoreTargetMask => KDContext.Layers.AllySpellEnemyIgnoreMask;

    public override int SpellAllyTargetMask => KDContext.Layers.AllySpellAllyTargetMask;

    public override int SpellAllyIgnoreTargetMask => KDContext.Layers.AllySpellAllyIgnoreMask;

    public override string CacheKey => Ally?.AllyType.ToString() ?? "";

    public override float SightAngle => AllySightAngle;

    public override float SightDistance => AllySightDistance;

    public override float WakeDistance => AllyWakeDistance;

    public virtual bool IsSpellEvocation => false;

    public virtual bool IsNotAttackableEvocation => false;

    public static AllyController Generate(GameObject allyGo, Ally ally, string? controllerType)
    {
        var controller = (AllyController)allyGo.AddComponent(ControllerClass(controllerType, typeof(AllyController)));
        controller.Init(allyGo, ally);
        return controller;
    }

    public virtual void Init(GameObject allyGo, Ally ally)
    {
        Enemy = ally;
        Char = ally;
        InitVisual(allyGo);
        gameObject.SetLayerRecursively(KDContext.Layers.Ally);
        InitEnemy();
        InitAllyCollider();
        SetupVisual();
        SetupSpellEvocations();
    }

    public override void InitVisual(GameObject allyGo) => BuildModel(Ally != null ? LevelPrefabs.GetAllyPrefab(Ally) : null);

    /// <summary>Every ally kind moves with the clips of its own folder below "Allies/".</summary>
    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");

    /// <summary>A trigger a little wider than the body, through which the hero's steps push the ally aside.</summary>
    private void InitAllyCollider()
    {
        var body = charCollider!;
        triggerCollider = gameObject.AddComponent<CapsuleCollider>();
        triggerCollider.isTrigger = true;
        triggerCollider.height = body.height;
        triggerCollider.center = body.center;
        triggerCollider.direction = body.direction;
        triggerCollider.radius = body.radius + TriggerRadiusExtra;
    }

    /// <summary>An evocation that cannot be attacked is moved out of every attack's and sensor's sight.</summary>
    public virtual void SetupSpellEvocations()
    {
        if (IsSpellEvocation && IsNotAttackableEvocation)
            gameObject.SetLayerRecursively(KDContext.Layers.IgnoreRaycast);
    }

    /// <summary>Follows the leader, or walks the waypoints when they were set.</summary>
    public virtual void Activate(CharBaseController? heroController)
    {
        followController = heroController;
        Activate(AIStatuses.Follow, heroController);
    }

    public void SetMaxDuration(float lengthTime) => durationTime = lengthTime;

    protected override void Update()
    {
        base.Update();
        if (durationTime <= 0f || !IsPlaying)
            return;
        durationTime -= Time.deltaTime;
        if (durationTime >= 0f)
            return;
        durationTime = 0f;
        Expire();
    }

    /// <summary>
    /// The evocation's time is over: its record is marked dead at once, so that no one targets it any more and
    /// its caster may summon again while the body still dissolves.
    /// </summary>
    private void Expire()
    {
        Char!.Status = KDConsts.CharStatuses.Dead;
        Kill();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        try
        {
            if (other.GetComponent<HeroController>() is not { } hero)
                return;
            var away = transform.position - hero.transform.position;
            if (away.LengthSquared() < 1e-12f)
                return;
            var u = Vector3.Normalize(away);
            transform.position += new Vector3(u.X * HeroPush, 0f, u.Z * HeroPush);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error on ally trigger collision");
        }
    }
}
