using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The enemy's stage of the menus: builds an enemy's model as its kind would on a map, outside any map, and
/// shows it in its container, turned to face the viewer, with the stage light on or off.
/// </summary>
public sealed class EnemyDisplayEnv : Behaviour
{
    public Transform? enemyContainer;
    public Transform? phoneHolder;
    public Transform? tabletHolder;
    public Transform? bgImage;
    public bool LargerScaleBg;
    public GameObject? enemyLight;

    private GameObject? shown;

    protected override void Start()
    {
        if (enemyContainer == null)
            return;
        var holder = KDContext.IsScreen43() ? tabletHolder : phoneHolder;
        if (holder != null)
            enemyContainer.position = holder.position;
        if (bgImage != null && (float)Screen.width / Screen.height > 2f)
            bgImage.localScale = LargerScaleBg ? new Vector3(2.15f, 1f, 1f) : new Vector3(2.1f, 1f, 1f);
    }

    public void SetEnemy(Enemy? enemy, bool isLightEnabled)
    {
        if (enemyLight != null)
            enemyLight.SetActive(isLightEnabled);
        if (shown != null)
            Object.Destroy(shown);
        shown = null;
        if (enemyContainer == null)
            return;
        enemyContainer.gameObject.SetActive(enemy != null);
        if (enemy != null)
            shown = BuildModel(enemy, enemyContainer);
    }

    /// <summary>
    /// The enemy's finished model below <paramref name="container"/>, turned by 180 degrees: the kind's controller
    /// builds it on a bare object with default spawn options and is then taken away with that object.
    /// </summary>
    public static GameObject? BuildModel(Enemy enemy, Transform container)
    {
        var bare = new GameObject("ENEMY_" + enemy.EnemyType);
        bare.AddComponent<NavMeshAgent>();
        var controller = EnemyController.Generate(bare, enemy, EnemyStatsHelper.GetEnemyController(enemy.EnemyType), new EnemySpawnProperties());
        var model = controller.Visual;
        if (model != null)
        {
            model.transform.SetParent(container, false);
            model.transform.localPosition = Vector3.Zero;
            model.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
            model.SetLayerRecursively(KDContext.Layers.EnvMenu);
        }
        Object.DestroyImmediate(bare);
        return model;
    }
}
