/*
 * Sets up the minotaur's clips, then its look through KindLookSetup, which does nothing without a
 * model or enemy record.
 */
namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The minotaur, in one of three hides.</summary>
public sealed class MinotaurController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
