namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Lizard men with a spear or a club and bits of armour by chance.</summary>
public sealed class LizardController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
