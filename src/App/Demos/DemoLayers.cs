using Keldra.Engine.Core;

namespace KeldraSaga.App.Demos;

/// <summary>The layers the demos name for themselves.</summary>
internal static class DemoLayers
{
    public const int MinimapLayer = 30;
    public const string MinimapName = "Minimap";

    /// <summary>The layer of the minimap's own ground, named on first use.</summary>
    public static int Minimap()
    {
        if (LayerMask.LayerToName(MinimapLayer) != MinimapName)
            LayerMask.SetLayerName(MinimapLayer, MinimapName);
        return MinimapLayer;
    }
}
