namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The giant spider, in one of its skins.</summary>
public sealed class Spider1GiantController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
