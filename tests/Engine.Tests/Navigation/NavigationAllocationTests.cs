using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Navigation;

public class NavigationAllocationTests
{
    [Fact]
    public void ACrowdChasingAndWalkingAllocatesNothingOnceUnderWay()
    {
        using var host = new TestHost();
        NavScenery.Floor(60f);
        NavScenery.Wall(new Vector3(0, 0, 5), new Vector3(10, 2, 1));
        NavScenery.Build();
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 60; i++)
        {
            agents.Add(NavScenery.Agent("Agent" + i, new Vector3(-20 + i % 10 * 4, 0, -20 + i / 10 * 4)));
        }

        var hero = new GameObject("Hero");
        Chase(host, hero, agents, 0, 200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Chase(host, hero, agents, 200, 100);
        host.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 200 frames of 60 agents");
        Assert.All(agents, a => Assert.True(a.hasPath));
    }

    private static void Chase(TestHost host, GameObject hero, List<NavMeshAgent> agents, int from, int frames)
    {
        for (int frame = from; frame < from + frames; frame++)
        {
            hero.transform.position = new Vector3(MathF.Sin(frame * 0.01f) * 10f, 0f, 15f);
            foreach (NavMeshAgent agent in agents)
            {
                agent.SetDestination(hero.transform.position);
            }

            host.Step();
        }
    }
}
