namespace Keldra.Engine.Navigation;

/// <summary>How a navigation mesh is sampled from the scene and for which agent size.</summary>
[Serializable]
public sealed class NavMeshBuildSettings
{
    /// <summary>Walls are kept this far from the walkable area; agents of other sizes share the mesh.</summary>
    public float agentRadius { get; set; } = 0.4f;

    /// <summary>The free height an agent needs above the floor.</summary>
    public float agentHeight { get; set; } = 1.8f;

    /// <summary>The steepest walkable floor, in degrees.</summary>
    public float agentSlope { get; set; } = 45f;

    /// <summary>The highest step an agent climbs.</summary>
    public float agentClimb { get; set; } = 0.4f;

    /// <summary>The side of a sampled cell; smaller cells follow walls more closely and take longer to build.</summary>
    public float cellSize { get; set; } = 0.25f;

    /// <summary>The layers whose static colliders make floors and obstacles.</summary>
    public int layerMask { get; set; } = ~0;

    public NavMeshBuildSettings Clone() => (NavMeshBuildSettings)MemberwiseClone();
}
