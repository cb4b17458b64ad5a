using System.Collections;
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// A region of a map that holds its enemies. The map asks every active region to generate them when it starts
/// (created at once, kept inactive); the region spawns them when the hero or an ally enters its spawn volume (or
/// a map script asks), and wakes them against the hero from its wake volume (or a script, or its smoke). Each
/// step happens once and is marked by its flag; a step that fails leaves its flag clear so a later call retries.
/// </summary>
public partial class EnemyRegionSpawner : CoroutineBehavior
{
    public enum RegionTypes
    {
        ManualSpawn = 0,
        AutoSpawn = 1,
    }

    public enum EnemyBehaviors
    {
        StandBy = 0,
        Wander = 1,
    }

    public enum SpawnEffects
    {
        None = 0,
        SmokeSmall = 1,
        SmokeBig = 2,
    }

    /// <summary>How many enemies an automatic group holds; the stored values are not dense.</summary>
    public enum AutoEnemyCounts
    {
        c4_7 = 0,
        c2_4 = 1,
        c5_8 = 3,
    }

    public const float SpawnFromGroundTime = 0.5f;
    public const float PursueAfterSmoke = 0.6f;
    public const string SmokeSmallEffect = "SpawnSmokeSmall";
    public const string SmokeLargeEffect = "SpawnSmokeLarge";

    /// <summary>The code by which map scripts spawn or remove the region.</summary>
    public string RegionCode = "";
    public RegionTypes RegionType;
    public EnemyBehaviors EnemyBehavior;

    /// <summary>Enemies wake on their own, by sight and distance, instead of through the wake trigger.</summary>
    public bool UseSightToPursue;
    public RegionTriggerController? SpawnTrigger;
    public RegionTriggerController? WakeTrigger;

    /// <summary>What generated enemies turn to face.</summary>
    public GameObject? LookAtDirection;

    // Sphere volumes marking where the random group stands.
    public SphereCollider? SpawnAreaWizard1;
    public SphereCollider? SpawnAreaWizard2;
    public SphereCollider? SpawnAreaRanged1;
    public SphereCollider? SpawnAreaRanged2;
    public SphereCollider? SpawnAreaMelee;
    public SphereCollider? SpawnAreaBoss;

    public bool IsSpawnedByCode;
    public SpawnEffects SpawnEffect;
    public KDConsts.EnemiesTypes AutoEnemyType;
    public KDConsts.EnemiesTypes AutoLeaderType;
    public KDConsts.EnemiesVariants AutoLeaderVariant;
    public KDConsts.EnemiesTypes AutoMiniBossType;
    public KDConsts.EnemiesVariants AutoMiniBossVariant;
    public AutoEnemyCounts AutoEnemyCount;

    /// <summary>An explicit count range that replaces <see cref="AutoEnemyCount"/> when the maximum is at least 1.</summary>
    public int minCount;
    public int maxCount;
    public bool IgnoreFocusOnBossOrLeader;
    public List<EnemyController> Enemies = [];
    public bool isInitialized;
    public bool IsGenerateCompleted;
    public bool IsSpawnCompleted;
    public bool IsWakeCompleted;
    public bool isSpawnSoundPlayed;

    protected override void Start()
    {
        base.Start();
        Initialize();
    }

