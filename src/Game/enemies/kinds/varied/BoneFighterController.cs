namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The bone fighter, in one of four skins.</summary>
public sealed class BoneFighterController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
