using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>One hand-placed enemy of a region: what it is and how it behaves. Its two markers exist only for the map's author.</summary>
public class EnemySpawner : Behaviour
{
    public KDConsts.EnemiesTypes EnemyType;
    public KDConsts.EnemiesVariants Variant;
    public KDConsts.EnemiesGrades Grade;

    /// <summary>The body marker and the facing marker seen while the map is laid out.</summary>
    public GameObject? Placeholder;
    public GameObject? LookAt;
    public EnemySpawnProperties SpawnProperties = new();

    /// <summary>Removes the two markers and then this behaviour, leaving the object for the enemy.</summary>
    public void Retire()
    {
        if (Placeholder != null)
            Destroy(Placeholder);
        if (LookAt != null)
            Destroy(LookAt);
        Placeholder = null;
        LookAt = null;
        Destroy(this);
    }
}
