using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Elves: a model and a clip set per variant, in one of four skins.</summary>
public sealed class ElvenController : EnemyController
{
    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void InitVisual(GameObject enemyGo) => BuildModel(Enemy != null ? KindModels.ByVariant(Enemy) : null);

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, Enemy?.EnemyVariant.ToString() ?? "");
        KindLookSetup.Apply(this);
    }
}
