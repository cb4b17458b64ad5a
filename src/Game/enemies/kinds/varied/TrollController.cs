using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Trolls: a shaman model for the caster variant, a warrior model for the others.</summary>
public sealed class TrollController : EnemyController
{
    public override void InitVisual(GameObject enemyGo) => BuildModel(Enemy != null ? KindModels.WizardOr(Enemy, "troll_wizard", "troll_warrior") : null);

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");
}
