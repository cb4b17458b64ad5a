namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The pangolin, whose rolled-up body takes a full-size ground blob.</summary>
public sealed class PangolinController : EnemyController
{
    public override float BlobScale => 1f;

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");
}
