using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Navigation;

public class NavPathBudgetTests
{
    /// <summary>A yard crossed by staggered walls, so that a path from one end to the other searches many polygons.</summary>
    private static void Maze()
    {
        NavScenery.Floor(80f);
        for (int row = 0; row < 7; row++)
        {
            float x = row % 2 == 0 ? -8f : 8f;
            NavScenery.Wall(new Vector3(x, 0, -30 + row * 10), new Vector3(60, 2, 1));
        }

        NavScenery.Build();
    }

    private static List<NavMeshAgent> Row(int count, float z)
    {
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < count; i++)
        {
            agents.Add(NavScenery.Agent("Agent" + i, new Vector3(-36 + i % 30 * 2.4f, 0, z + i / 30 * 2f)));
        }

        return agents;
    }

    [Theory]
    [InlineData(40)]
    [InlineData(400)]
    [InlineData(100000)]
    public void SixtyAgentsAskingAtOnceGetTheirPathsWithinTheBudgetOfEachFrame(int budget)
    {
        using var host = new TestHost();
        Maze();
        List<NavMeshAgent> agents = Row(60, -37);
        NavMesh.pathfindingIterationsPerFrame = budget;
        host.Step();

        var goal = new Vector3(0, 0, 36);
        Assert.All(agents, a => Assert.True(a.SetDestination(goal)));
        Assert.All(agents, a => Assert.True(a.pathPending));
        int frames = 0;
        int worst = 0;
        while (agents.Any(a => a.pathPending) && frames < 2000)
        {
            host.Step();
            frames++;
            int longest = agents.Max(a => a.hasPath ? a.path.corners.Length : 0);
            worst = Math.Max(worst, NavigationSystem.LastPathWork);
            Assert.True(NavigationSystem.LastPathWork <= budget + longest + 1,
                $"frame {frames} searched {NavigationSystem.LastPathWork} polygons on a budget of {budget}");
        }

        Assert.All(agents, a =>
        {
            Assert.False(a.pathPending, $"{a.name} is still waiting");
            Assert.Equal(NavMeshPathStatus.PathComplete, a.pathStatus);
            Assert.True(Vector3.Distance(a.path.corners[^1], goal) < 0.1f);
        });
        if (budget < 100)
        {
            Assert.True(frames > 10, $"a budget of {budget} found every path in {frames} frames");
        }
        else if (budget > 10000)
        {
            Assert.Equal(1, frames);
        }
    }

    [Fact]
    public void AgentWaitingForItsPathKeepsWalkingTheOneItHad()
    {
        using var host = new TestHost();
        Maze();
        NavMeshAgent agent = NavScenery.Agent("Walker", new Vector3(-30, 0, -37));
        agent.SetDestination(new Vector3(30, 0, -37));
        host.Step(10);
        Assert.True(agent.hasPath && !agent.pathPending);

        NavMesh.pathfindingIterationsPerFrame = 1;
        Vector3 before = agent.transform.position;
        agent.SetDestination(new Vector3(0, 0, 36));
        Assert.True(agent.pathPending);
        Assert.Equal(new Vector3(0, 0, 36), agent.destination);
        host.Step(5);

        Assert.True(agent.pathPending);
        Assert.True(agent.hasPath);
        Assert.True(agent.transform.position.X > before.X + 0.2f, "the agent stood still while its new path was searched");
        Assert.True(host.RunUntil(() => !agent.pathPending, 30f));
        Assert.True(Vector3.Distance(agent.path.corners[^1], new Vector3(0, 0, 36)) < 0.1f);
    }

    [Fact]
    public void ResetPathAndDisablingDropTheRequestAndTheQueueGoesOn()
    {
        using var host = new TestHost();
        Maze();
        List<NavMeshAgent> agents = Row(3, -37);
        NavMesh.pathfindingIterationsPerFrame = 5;
        host.Step();
        foreach (NavMeshAgent agent in agents)
        {
            agent.SetDestination(new Vector3(0, 0, 36));
        }

        agents[0].ResetPath();
        agents[1].enabled = false;
        Assert.False(agents[0].pathPending);
        Assert.False(agents[1].pathPending);
        Assert.True(host.RunUntil(() => !agents[2].pathPending, 30f));
        Assert.False(agents[0].hasPath);
        Assert.False(agents[1].hasPath);
        Assert.True(agents[2].hasPath);
        Assert.Equal(0, NavigationSystem.PendingPaths);
    }

    [Fact]
    public void PathsAreFoundWhileTheGameIsPausedAndWalkedOnceItGoesOn()
    {
        using var host = new TestHost();
        Maze();
        NavMeshAgent agent = NavScenery.Agent("Walker", new Vector3(-30, 0, -37));
        host.Step();
        Time.timeScale = 0f;
        agent.SetDestination(new Vector3(0, 0, 36));
        host.Step();

        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        Assert.Equal(new Vector3(-30, 0, -37), agent.transform.position);
        Time.timeScale = 1f;
        host.Step(10);
        Assert.NotEqual(new Vector3(-30, 0, -37), agent.transform.position);
    }
}
