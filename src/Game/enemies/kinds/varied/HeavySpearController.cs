namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The heavy spearman, in one of four armours.</summary>
public sealed class HeavySpearController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
