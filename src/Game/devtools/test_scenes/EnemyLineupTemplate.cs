using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>"GameScene/Enemy": a bare enemy object with an agent and a spawner whose two authoring markers the line-up removes.</summary>
public static class EnemyLineupTemplate
{
    public const string Path = "GameScene/Enemy";

    public static void Register() => Resources.Register(Path, Build);

    private static GameObject Build()
    {
        var enemy = new GameObject("Enemy");
        enemy.AddComponent<NavMeshAgent>();
        var spawner = enemy.AddComponent<EnemySpawner>();
        spawner.Placeholder = Child(enemy, "Placeholder");
        spawner.LookAt = Child(enemy, "LookAt");
        return enemy;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
