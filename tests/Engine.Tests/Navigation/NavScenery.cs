using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Tests.Navigation;

/// <summary>Builders for navigation test maps: a flat yard, walls, a built mesh and agents.</summary>
internal static class NavScenery
{
    public static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A square floor of the given side whose top is at height 0.</summary>
    public static BoxCollider Floor(float side = 20f, Vector3? middle = null) =>
        Box("Floor", (middle ?? Vector3.Zero) - new Vector3(0, 0.5f, 0), new Vector3(side, 1f, side));

    /// <summary>A wall 2 high standing on the floor.</summary>
    public static BoxCollider Wall(Vector3 center, Vector3 size) => Box("Wall", new Vector3(center.X, 1f, center.Z), new Vector3(size.X, 2f, size.Z));

    public static void Build()
    {
        Assert.True(NavMesh.BuildFromScene(new NavMeshBuildSettings { agentRadius = 0.4f, cellSize = 0.25f }));
    }

    public static NavMeshAgent Agent(string name, Vector3 feet, float speed = 4f)
    {
        var go = new GameObject(name);
        go.transform.position = feet;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.acceleration = 40f;
        agent.angularSpeed = 720f;
        agent.radius = 0.4f;
        return agent;
    }

    /// <summary>Horizontal distance from a point to the nearest point of a wall's footprint.</summary>
    public static float DistanceToFootprint(Vector3 point, BoxCollider wall)
    {
        Bounds b = wall.bounds;
        float dx = MathF.Max(MathF.Max(b.min.X - point.X, point.X - b.max.X), 0f);
        float dz = MathF.Max(MathF.Max(b.min.Z - point.Z, point.Z - b.max.Z), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Points every 0.05 along a polyline.</summary>
    public static IEnumerable<Vector3> Along(IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            float length = Vector3.Distance(corners[i - 1], corners[i]);
            int steps = Math.Max(1, (int)(length / 0.05f));
            for (int s = 0; s <= steps; s++)
            {
                yield return Vector3.Lerp(corners[i - 1], corners[i], s / (float)steps);
            }
        }
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float total = 0f;
        for (int i = 1; i < corners.Count; i++)
        {
            total += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return total;
    }
}
