using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The surfaces a layout lays out by template, "Surfaces/&lt;palette&gt;/&lt;slot&gt;" (a block) and
/// ".../Disc" (a flat round patch), over the meshes "Meshes/Cube" and "Meshes/Disc" and the materials
/// "Materials/&lt;palette&gt;/&lt;slot&gt;"; and the two materials of the props, whose colours live in their
/// vertices (flames, lanterns and crystals use the bright one).
/// </summary>
public static class KitResources
{
    public const string CubeMesh = "Meshes/Cube";
    public const string DiscMesh = "Meshes/Disc";
    public const string PropMaterial = "Materials/Props";
    public const string GlowMaterial = "Materials/Glow";

    /// <summary>Light seen as a shape (a checkpoint's burst): added to what lies behind it, so it reads as light with or without the glow pass.</summary>
    public const string BeamMaterial = "Materials/Beam";

    public static string Surface(MapPalette palette, SurfaceSlot slot) => $"Materials/{palette}/{slot}";

    /// <summary>A template of a one-unit cube in the slot's colour, sized and placed by the layout.</summary>
    public static string SurfaceBlock(MapPalette palette, SurfaceSlot slot) => $"Surfaces/{palette}/{slot}";

    /// <summary>A template of a flat round piece in the slot's colour: one unit across, two high before scaling.</summary>
    public static string SurfaceDisc(MapPalette palette, SurfaceSlot slot) => $"Surfaces/{palette}/{slot}/Disc";

    public static Material Props => Resources.Load<Material>(PropMaterial)!;

    public static Material Glow => Resources.Load<Material>(GlowMaterial)!;

    public static Material Beam => Resources.Load<Material>(BeamMaterial)!;

    internal static void Register()
    {
        Resources.Register(CubeMesh, () => PrimitiveMeshes.Create(PrimitiveType.Cube));
        Resources.Register(DiscMesh, () => PrimitiveMeshes.Create(PrimitiveType.Cylinder, 20, 1));
        Resources.Register(PropMaterial, () => new Material(Color.white) { name = "Props" });
        Resources.Register(GlowMaterial, () =>
        {
            var glow = new Material(Color.white) { name = "Glow" };
            glow.SetFloat("_LightFactor", 1.7f);
            return glow;
        });
        Resources.Register(BeamMaterial, () => new Material(Shader.Find("Mobile/Particles/Additive")!) { name = "Beam", color = new Color(0.7f, 0.7f, 0.7f) });
        foreach (MapPalette palette in Enum.GetValues<MapPalette>())
        {
            foreach (SurfaceSlot slot in Enum.GetValues<SurfaceSlot>())
            {
                MapPalette p = palette;
                SurfaceSlot s = slot;
                Resources.Register(Surface(p, s), () => new Material(MapPalettes.Get(p).Surface(s)) { name = $"{p} {s}" });
                Resources.Register(SurfaceBlock(p, s), () => SurfaceObject(s + "Block", CubeMesh, Surface(p, s)));
                Resources.Register(SurfaceDisc(p, s), () => SurfaceObject(s + "Disc", DiscMesh, Surface(p, s)));
            }
        }
    }

    private static GameObject SurfaceObject(string name, string mesh, string material)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Resources.Load<Mesh>(mesh);
        renderer.sharedMaterial = Resources.Load<Material>(material);
        return go;
    }
}
