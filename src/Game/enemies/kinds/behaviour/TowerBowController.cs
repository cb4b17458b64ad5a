using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The bow tower: it never moves, its ballista on the pivot turns toward the target, and it falls to rubble.</summary>
public sealed class TowerBowController : EnemyController
{
    public const string PivotName = "Pivot";
    public const string DeathEffectsName = "DeathEffects";

    /// <summary>Quarter turn from a heading to the ballista, which shoots along its own -X axis.</summary>
    public const float PivotYawOffset = 90f;

    public GameObject? pivot;
    public GameObject? deathEffect;

    public override bool IsStaticTower => true;

    public override void InitVisual(GameObject enemyGo)
    {
        BuildModel(Enemy != null ? KindModels.ByVariant(Enemy) : null);
        pivot = Visual.FindByName(PivotName);
        deathEffect = Visual.FindByName(DeathEffectsName);
    }

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");

    /// <summary>Only the pivot turns, about the vertical axis; the tower stands as built.</summary>
    public override void LookAt(Transform target)
    {
        if (pivot == null || target == null)
            return;
        var to = target.position - pivot.transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f)
            return;
        var heading = QuaternionEx.EulerAngles(QuaternionEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY));
        pivot.transform.rotation = QuaternionEx.Euler(heading.X, heading.Y + PivotYawOffset, heading.Z);
    }

    public override void Kill()
    {
        base.Kill();
        if (deathEffect != null)
            deathEffect.SetActive(true);
    }
}
