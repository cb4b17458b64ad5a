namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Wraiths: robes, trinkets and a scythe or axe by chance.</summary>
public sealed class WraithController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
