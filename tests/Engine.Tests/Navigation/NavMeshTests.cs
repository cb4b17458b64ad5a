using System.Numerics;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Navigation;

public class NavMeshTests
{
    [Theory]
    [InlineData(0f, 0.5f, 0f, 1f, true, 0f, 0.5f)]
    [InlineData(0f, 3f, 0f, 1f, false, 0f, 0f)]
    [InlineData(15f, 0f, 0f, 6f, true, 9.5f, 5.5f)]
    [InlineData(15f, 0f, 0f, 4f, false, 0f, 0f)]
    public void SamplePositionFindsTheNearestPointWithinTheDistanceOnly(float x, float y, float z, float maxDistance, bool found, float expectedX, float expectedDistance)
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();

        bool hit = NavMesh.SamplePosition(new Vector3(x, y, z), out NavMeshHit result, maxDistance, NavMesh.AllAreas);

        Assert.Equal(found, hit);
        Assert.Equal(found, result.hit);
        if (found)
        {
            // The floor's walkable part ends the agent radius (0.4, rounded out to whole cells) before its edge at 10.
            Assert.Equal(expectedX, result.position.X, 0.15f);
            Assert.Equal(0f, result.position.Y, 3);
            Assert.Equal(expectedDistance, result.distance, 0.15f);
        }
    }

    [Fact]
    public void PathGoesRoundAWallWithoutTouchingIt()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        BoxCollider wall = NavScenery.Wall(Vector3.Zero, new Vector3(1, 2, 12));
        NavScenery.Build();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Vector3[] corners = path.corners;
        Assert.Equal(new Vector3(-5, 0, 0), corners[0]);
        Assert.Equal(new Vector3(5, 0, 0), corners[^1]);
        Assert.All(NavScenery.Along(corners), p => Assert.True(NavScenery.DistanceToFootprint(p, wall) >= 0.39f, $"{p} is too close to the wall"));
        // Pulled taut round the wall's end: a few turns close to it, and hardly longer than the shortest
        // way round at the agent radius.
        Assert.True(corners.Length is >= 4 and <= 6, string.Join(" ", corners));
        float shortest = 2f * MathF.Sqrt(4.1f * 4.1f + 6.4f * 6.4f) + 1.8f;
        Assert.InRange(NavScenery.Length(corners), shortest, shortest + 0.7f);
    }

    [Fact]
    public void PathOverOpenGroundIsOneStraightLine()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Wall(new Vector3(0, 0, 6), new Vector3(4, 2, 1));
        NavScenery.Build();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-7, 0, -5), new Vector3(6, 0, 3), NavMesh.AllAreas, path));

        Assert.Equal([new Vector3(-7, 0, -5), new Vector3(6, 0, 3)], path.corners);
    }

    [Fact]
    public void UnreachableGoalGivesAPartialPathToTheNearestReachablePoint()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Floor(6f, new Vector3(20, 0, 0));
        NavScenery.Build();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(Vector3.Zero, new Vector3(20, 0, 0), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.Equal(9.5f, path.corners[^1].X, 0.15f);
    }

    [Fact]
    public void PointsOffEveryMeshGiveNoPath()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Build();
        var path = new NavMeshPath();

        Assert.False(NavMesh.CalculatePath(new Vector3(0, 0, 40), Vector3.Zero, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.Empty(path.corners);
    }

    [Fact]
    public void FloorUnderARoofAndTheRoofTopAreBothWalkable()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Box("Roof", new Vector3(0, 3.25f, 0), new Vector3(8, 0.5f, 8));

        NavScenery.Build();

        Assert.True(NavMesh.SamplePosition(new Vector3(0, 0.2f, 0), out NavMeshHit below, 0.5f, NavMesh.AllAreas));
        Assert.Equal(0f, below.position.Y, 3);
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 3.7f, 0), out NavMeshHit above, 0.5f, NavMesh.AllAreas));
        Assert.Equal(3.5f, above.position.Y, 3);
    }

    [Fact]
    public void StepsWithinTheClimbJoinFloorsAndTallerOnesDoNot()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Box("Step", new Vector3(5, 0.15f, 0), new Vector3(6, 0.3f, 20));
        NavScenery.Box("Ledge", new Vector3(-5, 0.4f, 0), new Vector3(6, 0.8f, 20));
        NavScenery.Build();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(Vector3.Zero, new Vector3(6, 0.3f, 0), NavMesh.AllAreas, path));
        Assert.True(path.status == NavMeshPathStatus.PathComplete, string.Join(" ", path.corners));
        Assert.True(NavMesh.CalculatePath(Vector3.Zero, new Vector3(-6, 0.8f, 0), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
    }

    [Fact]
    public void RaycastOverTheMeshStopsAtAWall()
    {
        using var host = new TestHost();
        NavScenery.Floor();
        NavScenery.Wall(new Vector3(3, 0, 0), new Vector3(1, 2, 20));
        NavScenery.Build();

        Assert.True(NavMesh.Raycast(Vector3.Zero, new Vector3(6, 0, 0), out NavMeshHit hit, NavMesh.AllAreas));
        // The wall's face is at 2.5; the walk ends about the agent radius before it.
        Assert.InRange(hit.position.X, 1.8f, 2.1f);
        Assert.False(NavMesh.Raycast(Vector3.Zero, new Vector3(0, 0, 6), out _, NavMesh.AllAreas));
    }
}
