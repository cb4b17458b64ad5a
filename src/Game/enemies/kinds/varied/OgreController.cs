namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Ogres with a helmet, a shoulder pad and a weapon, all by chance.</summary>
public sealed class OgreController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
