namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The spider, in one of its skins.</summary>
public sealed class SpiderController : EnemyController
{
    public override bool AnimUseWalkAsRun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
