namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The group of the creatures one summoning called up: spawned from the start and never by code, so the clearing operations take it in.</summary>
public class EnemySummonsContainer : EnemyRegionSpawner
{
    public EnemySummonsContainer() => IsSpawnCompleted = true;
}
