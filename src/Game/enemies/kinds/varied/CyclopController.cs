namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Cyclopes with a club or a trunk.</summary>
public sealed class CyclopController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
