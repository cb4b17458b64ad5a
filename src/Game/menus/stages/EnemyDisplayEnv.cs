using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// An enemy on a menu's stage. The enemy's own controller builds its figure, exactly as on a map, and is then
/// taken off again, so the stage keeps the look and nothing of the fighting.
/// </summary>
public class EnemyDisplayEnv : Behaviour
{
    public const string EnemyObjectPrefix = "ENEMY_";

    /// <summary>The container faces the camera with its enemy; a second enemy does not turn it round again.</summary>
    private static readonly Quaternion HalfTurn = QuaternionEx.Euler(0f, 180f, 0f);

    public GameObject? enemyContainer;
    public Transform? phoneHolder;
    public Transform? tabletHolder;
    public Transform? bgImage;
    public bool LargerScaleBg;
    public GameObject? enemyLight;

    protected override void Start()
    {
        base.Start();
        StagePlacement.PlaceContainer(enemyContainer, phoneHolder, tabletHolder);
        var wide = StagePlacement.HighRatioScale(LargerScaleBg);
        StagePlacement.StretchBackground(bgImage, wide, wide);
    }

    /// <summary>Shows the enemy, or with none hides the container; the stage light follows <paramref name="isLightEnabled"/>.</summary>
    public void SetEnemy(Enemy? enemy, bool isLightEnabled)
    {
        try
        {
            if (enemyContainer == null)
                return;
            foreach (Transform child in enemyContainer.transform)
                Object.Destroy(child.gameObject);
            enemyContainer.SetActive(enemy != null);
            if (enemyLight != null)
                enemyLight.SetActive(isLightEnabled);
            if (enemy != null && EnemyStatsHelper.GetEnemyController(enemy.EnemyType) is { } controllerType)
                Build(enemy, controllerType);
            StagePlacement.PutOnMenuLayer(gameObject);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void Build(Enemy enemy, string controllerType)
    {
        var figure = new GameObject(EnemyObjectPrefix + enemy.EnemyType);
        figure.AddComponent<NavMeshAgent>();
        try
        {
            var controller = EnemyController.Generate(figure, enemy, controllerType, new EnemySpawnProperties());
            Object.DestroyImmediate(controller);
        }
        finally
        {
            figure.transform.SetParent(enemyContainer!.transform, false);
            figure.transform.localPosition = Vector3.Zero;
            figure.transform.localRotation = Quaternion.Identity;
            enemyContainer.transform.localRotation = HalfTurn;
        }
        StageFraming.Frame(figure.transform, enemyContainer!.transform);
        figure.AddComponent<StageTurntable>();
    }
}
