namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// How a spawner wants its enemy to behave; an enemy made without a spawner gets every field at zero. The numbered
/// slots are free for a kind to read (the zombie reads <see cref="Bool1"/> as "starts lying on the floor").
/// </summary>
public class EnemySpawnProperties
{
    /// <summary>Above 0, replaces the wander distance of the enemy's AI statistics.</summary>
    public float WanderDistance;
    public bool WakeSightDisabled;
    public bool WakeDistanceDisabled;
    public string String1 = "";
    public string String2 = "";
    public string String3 = "";
    /// <summary>The spawner's own flag: a zombie placed with it lies on the floor until it is woken.</summary>
    public bool Bool1;
    public bool Bool2;
    public bool Bool3;
    public int Int1;
    public int Int2;
    public int Int3;
    public float Float1;
    public float Float2;
    public float Float3;
}
