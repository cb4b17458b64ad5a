/*
 * Sets up the imp's clips first, then runs its look, which can ask for further clips through
 * ControllerClips.
 */
namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The imp, in one of five skins.</summary>
public sealed class ImpController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
