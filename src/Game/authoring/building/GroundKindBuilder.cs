using Keldra.Engine.Audio;
using Newtonsoft.Json.Linq;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Tells the map what its ground is made of (a <see cref="MapGround"/> on the ground group): rooms inside a
/// building and halls have floorboards; crypts, fortresses and grottoes stone; snow and desert country their snow
/// and sand; everything else, caves and lairs included, grass and earth. A town's square is paved with stone.
/// </summary>
internal static class GroundKindBuilder
{
    public static void Build(MapBuildContext c)
    {
        MapDescription d = c.Description;
        var component = c.Group(MapBuildContext.GroundGroup).AddComponent(LevelClasses.MapGround).Set("ground", Of(d));
        if (d.Kind == MapKind.Town)
        {
            float half = TownScenery.SquareHalf(d.Size);
            component.Set("paved", new JArray { LayoutValues.Numbers(-half, -half, half, half) });
        }
    }

    public static GroundKind Of(MapDescription d) => d.Kind == MapKind.Interior ? GroundKind.Wood : d.Palette switch
    {
        MapPalette.Hall => GroundKind.Wood,
        MapPalette.Crypt or MapPalette.Fortress or MapPalette.Grotto => GroundKind.Stone,
        MapPalette.Snow => GroundKind.Snow,
        MapPalette.Desert => GroundKind.Sand,
        _ => GroundKind.Earth,
    };
}
