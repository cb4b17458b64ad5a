using Keldra.Engine.Platform;

namespace Keldra.Engine.Rendering;

/// <summary>The scene's light maps, which renderers name by <see cref="Renderer.lightmapIndex"/>; kept, not drawn.</summary>
public static class LightmapSettings
{
    private static LightmapData[] _lightmaps = [];

    static LightmapSettings() => EngineLoop.AddHook(EngineStage.Reset, 0, () => _lightmaps = []);

    /// <summary>A copy of the list; setting it replaces the list with a copy.</summary>
    public static LightmapData[] lightmaps
    {
        get => (LightmapData[])_lightmaps.Clone();
        set => _lightmaps = value is null ? [] : (LightmapData[])value.Clone();
    }
}
