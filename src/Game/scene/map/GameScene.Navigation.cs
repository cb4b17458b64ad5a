using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The navigation mesh the enemies and allies walk on, built from the map's environment before the map's first frame.</summary>
public abstract partial class GameScene
{
    public const float NavigationCellSize = 0.3f;
    public const float NavigationAgentRadius = 0.4f;

    private void InitNavigation()
    {
        if (GetComponentInChildren<NavMeshSurface>(true) != null)
            return;
        var surface = gameObject.AddComponent<NavMeshSurface>();
        surface.settings = new NavMeshBuildSettings
        {
            agentRadius = NavigationAgentRadius,
            cellSize = NavigationCellSize,
            layerMask = 1 << KDContext.Layers.Environment,
        };
    }
}
