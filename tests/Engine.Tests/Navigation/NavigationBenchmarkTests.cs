using System.Diagnostics;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Xunit.Abstractions;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Navigation;

/// <summary>
/// A crowded map measured rather than timed: the figures go to the test output ("dotnet test
/// --logger 'console;verbosity=detailed'"); the checks are that the crowd really moves.
/// </summary>
public class NavigationBenchmarkTests(ITestOutputHelper output)
{
    [Fact]
    public void CrowdedMapBuildsItsMeshAndMovesSixtyAgents()
    {
        using var host = new TestHost();
        var random = new Random(7);
        // A small build first, so that the timed one does not pay for compiling the builder.
        BoxCollider warmUp = NavScenery.Floor(20f);
        NavScenery.Build();
        NavMesh.RemoveAllNavMeshData();
        Object.DestroyImmediate(warmUp.gameObject);
        NavScenery.Floor(200f);
        var pillars = new List<Vector3>();
        for (int i = 0; i < 200; i++)
        {
            var at = new Vector3(random.Next(-95, 95), 0, random.Next(-95, 95));
            pillars.Add(at);
            NavScenery.Wall(at, new Vector3(1 + random.Next(3), 2, 1 + random.Next(3)));
        }

        var build = Stopwatch.StartNew();
        NavScenery.Build();
        build.Stop();

        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject($"Agent{i}");
            go.transform.position = new Vector3(random.Next(-30, 30), 0, random.Next(-30, 30));
            go.AddComponent<CapsuleCollider>().center = new Vector3(0, 1, 0);
            go.AddComponent<Rigidbody>().isKinematic = true;
            NavMeshAgent agent = go.AddComponent<NavMeshAgent>();
            agent.speed = 4f;
            agents.Add(agent);
        }

        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(0, 0, 60);
        hero.AddComponent<CharacterController>().center = new Vector3(0, 1, 0);
        host.Step(2);
        Vector3[] start = agents.Select(a => a.transform.position).ToArray();
        Chase(host, hero, agents, 120);

        var frames = Stopwatch.StartNew();
        var pathing = new Stopwatch();
        const int FrameCount = 120;
        for (int frame = 0; frame < FrameCount; frame++)
        {
            hero.transform.position += new Vector3(0.05f, 0, 0);
            pathing.Start();
            foreach (NavMeshAgent agent in agents)
            {
                agent.SetDestination(hero.transform.position);
            }

            pathing.Stop();

            host.Step();
        }

        frames.Stop();
        output.WriteLine($"navigation mesh for 200 x 200 units: {build.Elapsed.TotalMilliseconds:F0} ms");
        output.WriteLine($"frame with 60 agents pathing and {PhysicsWorld.Current.Colliders.Count} colliders: {frames.Elapsed.TotalMilliseconds / FrameCount:F2} ms");

        int moved = agents.Where((a, i) => Vector3.Distance(a.transform.position, start[i]) > 4f).Count();
        Assert.True(moved >= 55, $"only {moved} agents moved");
        Assert.All(agents, a => Assert.True(a.hasPath));
    }

    /// <summary>The hero walks on; every agent asks for a path to it every frame, as pursuing enemies do.</summary>
    private static void Chase(TestHost host, GameObject hero, List<NavMeshAgent> agents, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            hero.transform.position += new Vector3(0.05f, 0, 0);
            foreach (NavMeshAgent agent in agents)
            {
                agent.SetDestination(hero.transform.position);
            }

            host.Step();
        }
    }
}
