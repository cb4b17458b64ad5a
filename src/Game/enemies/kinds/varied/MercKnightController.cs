namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The mercenary knight, who grows with every job the hero takes.</summary>
public sealed class MercKnightController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
