namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The poison trap lies still and strikes only what steps right onto it.</summary>
public sealed class PoisonTrapController : EnemyController
{
    public override bool IsStaticTrap => true;

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");
}
