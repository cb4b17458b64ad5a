namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Orcs: a model per variant, armed and armoured by chance, in one of four skins.</summary>
public sealed class OrcController : EnemyController
{
    public override void InitVisual(Keldra.Engine.Core.GameObject enemyGo) => BuildModel(Enemy != null ? KindModels.ByVariant(Enemy) : null);

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
