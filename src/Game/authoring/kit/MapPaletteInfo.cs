using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// One palette: the colours of a map's surfaces, its sky, ambient and key light (pitch and yaw in degrees), the
/// colour of its lamps, and the plants and stones its generated scenery is drawn from.
/// </summary>
public sealed record MapPaletteInfo(
    Color[] Ground, Color Path, Color PathEdge, Color[] Paving, Color[] Floor, Color Wall, Color WallTop, Color WallBase,
    Color[] Patches, Color Water, Color Sky, Color Ambient, Color Fog, Color KeyLight, float KeyIntensity, float KeyPitch,
    float KeyYaw, Color LampLight, MapPropKind[] Trees, MapPropKind[] Rocks, MapPropKind[] Undergrowth)
{
    public Color Surface(SurfaceSlot slot) => slot switch
    {
        SurfaceSlot.Ground0 => Ground[0],
        SurfaceSlot.Ground1 => Ground[1 % Ground.Length],
        SurfaceSlot.Ground2 => Ground[2 % Ground.Length],
        SurfaceSlot.Ground3 => Ground[3 % Ground.Length],
        SurfaceSlot.Path => Path,
        SurfaceSlot.PathEdge => PathEdge,
        SurfaceSlot.Paving0 => Paving[0],
        SurfaceSlot.Paving1 => Paving[1],
        SurfaceSlot.Floor0 => Floor[0],
        SurfaceSlot.Floor1 => Floor[1 % Floor.Length],
        SurfaceSlot.Floor2 => Floor[2 % Floor.Length],
        SurfaceSlot.Wall => Wall,
        SurfaceSlot.WallTop => WallTop,
        SurfaceSlot.WallBase => WallBase,
        SurfaceSlot.Patch0 => Patches[0],
        SurfaceSlot.Patch1 => Patches[1],
        _ => Water,
    };
}
