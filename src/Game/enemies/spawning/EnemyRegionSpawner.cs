using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// A region of a map that holds its enemies: the map asks every active region to generate them when it starts.
/// The groups, their triggers and their waking come with the spawners' own code.
/// </summary>
public class EnemyRegionSpawner : CoroutineBehavior
{
    /// <summary>The code by which map scripts spawn or remove the region.</summary>
    public string RegionCode = "";
    public bool IsSpawnedByCode;
    public bool IsGenerateCompleted;
    public bool IsSpawnCompleted;
    public List<EnemyController> Enemies = [];

    /// <summary>Creates the region's enemies, kept inactive until the region spawns.</summary>
    public virtual void GenerateEnemies() => IsGenerateCompleted = true;

    public virtual void SpawnEnemies(bool wakeEnemies) => IsSpawnCompleted = true;
}
