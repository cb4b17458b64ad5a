/*
 * Builds the tower's model for its enemy variant, finds the death effect inside it, ignores
 * requests to face a target, and switches the effect on after the base kill.
 */
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The crystal tower: it never moves nor turns, and bursts into shards when it falls.</summary>
public sealed class TowerCrystalController : EnemyController
{
    public GameObject? deathEffect;

    public override bool IsStaticTower => true;

    public override void InitVisual(GameObject enemyGo)
    {
        BuildModel(Enemy != null ? KindModels.ByVariant(Enemy) : null);
        // Searches the model just built, so it must follow BuildModel; a null result makes Kill
        // skip the effect.
        deathEffect = Visual.FindByName(TowerBowController.DeathEffectsName);
    }

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");

    public override void LookAt(Transform target)
    {
    }

    public override void Kill()
    {
        base.Kill();
        if (deathEffect != null)
            deathEffect.SetActive(true);
    }
}
