namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A spawn region of a mercenary job, filled from the job when it is played; the boss's region carries the job's code.</summary>
public class EnemyMercsContainer : EnemyRegionSpawner
{
    public string BossRegionCode = "";
}
