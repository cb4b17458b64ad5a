namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The holder "SUMMONS" of creatures a summoning spell calls up. It is made already spawned and woken, so every
/// map-wide operation on regions counts it, and it never generates, spawns or wakes anything itself.
/// </summary>
public class EnemySummonsContainer : EnemyRegionSpawner
{
    public const string HolderName = "SUMMONS";

    protected override void Awake()
    {
        base.Awake();
        isInitialized = true;
        IsGenerateCompleted = true;
        IsSpawnCompleted = true;
        IsWakeCompleted = true;
        Enemies = [];
    }

    public override void Initialize()
    {
    }

    public override void GenerateEnemies()
    {
    }

    public override void SpawnEnemies(bool wakeEnemies)
    {
    }

    public override void WakeEnemies()
    {
    }
}
