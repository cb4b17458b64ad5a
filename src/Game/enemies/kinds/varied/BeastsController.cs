using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The beasts: a leopard for the caster variant, a werewolf for the others.</summary>
public sealed class BeastsController : EnemyController
{
    public override void InitVisual(GameObject enemyGo) => BuildModel(Enemy != null ? KindModels.WizardOr(Enemy, "beasts_leopard", "beasts_werewolf") : null);

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");
}
