using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;

namespace Keldra.Engine.Animation.Procedural;

/// <summary>
/// The avatars of the procedural figures: the humanoid rig maps its bones to the parts of a human body (it has no
/// shoulders, upper chest, toes, eyes or jaw); every other figure rig (beasts, flyers, the dragon, towers, traps,
/// props) is not human.
/// </summary>
public static class FigureAvatars
{
    private static readonly Dictionary<HumanBodyBones, string> HumanoidMap = new()
    {
        [HumanBodyBones.Hips] = B.Hips,
        [HumanBodyBones.Spine] = B.Spine,
        [HumanBodyBones.Chest] = B.Chest,
        [HumanBodyBones.Neck] = B.Neck,
        [HumanBodyBones.Head] = B.Head,
        [HumanBodyBones.LeftUpperArm] = B.UpperArmL,
        [HumanBodyBones.LeftLowerArm] = B.LowerArmL,
        [HumanBodyBones.LeftHand] = B.HandL,
        [HumanBodyBones.RightUpperArm] = B.UpperArmR,
        [HumanBodyBones.RightLowerArm] = B.LowerArmR,
        [HumanBodyBones.RightHand] = B.HandR,
        [HumanBodyBones.LeftUpperLeg] = B.UpperLegL,
        [HumanBodyBones.LeftLowerLeg] = B.LowerLegL,
        [HumanBodyBones.LeftFoot] = B.FootL,
        [HumanBodyBones.RightUpperLeg] = B.UpperLegR,
        [HumanBodyBones.RightLowerLeg] = B.LowerLegR,
        [HumanBodyBones.RightFoot] = B.FootR,
    };

    private static Avatar? _humanoid;
    private static Avatar? _creature;

    public static Avatar Humanoid => _humanoid ? _humanoid! : _humanoid = Avatar.CreateHuman("HumanoidFigure", HumanoidMap);

    public static Avatar Creature => _creature ? _creature! : _creature = Avatar.CreateGeneric("CreatureFigure");

    /// <summary>
    /// The avatar of the figure an animator on <paramref name="animatorRoot"/> plays (the figure's root or its
    /// "Model"): human when the skeleton has every humanoid bone, not human for another figure, none when no figure
    /// skeleton lies below.
    /// </summary>
    public static Avatar? Find(Transform animatorRoot)
    {
        var armature = animatorRoot.Find(FigureBuilder.ArmatureName) ?? animatorRoot.Find(FigureBuilder.ModelName + "/" + FigureBuilder.ArmatureName);
        if (armature is null)
            return null;
        foreach (string bone in B.All)
        {
            if (AnimatorPose.FindBone(armature, bone) is null)
                return Creature;
        }
        return Humanoid;
    }
}
