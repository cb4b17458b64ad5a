namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Goblins: a model per variant, dressed and armed by chance.</summary>
public sealed class GoblinController : EnemyController
{
    public override void InitVisual(Keldra.Engine.Core.GameObject enemyGo) => BuildModel(Enemy != null ? KindModels.ByVariant(Enemy) : null);

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
