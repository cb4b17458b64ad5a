using System.Collections;
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Assets.Scripts;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Weapon;

/// <summary>
/// An arrow, bolt or spell in flight, or an area spell lying on the ground: launched once by one force, it
/// waits for a body to enter its volume and hands the outcome to the map scene (a ranged hit for a weapon's
/// shot, the spell's on-hit effects for a spell). An Unstoppable spell passes through its targets, and an area
/// one hits a character that stays inside again once the re-apply time has passed. Every projectile of one
/// volley shares <see cref="ProjectileAttackId"/>. A projectile whose set-up or end fails is logged and removed.
/// </summary>
public partial class ProjectileController : CoroutineBehavior, IProjectileHit
{
    public const float EXPLODE_DELAY = 0.01f;
    private static readonly WaitForSeconds ExplodeWait = new(EXPLODE_DELAY);
    public const float ARROW_DESTROY_DELAY = 1f;
    public const float DEFAULT_DURATION = 5f;

    public bool isInitialized;
    public CharBaseController? attackerController;
    public ProjectileStats? projectileStats;
    public float speed;
    public float duration;
    public string projectileType = string.Empty;
    public GameCardSpell? spell;
    public GameCardSpellEffect? mainHitEffect;
    public bool isSpell;
    public bool isBounce;
    public float DamageFactor { get; set; } = 1f;
    public int ProjectileAttackId { get; set; }
    public GameCardSpell? rangerHitSpell;
    public GameObject? explosionPrefab;
    public GameObject? target;
    public Rigidbody? rb;
    public int targetMask;
    public int hitMask;
    public GameObject? hitTarget;
    public bool isExploding;
    private ExplodeRoutine? explodeRoutine;
    public bool isExploded;
    public float baseSpeed = 700f;
    public float currentLifeTime;

    /// <summary>The map's pool this copy came from and goes back to; none for a projectile made on its own, which is destroyed.</summary>
    public PoolManager? Pool { get; set; }

    private Vector3 templateScale;
    private float templateRadius;
    private GameObject? visual;
    private GameObject? visualTemplate;
    private float releaseAt = -1f;
    private static readonly List<Light> LightsFound = [];

    protected override void Awake()
    {
        base.Awake();
        rb = GetComponent<Rigidbody>();
        templateScale = transform.localScale;
        if (GetComponent<SphereCollider>() is { } sphere)
            templateRadius = sphere.radius;
    }

    /// <summary>Readies and launches the projectile the caller has just made, placed and turned.</summary>
    public void Initialize(CharBaseController attackerController, GameObject? target, ProjectileStats projectileStats, Vector3 worldPosition,
        GameCardSpell? spell, int projectileAttackId, float damageFactor, bool isBounce, GameCardSpell? rangerHitSpell)
    {
        try
        {
            Setup(attackerController, target, projectileStats, spell, projectileAttackId, damageFactor, isBounce, rangerHitSpell);
        }
        catch (Exception ex)
        {
            Remove("Error init projectile: ", ex);
        }
    }

    private void Setup(CharBaseController attacker, GameObject? aimedAt, ProjectileStats stats, GameCardSpell? carried,
        int projectileAttackId, float damageFactor, bool bounce, GameCardSpell? rangerSpell)
    {
        ForgetLastFlight();
        attackerController = attacker;
        target = aimedAt;
        projectileStats = stats;
        speed = stats.ProjectileSpeed;
        duration = stats.ProjectileLifetime;
        projectileType = stats.ProjectileType ?? string.Empty;
        spell = carried;
        mainHitEffect = carried?.MainHitEffect;
        isBounce = bounce;
        ProjectileAttackId = projectileAttackId;
        rangerHitSpell = rangerSpell;
        DamageFactor = damageFactor == 0f ? 1f : damageFactor;
        isSpell = carried != null;
        currentLifeTime = 0f;
        isInitialized = true;
        if (isSpell && mainHitEffect == null)
            LogHelper.LogDebug("--- ERROR SPELL PROJECTILE WITHOUT ON HIT EFFECT");
        if (duration <= 0f)
            duration = DEFAULT_DURATION;

        Resize(stats);
        if (stats.IsArea && stats.ProjectileSpawnPosition != GameCardSpell.ProjectilePositions.Ground)
        {
            transform.SetParent(attacker.transform, true);
            if (stats.ProjectileSpawnPosition == GameCardSpell.ProjectilePositions.GroundFollowHero)
            {
                transform.localPosition = Vector3.Zero;
                transform.localRotation = Quaternion.Identity;
            }
        }
        ShowVisual(projectileType.Length > 0 ? LevelPrefabs.GetProjectileParticlePrefab(projectileType) : null);
        if (!string.IsNullOrEmpty(stats.ProjectileExplosion))
            explosionPrefab = LevelPrefabs.GetSpellParticlePrefab(stats.ProjectileExplosion);
        GetComponentsInChildren(true, LightsFound);
        foreach (var light in LightsFound)
            light.enabled = false;
        LightsFound.Clear();
        targetMask = attacker.AttackTargetMask;
        hitMask = KDContext.Layers.AddToMask(targetMask, [KDContext.Layers.Environment]);
        SetupLoopSound(gameObject, 1f);
        if (speed != 0f && rb != null)
            rb.AddForce(transform.forward * speed * baseSpeed);
    }

