using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>The solid scene as the navigation mesh builder samples it.</summary>
internal interface INavGeometry
{
    /// <summary>Called before the columns of one region are sampled, so the geometry can gather what lies there.</summary>
    void Prepare(Vector3 min, Vector3 max);

    /// <summary>
    /// The first surface straight below <paramref name="origin"/> within <paramref name="maxDistance"/>, and
    /// the height where the solid under it ends (the hit height itself when that is not known).
    /// </summary>
    bool CastDown(Vector3 origin, float maxDistance, out float hitY, out Vector3 normal, out float solidBottom);

    /// <summary>Whether any solid overlaps the box.</summary>
    bool Blocked(Vector3 center, Vector3 halfExtents);

    /// <summary>Whether the point lies inside a solid (a floor found under another solid's bottom is no floor).</summary>
    bool Inside(Vector3 point);
}
