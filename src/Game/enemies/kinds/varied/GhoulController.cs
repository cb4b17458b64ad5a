namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The ghoul, in one of its skins; a leader stands taller.</summary>
public sealed class GhoulController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
