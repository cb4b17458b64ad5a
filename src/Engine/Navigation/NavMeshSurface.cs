using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// Gives a scene its navigation mesh: built from the scene's static colliders before the scene's first
/// frame (or on request, as a generated level does once it stands), in use while the surface is enabled.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private readonly List<Collider> gathered = [];
    private NavMeshData? data;

    public NavMeshBuildSettings settings { get; set; } = new();

    /// <summary>Build before the first frame when no mesh was built yet.</summary>
    public bool buildOnStart { get; set; } = true;

    /// <summary>Only the colliders on this object and below it, instead of every collider in the world.</summary>
    public bool collectChildrenOnly { get; set; }

    public bool hasData => data is not null;

    /// <summary>Builds (or rebuilds) the mesh now from the colliders as they stand; false when nothing walkable was found.</summary>
    public bool BuildNavMesh()
    {
        RemoveData();
        IEnumerable<Collider> source = PhysicsWorld.Current.Colliders;
        if (collectChildrenOnly)
        {
            gathered.Clear();
            GetComponentsInChildren(false, gathered);
            source = gathered;
        }

        data = NavMesh.Build(source, settings, null);
        if (data is not null && isActiveAndEnabled)
        {
            NavMesh.Add(data);
        }

        return data is not null;
    }

    public void RemoveData()
    {
        if (data is not null)
        {
            NavMesh.Remove(data);
            data = null;
        }
    }

    protected override void OnEnable()
    {
        if (data is not null)
        {
            NavMesh.Add(data);
        }
    }

    protected override void Start()
    {
        if (data is null && buildOnStart)
        {
            BuildNavMesh();
        }
    }

    protected override void OnDisable()
    {
        if (data is not null)
        {
            NavMesh.Remove(data);
        }
    }

    protected override void OnDestroy() => RemoveData();
}