    /// <summary>Wires the two volumes (or drops those the region does without) and hides the spawners' markers; once.</summary>
    public virtual void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        Enemies = [];
        if (UseSightToPursue || SpawnEffect != SpawnEffects.None)
        {
            DestroyVolume(ref WakeTrigger);
        }
        else if (WakeTrigger != null)
        {
            WakeTrigger.SetMask(KDContext.Layers.HeroAllyMask).TriggerEnterered += WakeTrigger_TriggerEnterered;
        }
        if (IsSpawnedByCode)
        {
            DestroyVolume(ref SpawnTrigger);
            if (WakeTrigger != null)
                WakeTrigger.gameObject.SetActive(false);
        }
        else if (SpawnTrigger != null)
        {
            SpawnTrigger.SetMask(KDContext.Layers.HeroAllyMask).TriggerEnterered += SpawnTrigger_TriggerEnterered;
        }
        foreach (var spawner in GetComponentsInChildren<EnemySpawner>(false))
        {
            HideRenderers(spawner.Placeholder);
            HideRenderers(spawner.LookAt);
        }
    }

    /// <summary>The scripted spawn: the enemies come out, then pursue at once or wait for the wake volume.</summary>
    public virtual void SpawnEnemies(bool wakeEnemies)
    {
        SpawnTriggerActivated();
        if (wakeEnemies)
            WakeEnemies();
        else if (WakeTrigger != null)
            WakeTrigger.gameObject.SetActive(true);
    }

    /// <summary>Every enemy of the region pursues the map's hero.</summary>
    public virtual void WakeEnemies() => WakeTriggerActivated(GameScene.Instance != null ? GameScene.Instance.heroController : null);

    private bool SpawnTrigger_TriggerEnterered(GameObject me, Collider other)
    {
        if (other.GetComponent<HeroController>() == null && other.GetComponent<AllyController>() == null)
            return false;
        SpawnTriggerActivated();
        return true;
    }

    private bool WakeTrigger_TriggerEnterered(GameObject me, Collider other)
    {
        CharBaseController? target = other.GetComponent<HeroController>();
        target ??= other.GetComponent<AllyController>();
        if (target == null)
            return false;
        WakeTriggerActivated(target);
        return true;
    }

    protected void SpawnTriggerActivated()
    {
        if (IsSpawnCompleted)
            return;
        try
        {
            foreach (var enemy in Enemies)
            {
                if (enemy == null)
                    continue;
                enemy.gameObject.SetActive(true);
                if (SpawnEffect != SpawnEffects.None)
                    StartPausableCoroutine(CreateSpawnEffect(enemy));
                else
                    enemy.Activate(FirstStatus);
            }
            DestroyObject(ref LookAtDirection);
            DestroyVolume(ref SpawnTrigger);
            DestroyArea(ref SpawnAreaWizard1);
            DestroyArea(ref SpawnAreaWizard2);
            DestroyArea(ref SpawnAreaRanged1);
            DestroyArea(ref SpawnAreaRanged2);
            DestroyArea(ref SpawnAreaMelee);
            DestroyArea(ref SpawnAreaBoss);
            IsSpawnCompleted = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The state a spawned enemy starts in: wandering, watching (it wakes by itself) or inert until woken.</summary>
    public AIStatuses FirstStatus => EnemyBehavior == EnemyBehaviors.Wander ? AIStatuses.Wander
        : UseSightToPursue ? AIStatuses.Idle
        : AIStatuses.None;

    protected void WakeTriggerActivated(CharBaseController? target)
    {
        if (IsWakeCompleted)
            return;
        try
        {
            if (!UseSightToPursue)
            {
                foreach (var enemy in Enemies)
                {
                    if (enemy != null)
                        enemy.Activate(AIStatuses.Pursue, target);
                }
            }
            DestroyVolume(ref WakeTrigger);
            IsWakeCompleted = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>One enemy's smoke: the first of the region is heard, the enemy rises from the ground and pursues shortly after.</summary>
    public IEnumerator CreateSpawnEffect(EnemyController enemy)
    {
        var template = LevelPrefabs.GetEffectPrefab(SpawnEffect == SpawnEffects.SmokeSmall ? SmokeSmallEffect : SmokeLargeEffect);
        if (template != null)
        {
            var smoke = Instantiate(template, transform);
            smoke.transform.position = enemy.transform.position + new Vector3(0f, 0.2f, 0f);
            var sound = smoke.GetComponentInChildren<AudioSource>(true);
            if (sound != null && (!KDContext.Settings.IsSoundOn || isSpawnSoundPlayed))
                sound.enabled = false;
            isSpawnSoundPlayed = true;
        }
        enemy.SpawnFromTheGround(SpawnFromGroundTime);
        yield return new WaitForSeconds(PursueAfterSmoke);
        if (enemy != null)
            enemy.Activate(AIStatuses.Pursue, GameScene.Instance != null ? GameScene.Instance.heroController : null);
    }

    private static void HideRenderers(GameObject? marker)
    {
        if (marker == null)
            return;
        foreach (var renderer in marker.GetComponentsInChildren<Keldra.Engine.Rendering.Renderer>(true))
            renderer.enabled = false;
    }

    private static void DestroyVolume(ref RegionTriggerController? volume)
    {
        if (volume != null)
            Destroy(volume.gameObject);
        volume = null;
    }

    private static void DestroyArea(ref SphereCollider? area)
    {
        if (area != null)
            Destroy(area.gameObject);
        area = null;
    }

    private static void DestroyObject(ref GameObject? obj)
    {
        if (obj != null)
            Destroy(obj);
        obj = null;
    }
}
