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
        var build = Stopwatch.StartNew();
        List<NavMeshAgent> agents = CrowdedMap(60, new System.Random(7));
        build.Stop();

        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(0, 0, 60);
        hero.AddComponent<CharacterController>().center = new Vector3(0, 1, 0);
        host.Step(2);
        Vector3[] start = agents.Select(a => a.transform.position).ToArray();
        Chase(host, hero, agents, 120, null);

        var frames = new FrameTimeSummary(120);
        Chase(host, hero, agents, 120, frames);
        output.WriteLine($"navigation mesh for 200 x 200 units and 60 agents: {build.Elapsed.TotalMilliseconds:F0} ms");
        output.WriteLine($"frame with 60 agents chasing and {PhysicsWorld.Current.Colliders.Count} colliders: {frames}");

        int moved = agents.Where((a, i) => Vector3.Distance(a.transform.position, start[i]) > 4f).Count();
        Assert.True(moved >= 55, $"only {moved} agents moved");
        Assert.All(agents, a => Assert.True(a.hasPath));
    }

    /// <summary>Every second all sixty agents are sent somewhere far at once, each needing a whole new search.</summary>
    [Fact]
    public void SixtyAgentsReplanningAtOnce()
    {
        // A first map only warms the code up, so that the measured one does not pay for compiling it.
        ReplanningRounds(null, null);
        var frames = new FrameTimeSummary(300);
        var steps = new FrameTimeSummary(300);
        long allocated = ReplanningRounds(frames, steps);
        output.WriteLine($"60 agents re-planning at once every second, frame: {frames}");
        output.WriteLine($"60 agents re-planning at once every second, navigation step: {steps}");
        output.WriteLine($"allocated {allocated / 120.0 / 60.0:F1} bytes per agent and frame once the path lists have grown");
    }

    /// <summary>Five rounds of sixty agents sent across the map; returns the bytes allocated in the last two.</summary>
    private static long ReplanningRounds(FrameTimeSummary? frames, FrameTimeSummary? steps)
    {
        using var host = new TestHost();
        var random = new System.Random(3);
        List<NavMeshAgent> agents = CrowdedMap(60, random);
        host.Step(2);
        Assert.All(agents, a => Assert.True(a.isOnNavMesh));

        long stepStart = 0;
        double step = 0;
        Action before = () => stepStart = Stopwatch.GetTimestamp();
        Action after = () => step = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, NavigationSystem.UpdateOrder - 1, before);
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, NavigationSystem.UpdateOrder + 1, after);
        long allocated = 0;
        try
        {
            for (int frame = 0; frame < 300; frame++)
            {
                long clock = Stopwatch.GetTimestamp();
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                if (frame % 60 == 0)
                {
                    foreach (NavMeshAgent agent in agents)
                    {
                        var far = new Vector3(random.Next(-90, 90), 0, random.Next(-90, 90));
                        Assert.True(NavMesh.SamplePosition(far, out NavMeshHit hit, 5f, NavMesh.AllAreas));
                        Assert.True(agent.SetDestination(hit.position));
                    }
                }

                host.Step();
                // The first rounds grow the agents' path lists to their size; what comes after is what every frame costs.
                if (frame >= 180)
                {
                    allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                }

                frames?.Add(Stopwatch.GetElapsedTime(clock).TotalMilliseconds);
                steps?.Add(step);
            }
        }
        finally
        {
            EngineLoop.RemoveHook(EngineStage.AfterLateUpdate, before);
            EngineLoop.RemoveHook(EngineStage.AfterLateUpdate, after);
        }

        Assert.All(agents, a => Assert.True(a.hasPath && !a.pathPending, $"{a.name} has no path"));
        return allocated;
    }

    [Fact]
    public void CrowdUpdateAt120And240Agents()
    {
        // The first crowds only warm the code up, so that neither measured size pays for compiling it.
        ChasingCrowd(240);
        ChasingCrowd(120);
        FrameTimeSummary fewer = ChasingCrowd(120);
        FrameTimeSummary more = ChasingCrowd(240);
        output.WriteLine($"120 agents chasing, frame: {fewer}");
        output.WriteLine($"240 agents chasing, frame: {more}");
        output.WriteLine($"cost from 120 to 240 agents: {more.Mean / fewer.Mean:F1} times");
    }

    /// <summary>Agents close round a walking hero; the frames after they have gathered are measured.</summary>
    private static FrameTimeSummary ChasingCrowd(int count)
    {
        using var host = new TestHost();
        List<NavMeshAgent> agents = CrowdedMap(count, new System.Random(5), spread: 20);
        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(0, 0, 5);
        host.Step(2);
        Chase(host, hero, agents, 120, null);
        var frames = new FrameTimeSummary(120);
        Chase(host, hero, agents, 120, frames);
        Assert.True(agents.Count(a => a.hasPath) >= count * 9 / 10);
        return frames;
    }

    /// <summary>A 200 by 200 floor with 200 pillars and agents with kinematic bodies standing near the middle.</summary>
    private static List<NavMeshAgent> CrowdedMap(int count, System.Random random, int spread = 30)
    {
        // A small build first, so that the timed one does not pay for compiling the builder.
        BoxCollider warmUp = NavScenery.Floor(20f);
        NavScenery.Build();
        NavMesh.RemoveAllNavMeshData();
        Object.DestroyImmediate(warmUp.gameObject);
        NavScenery.Floor(200f);
        for (int i = 0; i < 200; i++)
        {
            var at = new Vector3(random.Next(-95, 95), 0, random.Next(-95, 95));
            NavScenery.Wall(at, new Vector3(1 + random.Next(3), 2, 1 + random.Next(3)));
        }

        NavScenery.Build();
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject($"Agent{i}");
            var at = new Vector3(random.Next(-spread, spread), 0, random.Next(-spread, spread));
            Assert.True(NavMesh.SamplePosition(at, out NavMeshHit free, 5f, NavMesh.AllAreas));
            go.transform.position = free.position;
            go.AddComponent<CapsuleCollider>().center = new Vector3(0, 1, 0);
            go.AddComponent<Rigidbody>().isKinematic = true;
            NavMeshAgent agent = go.AddComponent<NavMeshAgent>();
            agent.speed = 4f;
            agents.Add(agent);
        }

        return agents;
    }

    /// <summary>The hero walks on; every agent asks for a path to it every frame, as pursuing enemies do.</summary>
    private static void Chase(TestHost host, GameObject hero, List<NavMeshAgent> agents, int frames, FrameTimeSummary? times)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            long clock = Stopwatch.GetTimestamp();
            hero.transform.position += new Vector3(0.05f, 0, 0);
            foreach (NavMeshAgent agent in agents)
            {
                agent.SetDestination(hero.transform.position);
            }

            host.Step();
            times?.Add(Stopwatch.GetElapsedTime(clock).TotalMilliseconds);
        }
    }
}
