namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>How a spawner wants its enemy to behave; an enemy made without a spawner gets every field at zero.</summary>
public class EnemySpawnProperties
{
    /// <summary>Above 0, replaces the wander distance of the enemy's AI statistics.</summary>
    public float WanderDistance;
    public bool WakeSightDisabled;
    public bool WakeDistanceDisabled;

    /// <summary>The spawner's own flag: a zombie placed with it lies on the floor until it is woken.</summary>
    public bool Bool1;
}
