using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;

namespace KeldraSaga.Game.Tests.characters;

/// <summary>A goblin on a fresh engine without a map: its figure, a capsule of the given radius and its controller, set up and idle.</summary>
internal sealed class CharacterFixture : IDisposable
{
    public CharacterFixture(float radius = 0.4f)
    {
        Host = new TestHost();
        EnemyTemplates.Register();
        var holder = new GameObject("Goblin");
        var body = holder.AddComponent<CapsuleCollider>();
        body.radius = radius;
        body.height = 1.8f;
        body.center = new Vector3(0f, 0.9f, 0f);
        Enemy = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 5);
        Enemy.InitForNewGame();
        Controller = EnemyController.Generate(holder, Enemy, null, null);
        Controller.Activate(AIStatuses.Idle);
        Host.Step();
    }

    public TestHost Host { get; }

    public Enemy Enemy { get; }

    public EnemyController Controller { get; }

    public void Dispose() => Host.Dispose();
}
