namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The hellrot, in one of four skins.</summary>
public sealed class HellrotController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
