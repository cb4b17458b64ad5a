namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The zombie leader, moving as the zombies do.</summary>
public sealed class ZombieLeaderController : EnemyController
{
    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "", "Zombie");
}
