using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>A point found on the navigation mesh (or where a straight walk over it was stopped).</summary>
public struct NavMeshHit
{
    public Vector3 position { get; set; }

    public Vector3 normal { get; set; }

    public float distance { get; set; }

    public int mask { get; set; }

    public bool hit { get; set; }
}
