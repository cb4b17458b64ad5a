namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The elven giant, in one of three skins.</summary>
public sealed class ElvenGiantController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
