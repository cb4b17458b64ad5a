using Keldra.Engine.Core;
using Keldra.Engine.Navigation;

namespace Keldra.Engine.Generation;

/// <summary>
/// Gives a generated dungeon its navigation mesh: built from the colliders under the dungeon's root only (its
/// floors and walls, before anything is placed in it) and kept on that root, so it goes when the dungeon goes.
/// </summary>
public sealed class DungeonNavMeshAdapter : Behaviour
{
    public NavMeshBuildSettings settings = new();

    /// <summary>Builds (or rebuilds) the dungeon's mesh now; false when the dungeon is not built or has no floor.</summary>
    public bool BuildNavMesh(DungeonLayout dungeon)
    {
        ArgumentNullException.ThrowIfNull(dungeon);
        if (dungeon.root is not { } root || !root)
        {
            Debug.LogWarning("Dungeon navigation mesh not built: the dungeon is not in the scene");
            return false;
        }
        var surface = root.GetComponent<NavMeshSurface>() ?? root.AddComponent<NavMeshSurface>();
        surface.buildOnStart = false;
        surface.collectChildrenOnly = true;
        surface.settings = settings.Clone();
        return surface.BuildNavMesh();
    }
}
