namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The slider, whose crawl plays a fifth faster than its kin's.</summary>
public sealed class ParaziteSliderController : EnemyController
{
    public override float MoveSpeedFactor => 1.2f;

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");
}
