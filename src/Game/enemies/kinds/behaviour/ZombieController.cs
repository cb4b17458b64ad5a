using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// Zombies: a body by variant in one of sixteen skins. A zombie placed lying on the floor stays down when woken
/// for its own random moment, gets up, and joins the fight once it stands, so a woken crypt rises one by one.
/// </summary>
public sealed class ZombieController : EnemyController
{
    public const float RAISE_TIME_SEC = 1.8f;
    public const int MaxRiseDelayMs = 2500;
    public const string IdleFloorParameter = "IdleFloor";

    public bool IsOnFloor;

    public override void Init(GameObject enemyGo, Enemy enemy, EnemySpawnProperties? spawnProperties)
    {
        IsOnFloor = spawnProperties?.Bool1 ?? false;
        base.Init(enemyGo, enemy, spawnProperties);
    }

    public override void InitVisual(GameObject enemyGo)
    {
        string model = Enemy?.EnemyVariant switch
        {
            EnemiesVariants.fat => "zombie_fat",
            EnemiesVariants.strong => "zombie_strong",
            _ => "zombie_regular",
        };
        BuildModel(LevelPrefabs.Load(ZombieLook.Folder + model));
        if (Visual != null)
            ZombieLook.ApplyRandomColor(Visual);
    }

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        animatorSetBool(IdleFloorParameter, IsOnFloor);
    }

    public override void Activate(AIStatuses status, CharBaseController? target)
    {
        if (status == AIStatuses.None)
        {
            animatorSetBool(IdleFloorParameter, IsOnFloor);
            return;
        }
        if (IsOnFloor)
        {
            StartCoroutine(DelayActivation(status, target));
            return;
        }
        base.Activate(status, target);
    }

    private IEnumerator DelayActivation(AIStatuses status, CharBaseController? target)
    {
        yield return new WaitForSeconds(KDGameContext.Rnd.Next(MaxRiseDelayMs) / 1000f);
        IsOnFloor = false;
        animatorSetBool(IdleFloorParameter, false);
        StartCoroutine(CompleteActivate(status, target));
    }

    private IEnumerator CompleteActivate(AIStatuses status, CharBaseController? target)
    {
        yield return new WaitForSeconds(RAISE_TIME_SEC);
        base.Activate(status, target);
    }
}
