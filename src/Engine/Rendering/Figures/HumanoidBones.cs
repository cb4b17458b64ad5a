/*
 * Names the bones that HumanoidFigure.AddSkeleton creates and that shapes and mounts look up
 * through FigureBuilder, which ignores case.
 */
namespace Keldra.Engine.Rendering.Figures;

/// <summary>The bone names of the humanoid rig, in the order of every part's bone list.</summary>
public static class HumanoidBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm_L";
    public const string LowerArmL = "LowerArm_L";
    public const string HandL = "Hand_L";
    public const string UpperArmR = "UpperArm_R";
    public const string LowerArmR = "LowerArm_R";
    public const string HandR = "Hand_R";
    public const string UpperLegL = "UpperLeg_L";
    public const string LowerLegL = "LowerLeg_L";
    public const string FootL = "Foot_L";
    public const string UpperLegR = "UpperLeg_R";
    public const string LowerLegR = "LowerLeg_R";
    public const string FootR = "Foot_R";

    /// <summary>
    /// Must keep the order of the AddBone calls in AddSkeleton, since meshes refer to bones by
    /// index: UpperLegL is 11 in both. The array is shared, and readonly does not protect its
    /// elements.
    /// </summary>
    public static readonly string[] All =
    [
        Hips, Spine, Chest, Neck, Head, UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
    ];
}
