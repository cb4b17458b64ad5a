using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Skeletons: a model per variant, armed and armoured by chance; the plain warriors among them cast nothing.</summary>
public sealed class SkeletonController : EnemyController
{
    public override void InitVisual(GameObject enemyGo)
    {
        if (Enemy is { EnemyVariant: EnemiesVariants.warrior, EnemyGrade: EnemiesGrades.normal })
            Enemy.Spells.Clear();
        BuildModel(Enemy != null ? KindModels.ByVariant(Enemy) : null);
    }

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this);
    }
}
