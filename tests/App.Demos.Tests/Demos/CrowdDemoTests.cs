/*
 * Builds the crowd demo in a TestHost, without a window, and checks that the goblins close in on
 * the player while the gate switches its obstacle on and off. Distances are averaged before and
 * after one long run, and the gate is sampled during it.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;
using KeldraSaga.App.Demos;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Tests.Demos;

public class CrowdDemoTests
{
    [Fact]
    public void SixtyGoblinsCloseInOnThePlayerWhileTheGateOpensAndCloses()
    {
        using var host = new TestHost();
        var demo = new CrowdDemo();
        SceneManager.RegisterScene(demo.Name, demo.Build);
        SceneManager.LoadScene(demo.Name);
        host.Step(2);
        GameObject player = GameObject.Find("Player")!;
        NavMeshAgent[] goblins = Object.FindObjectsOfType<NavMeshAgent>();
        NavMeshObstacle gate = GameObject.Find("Gate")!.GetComponent<NavMeshObstacle>()!;
        float before = goblins.Average(g => Vector3.Distance(g.transform.position, player.transform.position));
        var gateStates = new HashSet<bool>();

        // The condition never holds, so the run lasts its whole limit of 9; the callback serves
        // only to record the gate's state as it goes.
        host.RunUntil(() =>
        {
            gateStates.Add(gate.enabled);
            return false;
        }, 9f);

        Assert.Equal(CrowdDemo.EnemyCount, goblins.Length);
        Assert.All(goblins, g => Assert.True(g.isOnNavMesh));
        float after = goblins.Average(g => Vector3.Distance(g.transform.position, player.transform.position));
        Assert.True(after < before - 8f, $"goblins stayed {after} away (from {before})");
        // A set of bool holds two values at most, so a count of 2 means the gate was seen both
        // enabled and disabled.
        Assert.Equal(2, gateStates.Count);
    }
}
