namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The arachnid, in one of its skins.</summary>
public sealed class Spider2ArachnidController : EnemyController
{
    public override bool AnimUseWalkAsRun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
