namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The twin demons: the caster and the fighter wear the two skins of one body.</summary>
public sealed class BossTwinsdemonController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
