using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void AgentWalksRoundAWallToItsDestinationWithoutEnteringIt()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        BoxCollider wall = NavScenery.Wall(Vector3.Zero, new Vector3(1, 2, 12));
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", new Vector3(-5, 0, 0));

        Assert.True(agent.SetDestination(new Vector3(5, 0, 0)));
        float closest = float.MaxValue;
        bool arrived = host.RunUntil(() =>
        {
            closest = MathF.Min(closest, NavScenery.DistanceToFootprint(agent.transform.position, wall));
            return Flat(agent.transform.position, new Vector3(5, 0, 0)) < 0.05f;
        }, 10f);

        Assert.True(arrived, $"stuck at {agent.transform.position}");
        Assert.True(closest >= agent.radius - 0.05f, $"came within {closest} of the wall");
        Assert.True(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance, 2);
    }

    [Fact]
    public void AgentTurnsTowardsWhereItWalks()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", Vector3.Zero);

        agent.SetDestination(new Vector3(6, 0, 0));
        host.Step(30);

        Assert.Equal(1f, agent.transform.forward.X, 2);
        Assert.Equal(4f, agent.velocity.Length(), 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void AgentComesToRestAtTheStoppingDistance(float stoppingDistance)
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", new Vector3(-6, 0, 0));
        agent.stoppingDistance = stoppingDistance;
        agent.acceleration = 8f;

        agent.SetDestination(new Vector3(6, 0, 0));
        host.StepSeconds(6f);

        Assert.Equal(stoppingDistance, Flat(agent.transform.position, new Vector3(6, 0, 0)), 0.15f);
        Assert.True(agent.velocity.Length() < 0.05f);
        Assert.Equal(stoppingDistance, agent.remainingDistance, 0.15f);
    }

    [Fact]
    public void RemainingDistanceFollowsThePathAndShrinksAsTheAgentWalks()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Wall(Vector3.Zero, new Vector3(1, 2, 12));
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", new Vector3(-5, 0, 0));

        agent.SetDestination(new Vector3(5, 0, 0));
        Assert.True(host.RunUntil(() => !agent.pathPending, 1f));
        float atStart = agent.remainingDistance;
        Assert.Equal(NavScenery.Length(agent.path.corners), atStart, 3);
        Assert.True(atStart > 15f);

        host.StepSeconds(1f);
        Assert.Equal(atStart - 4f, agent.remainingDistance, 0.5f);
    }

    [Fact]
    public void AgentFindsANewWayWhenACarvingObstacleBlocksItsPath()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", new Vector3(-7, 0, 0), speed: 3f);
        agent.SetDestination(new Vector3(7, 0, 0));
        host.StepSeconds(0.5f);
        Assert.Equal(2, agent.path.corners.Length);

        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0, 1, 0);
        var obstacle = crate.AddComponent<NavMeshObstacle>();
        obstacle.size = new Vector3(2, 2, 6);
        obstacle.carving = true;
        obstacle.carveOnlyStationary = false;
        host.Step();

        Assert.True(obstacle.isCarving);
        Assert.True(agent.path.corners.Length > 2, "the path now turns round the crate");
        float closest = float.MaxValue;
        bool arrived = host.RunUntil(() =>
        {
            Vector3 p = agent.transform.position;
            closest = MathF.Min(closest, MathF.Max(MathF.Abs(p.X) - 1f, MathF.Abs(p.Z) - 3f));
            return Flat(p, new Vector3(7, 0, 0)) < 0.05f;
        }, 10f);
        Assert.True(arrived, $"stuck at {agent.transform.position}");
        Assert.True(closest > 0.3f, $"came within {closest} of the crate");
    }

    [Fact]
    public void AnObstacleCarvingAwayFromAPathSendsNoAgentSearchingAgain()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        var agents = Enumerable.Range(0, 6).Select(i => NavScenery.Agent("Walker" + i, new Vector3(-7, 0, -6 + i * 0.8f), speed: 1f)).ToList();
        foreach (var agent in agents)
            agent.SetDestination(agent.transform.position + new Vector3(14, 0, 0));
        Assert.True(host.RunUntil(() => agents.All(a => !a.pathPending), 1f));
        host.Step();

        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0, 1, 8);
        var obstacle = crate.AddComponent<NavMeshObstacle>();
        obstacle.size = new Vector3(2, 2, 2);
        obstacle.carving = true;
        obstacle.carveOnlyStationary = false;
        host.Step();

        Assert.True(obstacle.isCarving);
        Assert.Equal(0, NavigationSystem.LastPathWork);
        Assert.All(agents, a => Assert.Equal(2, a.path.corners.Length));
    }

    [Fact]
    public void ObstacleCarvesOnlyAfterStandingStill()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        var enemy = new GameObject("Enemy");
        var obstacle = enemy.AddComponent<NavMeshObstacle>();
        obstacle.shape = NavMeshObstacleShape.Capsule;
        obstacle.radius = 0.5f;
        obstacle.carving = true;
        obstacle.carvingTimeToStationary = 0.3f;
        obstacle.carvingMoveThreshold = 0.05f;

        for (int i = 0; i < 30; i++)
        {
            enemy.transform.position += new Vector3(0.1f, 0, 0);
            host.Step();
            Assert.False(obstacle.isCarving);
        }

        host.StepSeconds(0.2f);
        Assert.False(obstacle.isCarving);
        host.StepSeconds(0.2f);
        Assert.True(obstacle.isCarving);
        Assert.False(NavMesh.SamplePosition(enemy.transform.position, out _, 0.3f, NavMesh.AllAreas));

        enemy.transform.position += new Vector3(0.2f, 0, 0);
        host.Step();
        Assert.False(obstacle.isCarving);

        host.StepSeconds(0.5f);
        obstacle.enabled = false;
        Assert.False(obstacle.isCarving);
        Assert.True(NavMesh.SamplePosition(enemy.transform.position, out _, 0.1f, NavMesh.AllAreas));
    }

    [Fact]
    public void AgentsWalkingAtEachOtherPassWithoutOverlapping()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent east = NavScenery.Agent("East", new Vector3(-5, 0, 0));
        NavMeshAgent west = NavScenery.Agent("West", new Vector3(5, 0, 0.1f));
        east.SetDestination(new Vector3(5, 0, 0));
        west.SetDestination(new Vector3(-5, 0, 0));

        float closest = float.MaxValue;
        host.RunUntil(() =>
        {
            closest = MathF.Min(closest, Flat(east.transform.position, west.transform.position));
            return Flat(east.transform.position, new Vector3(5, 0, 0)) < 0.3f && Flat(west.transform.position, new Vector3(-5, 0, 0)) < 0.3f;
        }, 8f);

        Assert.True(closest >= east.radius + west.radius - 0.05f, $"came within {closest} of each other");
        Assert.True(Flat(east.transform.position, new Vector3(5, 0, 0)) < 0.5f, $"east stuck at {east.transform.position}");
        Assert.True(Flat(west.transform.position, new Vector3(-5, 0, 0)) < 0.5f, $"west stuck at {west.transform.position}");
    }

    [Fact]
    public void StoppedAgentKeepsItsPathAndGoesOnWhenResumed()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", new Vector3(-6, 0, 0));
        agent.SetDestination(new Vector3(6, 0, 0));
        host.StepSeconds(0.5f);

        agent.isStopped = true;
        host.StepSeconds(0.5f);
        Vector3 held = agent.transform.position;
        host.StepSeconds(0.5f);
        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.hasPath);

        agent.isStopped = false;
        host.StepSeconds(4f);
        Assert.True(Flat(agent.transform.position, new Vector3(6, 0, 0)) < 0.05f);
    }

    [Fact]
    public void WithoutUpdatePositionOnlyTheAgentMovesNotItsObject()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", Vector3.Zero);
        agent.updatePosition = false;
        agent.updateRotation = false;

        agent.SetDestination(new Vector3(5, 0, 0));
        host.StepSeconds(0.5f);

        Assert.Equal(Vector3.Zero, agent.transform.position);
        Assert.Equal(Quaternion.Identity, agent.transform.rotation);
        Assert.True(agent.nextPosition.X > 1f);
    }

    [Fact]
    public void DestinationsOffTheMeshAreRefusedAndWarpSnapsOntoIt()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", Vector3.Zero);

        Assert.False(agent.SetDestination(new Vector3(0, 0, 40)));
        Assert.False(agent.hasPath);

        Assert.True(agent.Warp(new Vector3(3, 0.5f, 2)));
        Assert.Equal(new Vector3(3, 0, 2), agent.transform.position);
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void ObjectMovedByHandIsFollowedByItsAgent()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        NavMeshAgent agent = NavScenery.Agent("Walker", Vector3.Zero);
        host.Step();

        agent.transform.position = new Vector3(-4, 0, 4);
        agent.SetDestination(new Vector3(-4, 0, -4));
        host.StepSeconds(3f);

        Assert.True(Flat(agent.transform.position, new Vector3(-4, 0, -4)) < 0.05f);
    }
}
