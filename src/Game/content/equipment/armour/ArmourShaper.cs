using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Places an armour piece's shapes on the humanoid rig, in the space of the bone that moves each, sized for an
/// ordinary body of 1.8 units (scaled to the look's height), each on one of the piece's layers. The body's own
/// measures (its shapes in the same bone spaces) are what the pieces are cut to: see <see cref="HumanoidFigure"/>.
/// </summary>
internal sealed class ArmourShaper(FigureBuilder builder, HumanoidLook look)
{
    private readonly float _scale = look.height / 1.8f;

    public bool Female => look.female;

    /// <summary>How much narrower the body's waist is than a man's.</summary>
    public float Waist => look.female ? 0.88f : 1f;

    /// <summary>How much wider the body's hips are than a man's.</summary>
    public float Hips => look.female ? 1.06f : 1f;

    public static string PartName(ArmourLayer layer) => layer.ToString().ToLowerInvariant();

    /// <summary>A shape on one bone; <paramref name="shade"/> (up to 1) darkens the layer's texture.</summary>
    public void Add(ArmourLayer layer, string bone, FigureShape shape, Vector3 centre, Vector3 size, Vector3 euler = default, float shade = 1f)
        => builder.Shape(PartName(layer), bone, shape, centre * _scale, size * _scale, Grey(shade), euler);

    /// <summary>The shape on a centre bone at +x and mirrored at -x.</summary>
    public void Mirror(ArmourLayer layer, string bone, FigureShape shape, Vector3 centre, Vector3 size, Vector3 euler = default, float shade = 1f)
    {
        Add(layer, bone, shape, centre, size, euler, shade);
        Add(layer, bone, shape, Mirrored(centre), size, MirroredEuler(euler), shade);
    }

    /// <summary>The shape on the right limb as given, and mirrored on the left one.</summary>
    public void Pair(ArmourLayer layer, Limb limb, FigureShape shape, Vector3 centre, Vector3 size, Vector3 euler = default, float shade = 1f)
    {
        var (left, right) = Bones(limb);
        Add(layer, right, shape, centre, size, euler, shade);
        Add(layer, left, shape, Mirrored(centre), size, MirroredEuler(euler), shade);
    }

    private static Vector3 Mirrored(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Vector3 MirroredEuler(Vector3 e) => new(e.X, -e.Y, -e.Z);

    private static Color Grey(float shade) => new(shade, shade, shade);

    private static (string Left, string Right) Bones(Limb limb) => limb switch
    {
        Limb.UpperArm => (B.UpperArmL, B.UpperArmR),
        Limb.LowerArm => (B.LowerArmL, B.LowerArmR),
        Limb.Hand => (B.HandL, B.HandR),
        Limb.UpperLeg => (B.UpperLegL, B.UpperLegR),
        Limb.LowerLeg => (B.LowerLegL, B.LowerLegR),
        _ => (B.FootL, B.FootR),
    };
}
