namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The ghost fighter, in one of four shades.</summary>
public sealed class GhostFighterController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
