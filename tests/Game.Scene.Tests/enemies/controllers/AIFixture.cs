using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.characters;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>
/// Goblin warriors on a fresh engine without a map, each with a fake agent and the one fake world: the first
/// is the character under test, the others stand as its foes.
/// </summary>
internal sealed class AIFixture : IDisposable
{
    public AIFixture()
    {
        Host = new TestHost();
        EnemyTemplates.Register();
    }

    public TestHost Host { get; }

    public FakeWorld World { get; } = new();

    public T Spawn<T>(Vector3 at) where T : EnemyController
    {
        var holder = new GameObject(typeof(T).Name);
        holder.transform.position = at;
        var enemy = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 5);
        enemy.InitForNewGame();
        var controller = holder.AddComponent<T>();
        controller.Visual = SizedFigure.Goblin(holder.transform, 0.4f);
        controller.Init(holder, enemy, new EnemySpawnProperties());
        controller.agent = new FakeAgent();
        controller.World = World;
        return controller;
    }

    public EnemyController Spawn(Vector3 at) => Spawn<EnemyController>(at);

    public static FakeAgent AgentOf(EnemyController controller) => (FakeAgent)controller.agent!;

    public void Dispose() => Host.Dispose();
}

/// <summary>An ally of the quests: it follows, never flees and returns to its leader when its target goes.</summary>
public class QuestAllyUnderTest : EnemyController
{
    public override bool IsAllyQuest => true;
}
