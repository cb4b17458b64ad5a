using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The ratkin leader comes dressed and moves as the ratkin do.</summary>
public sealed class RatkinLeaderController : EnemyController
{
    public override void InitVisual(GameObject enemyGo)
        => BuildModel(Enemy != null ? LevelPrefabs.Load(LevelPrefabs.EnemiesFolder + Enemy.EnemyType) : null);

    public override void SetupVisual()
    {
        AnimationHelper.SetupAnimationClips(this, "", "Ratkin");
        KindLookSetup.Apply(this);
    }
}
