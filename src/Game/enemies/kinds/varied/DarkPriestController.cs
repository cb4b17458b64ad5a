namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The dark priest, in one of three robes.</summary>
public sealed class DarkPriestController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
