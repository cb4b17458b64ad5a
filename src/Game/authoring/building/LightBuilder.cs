using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The map's key light from its palette, then the lights placed by hand.</summary>
internal static class LightBuilder
{
    public static void Build(MapBuildContext c)
    {
        LayoutObject group = c.Group(MapBuildContext.LightsGroup);
        MapPaletteInfo p = c.Palette;
        LayoutObject key = group.Child("KeyLight");
        key.Rotation = new Vector3(p.KeyPitch, MapBuildContext.Yaw(p.KeyYaw), 0f);
        key.AddComponent(LevelClasses.Light).Set("type", "Directional").Set("color", p.KeyLight).Set("intensity", p.KeyIntensity);
        foreach (MapLight light in c.Description.Lights)
        {
            LayoutObject node = group.Child(MapBuildContext.Numbered(group, "Lamp"));
            node.Position = light.At.Position + new Vector3(0f, light.Height, 0f);
            node.AddComponent(LevelClasses.Light).Set("type", "Point").Set("color", light.Color).Set("range", light.Range).Set("intensity", light.Intensity);
        }
    }
}
