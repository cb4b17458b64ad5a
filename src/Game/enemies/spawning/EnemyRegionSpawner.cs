using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// A region of a map that holds its enemies: the map asks every active region to generate them when it starts.
/// The groups, their triggers and their waking come with the spawners' own code.
/// </summary>
public class EnemyRegionSpawner : CoroutineBehavior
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

    /// <summary>Creates the region's enemies, kept inactive until the region spawns.</summary>
    public virtual void GenerateEnemies() => IsGenerateCompleted = true;

    public virtual void SpawnEnemies(bool wakeEnemies) => IsSpawnCompleted = true;
}
