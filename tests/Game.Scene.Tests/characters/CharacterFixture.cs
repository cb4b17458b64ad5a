using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;

namespace KeldraSaga.Game.Tests.characters;

/// <summary>A goblin on a fresh engine without a map: its figure with a capsule of the given radius and its controller, set up and idle.</summary>
internal sealed class CharacterFixture : IDisposable
{
    public CharacterFixture(float radius = 0.4f)
    {
        Host = new TestHost();
        EnemyTemplates.Register();
        var holder = new GameObject("Goblin");
        Enemy = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 5);
        Enemy.InitForNewGame();
        Controller = holder.AddComponent<EnemyController>();
        Controller.Visual = SizedFigure.Goblin(holder.transform, radius);
        Controller.Init(holder, Enemy, null);
        Controller.Activate(AIStatuses.Idle);
        Host.Step();
    }

    public TestHost Host { get; }

    public Enemy Enemy { get; }

    public EnemyController Controller { get; }

    public void Dispose() => Host.Dispose();
}
