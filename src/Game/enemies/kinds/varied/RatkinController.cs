namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Ratkin: a model per variant, gunners, shamans and warriors dressed by chance.</summary>
public sealed class RatkinController : EnemyController
{
    public override void InitVisual(Keldra.Engine.Core.GameObject enemyGo) => BuildModel(Enemy != null ? KindModels.ByVariant(Enemy) : null);

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