    /// <summary>A copy taken again from the pool starts as its template: no hit, timer, push, growth or particles of its last flight.</summary>
    private void ForgetLastFlight()
    {
        isExploding = false;
        isExploded = false;
        hitTarget = null;
        explosionPrefab = null;
        releaseAt = -1f;
        transform.localScale = templateScale;
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.radius = templateRadius;
        if (rb != null)
        {
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The particles of the projectile's type under it: a pooled copy keeps its own when the type is the same (the pool clears them).</summary>
    /// <summary>Puts the particles of the projectile's look on it (replacing another look), as a flight carrying it does.</summary>
    public void ShowVisual(GameObject? template)
    {
        if (visual != null && visualTemplate == template)
            return;
        if (visual != null)
            Destroy(visual);
        visual = null;
        visualTemplate = template;
        if (template == null)
            return;
        visual = Object.Instantiate(template, transform.position, transform.rotation, transform);
        visual.transform.localPosition = Vector3.Zero;
        visual.transform.localRotation = Quaternion.Identity;
        visual.SetLayerRecursively(gameObject.layer);
    }

    /// <summary>An area grows across and along (a line only along); any other projectile's sphere takes the size as radius.</summary>
    private void Resize(ProjectileStats stats)
    {
        float size = stats.ProjectileSize;
        if (size <= 0f)
            return;
        if (stats.IsArea)
        {
            var scale = transform.localScale;
            float x = stats.ProjectileSpecial == KDConsts.ProjectileSpecials.Line ? scale.X : scale.X * size;
            transform.localScale = new Vector3(x, scale.Y, scale.Z * size);
            if (GetComponent<MeshCollider>() is { } mesh)
            {
                mesh.enabled = false;
                mesh.enabled = true;
            }
        }
        else if (GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.radius = size;
        }
    }

    /// <summary>The first sound below the object plays placed in the world while it lives; without sound it is removed.</summary>
    public static void SetupLoopSound(GameObject holder, float volume)
    {
        try
        {
            var source = holder.GetComponent<AudioSource>() ?? holder.GetComponentInChildren<AudioSource>(true);
            if (source == null)
                return;
            if (!KDContext.Settings.IsSoundOn)
            {
                Object.Destroy(source);
                return;
            }
            source.spatialBlend = 1f;
            source.minDistance = 10f;
            source.maxDistance = 150f;
            source.volume = volume;
            source.playOnAwake = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error init projectile SFX");
        }
    }

    protected override void Update()
    {
        base.Update();
        if (releaseAt >= 0f && Time.time >= releaseAt)
        {
            Release();
            return;
        }
        if (!isInitialized || isExploding || isExploded)
            return;
        try
        {
            currentLifeTime += Time.deltaTime;
            if (currentLifeTime >= duration)
                Explode(true);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error projectile update");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!isInitialized || isExploding || isExploded || other == null || IsIgnored(other))
            return;
        int layer = other.gameObject.layer;
        if (!GameUtils.LayerInMask(layer, hitMask))
            return;
        bool isTarget = GameUtils.LayerInMask(layer, targetMask);
        if (isSpell && mainHitEffect?.SpecialEffect == KDConsts.SpellSpecialEffects.Unstoppable)
        {
            if (isTarget)
                ApplyHitSpellEffects(Character(other));
            else if (!(projectileStats?.IsArea ?? false))
                SafeExplode(false);
            return;
        }
        isExploding = true;
        if (isTarget)
            hitTarget = other.gameObject;
        if (explodeRoutine == null || !IsFree(explodeRoutine.Pausable))
            explodeRoutine = new ExplodeRoutine();
        StartPausableCoroutine(explodeRoutine.Set(this).Pausable);
    }

    protected override void OnTriggerStay(Collider other)
    {
        base.OnTriggerStay(other);
        if (!isInitialized || isExploded || !isSpell || mainHitEffect is not { ReApplyAfterTime: > 0f } effect || !(projectileStats?.IsArea ?? false))
            return;
        try
        {
            if (other == null || !GameUtils.LayerInMask(other.gameObject.layer, targetMask))
                return;
            var character = Character(other);
            if (character?.Char != null && effect.IsHitTargetExpired(character.Char.CharId))
                ApplyHitSpellEffects(character);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error in projectile trigger stay");
        }
    }

    /// <summary>A spell passes by a character its effect hit lately; nothing else is ignored.</summary>
    private bool IsIgnored(Collider other)
    {
        if (!isSpell || mainHitEffect == null || mainHitEffect.HitTargetsCount() == 0)
            return false;
        var character = Character(other);
        return character?.Char != null && mainHitEffect.ContainsHitTargetId(character.Char.CharId);
    }

    private static CharBaseController? Character(Collider other) => other.GetComponentInParent<CharBaseController>();

    private void SafeExplode(bool isExpiredDuration)
    {
        try
        {
            Explode(isExpiredDuration);
        }
        catch (Exception ex)
        {
            Remove("Error projectile explode: ", ex);
        }
    }

    /// <summary>
    /// Ends the projectile: a spell applies its on-hit effects where it is (not an area whose time ran out); a
    /// weapon's shot reports its hit, or stays a second where it struck scenery, and leaves its explosion.
    /// </summary>
    public void Explode(bool isExpiredDuration)
    {
        if (isExploded)
        {
            Release();
            return;
        }
        if (rb != null)
            rb.velocity = Vector3.Zero;
        isExploded = true;
        if (isSpell)
        {
            if (!(isExpiredDuration && (projectileStats?.IsArea ?? false)))
                ApplyHitSpellEffects(hitTarget != null ? hitTarget.GetComponentInParent<CharBaseController>() : null);
            Release();
            return;
        }
        float destroyDelay = ARROW_DESTROY_DELAY;
        if (explosionPrefab != null)
        {
            var explosion = LeaveExplosion(explosionPrefab);
            explosion.GetComponentsInChildren(true, LightsFound);
            foreach (var light in LightsFound)
                light.enabled = false;
            LightsFound.Clear();
            SetupLoopSound(explosion, 1f);
            destroyDelay = 0f;
        }
        if (hitTarget == null)
        {
            ReleaseAfter(destroyDelay);
            return;
        }
        var scene = GameScene.Instance;
        if (scene != null && attackerController != null)
        {
            var result = scene.HandleRangedAttack(attackerController, hitTarget, this, explosionPrefab != null);
            if (result is { IsDamaged: true } && rangerHitSpell != null)
                scene.ApplyHitRangerEffects(attackerController, hitTarget.GetComponentInParent<CharBaseController>(), rangerHitSpell, transform.position);
        }
        Release();
    }

    /// <summary>The explosion left where the projectile ends, from the map's pool when it has one.</summary>
    private GameObject LeaveExplosion(GameObject template)
    {
        return Pool == null
            ? Object.Instantiate(template, transform.position, transform.rotation)
            : Pool.TakeTimedEffect(template, transform.position, transform.rotation, null);
    }

    private void ReleaseAfter(float delay)
    {
        if (Pool == null)
            Destroy(gameObject, delay);
        else if (delay <= 0f)
            Release();
        else
            releaseAt = Time.time + delay;
    }

    /// <summary>Ends the projectile: back to its pool with its routines stopped, or destroyed when it has none.</summary>
    private void Release()
    {
        if (Pool == null)
        {
            Destroy(gameObject);
            return;
        }
        releaseAt = -1f;
        StopAllCoroutines();
        Clear();
        Pool.ReturnCopy(gameObject);
    }

    private void ApplyHitSpellEffects(CharBaseController? character)
    {
        if (GameScene.Instance is { } scene && attackerController != null && spell != null)
            scene.ApplyHitSpellEffects(attackerController, character, spell, transform.position);
    }

    private void Remove(string what, Exception ex)
    {
        LogHelper.LogDebugError(what + ex.Message);
        isExploded = true;
        Release();
    }
}
