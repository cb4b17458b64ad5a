using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// The navigation meshes in use and the queries over them. A mesh is built, synchronously, from the
/// static colliders of the loaded scenes: floors flat enough for the build's slope become walkable,
/// everything else within an agent's height is kept clear of by the agent radius.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    /// <summary>The default of <see cref="pathfindingIterationsPerFrame"/>.</summary>
    public const int DefaultPathfindingIterationsPerFrame = 500;

    private static int _pathfindingIterationsPerFrame = DefaultPathfindingIterationsPerFrame;

    private static readonly List<NavMeshData> meshes = [];
    private static NavMeshData? sceneMesh;

    static NavMesh() => NavigationSystem.EnsureHooked();

    internal static IReadOnlyList<NavMeshData> Meshes => meshes;

    /// <summary>
    /// How much path search the agents may do in one frame, in polygons searched: the agents' paths are found
    /// by the navigation step within this budget, and a request it does not cover waits for the next frame.
    /// </summary>
    public static int pathfindingIterationsPerFrame
    {
        get => _pathfindingIterationsPerFrame;
        set => _pathfindingIterationsPerFrame = Math.Max(value, 1);
    }

    /// <summary>Changes whenever a mesh is added, removed or carved, so that agents renew their paths.</summary>
    internal static int Version { get; private set; }

    /// <summary>Changes whenever a mesh is added or removed, not when one is carved.</summary>
    internal static int MeshesVersion { get; private set; }

    /// <summary>
    /// Builds a mesh from every static collider now in the world (within <paramref name="area"/> when
    /// given) and puts it in place of the one this method built before. False when nothing walkable was found.
    /// </summary>
    public static bool BuildFromScene(NavMeshBuildSettings? settings = null, Bounds? area = null)
    {
        NavMeshData? built = Build(PhysicsWorld.Current.Colliders, settings ?? new NavMeshBuildSettings(), area);
        if (sceneMesh is not null)
        {
            Remove(sceneMesh);
        }

        sceneMesh = built;
        if (built is not null)
        {
            Add(built);
        }

        return built is not null;
    }

    /// <summary>Removes every mesh, built from the scene or by surfaces.</summary>
    public static void RemoveAllNavMeshData()
    {
        meshes.Clear();
        sceneMesh = null;
        Version++;
        MeshesVersion++;
    }

    /// <summary>The nearest point of any mesh within <paramref name="maxDistance"/> of <paramref name="sourcePosition"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (Sample(sourcePosition, maxDistance, out _, out Vector3 point, out _))
        {
            hit = new NavMeshHit { position = point, normal = Vector3.UnitY, distance = Vector3.Distance(point, sourcePosition), mask = 1, hit = true };
            return true;
        }

        hit = new NavMeshHit { position = new Vector3(float.PositiveInfinity), distance = float.PositiveInfinity };
        return false;
    }

    /// <summary>
    /// Finds the shortest path between two points on a mesh. A goal that cannot be reached gives a
    /// partial path; points off every mesh give none (false).
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        if (!Sample(sourcePosition, SnapDistance, out NavMeshData? data, out Vector3 from, out int fromSpan)
            || !data.SampleNearest(targetPosition, SnapDistanceFor(data), out Vector3 to, out int toSpan))
        {
            return false;
        }

        path.status = data.CalculatePath(from, fromSpan, to, toSpan, path.Points);
        return path.status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>
    /// Walks straight over the mesh from source to target; true when an edge of the mesh stops the walk,
    /// with the stopping point in <paramref name="hit"/>.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        if (!Sample(sourcePosition, SnapDistance, out NavMeshData? data, out Vector3 from, out int span))
        {
            hit = new NavMeshHit { position = sourcePosition, hit = true };
            return true;
        }

        Vector3 reached = data.Constrain(from, span, targetPosition, out _);
        bool blocked = MathF.Abs(reached.X - targetPosition.X) > 1e-3f || MathF.Abs(reached.Z - targetPosition.Z) > 1e-3f;
        hit = new NavMeshHit { position = reached, normal = Vector3.UnitY, distance = Vector3.Distance(from, reached), mask = 1, hit = blocked };
        return blocked;
    }

    internal static NavMeshData? Build(IEnumerable<Collider> colliders, NavMeshBuildSettings settings, Bounds? area)
    {
        Keldra.Engine.Physics.Physics.SyncTransforms();
        var geometry = new PhysicsNavGeometry(colliders, settings.layerMask);
        if (geometry.Solids.Count == 0)
        {
            Debug.LogWarning("Navigation mesh not built: no static colliders to walk on");
            return null;
        }

        Bounds bounds = default;
        bool first = true;
        foreach (Collider solid in geometry.Solids)
        {
            if (first)
            {
                bounds = solid.bounds;
                first = false;
            }
            else
            {
                bounds.Encapsulate(solid.bounds);
            }
        }

        Vector3 min = bounds.min;
        Vector3 max = bounds.max;
        if (area is { } limit)
        {
            min = Vector3.Max(min, limit.min);
            max = Vector3.Min(max, limit.max);
            if (min.X >= max.X || min.Z >= max.Z)
            {
                Debug.LogWarning("Navigation mesh not built: the build area holds no colliders");
                return null;
            }
        }

        return NavMeshBuilder.Build(geometry, min, max, settings);
    }

    internal static void Add(NavMeshData data)
    {
        if (!meshes.Contains(data))
        {
            meshes.Add(data);
            Version++;
            MeshesVersion++;
        }
    }

    internal static void Remove(NavMeshData data)
    {
        if (meshes.Remove(data))
        {
            Version++;
            MeshesVersion++;
        }

        if (ReferenceEquals(sceneMesh, data))
        {
            sceneMesh = null;
        }
    }

    internal static void Carved() => Version++;

    /// <summary>The nearest mesh point within <paramref name="maxDistance"/> over every mesh.</summary>
    internal static bool Sample(Vector3 point, float maxDistance, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out NavMeshData? data, out Vector3 nearest, out int span)
    {
        data = null;
        nearest = default;
        span = -1;
        float best = float.PositiveInfinity;
        foreach (NavMeshData mesh in meshes)
        {
            float limit = float.IsNaN(maxDistance) ? SnapDistanceFor(mesh) : maxDistance;
            if (mesh.SampleNearest(point, limit, out Vector3 candidate, out int candidateSpan))
            {
                float distance = Vector3.DistanceSquared(candidate, point);
                if (distance < best)
                {
                    best = distance;
                    data = mesh;
                    nearest = candidate;
                    span = candidateSpan;
                }
            }
        }

        return data is not null;
    }

    internal static void Reset()
    {
        meshes.Clear();
        sceneMesh = null;
        Version = 0;
        MeshesVersion = 0;
        _pathfindingIterationsPerFrame = DefaultPathfindingIterationsPerFrame;
    }

    /// <summary>Passed as a distance: snap within each mesh's own agent height.</summary>
    internal const float SnapDistance = float.NaN;

    internal static float SnapDistanceFor(NavMeshData data) => MathF.Max(data.Settings.agentHeight, data.Settings.cellSize * 2f);
}
