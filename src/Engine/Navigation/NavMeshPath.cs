using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>A path over the navigation mesh: its corners from start to end, and whether it reaches the goal.</summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> points = [];

    public Vector3[] corners => [.. points];

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Copies as many corners as fit into <paramref name="results"/>; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int count = Math.Min(points.Count, results.Length);
        points.CopyTo(0, results, 0, count);
        return count;
    }

    public void ClearCorners()
    {
        points.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }

    internal List<Vector3> Points => points;
}
