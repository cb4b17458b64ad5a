using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The map's minimap. Its camera draws the place from above (ground, paths, walls and scenery) but none of its
/// characters, so the picture reads as a plan of the place with the icons over it.
/// </summary>
internal static class MinimapBuilder
{
    public const string Name = "Minimap";

    public static void Build(MapBuildContext c)
    {
        int plan = 1 << KDContext.Layers.Default | 1 << KDContext.Layers.Environment | 1 << KDContext.Layers.DMMap;
        c.Root.Child(Name).AddComponent(LevelClasses.MinimapRenderer).Set("cullingMask", plan);
    }
}
