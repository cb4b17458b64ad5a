namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>An enemy kind with its standard model and clips.</summary>
public sealed class BossDemonlordController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");
}
