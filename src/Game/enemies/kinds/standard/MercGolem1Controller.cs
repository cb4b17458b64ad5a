namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A mercenary golem, sharing the golems' clips.</summary>
public sealed class MercGolem1Controller : EnemyController
{
    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "", "merc_golem");
}
