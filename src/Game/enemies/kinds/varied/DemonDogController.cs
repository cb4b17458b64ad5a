namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Demon dogs: armoured by chance; leaders in their own heavy armour.</summary>
public sealed class DemonDogController : EnemyController
{
    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
