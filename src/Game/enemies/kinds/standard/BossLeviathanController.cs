namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>An enemy kind with its standard model and clips.</summary>
public sealed class BossLeviathanController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");
}
