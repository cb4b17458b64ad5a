namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>The paired bones of the humanoid rig; a pair's shapes are given for the right side and mirrored.</summary>
internal enum Limb
{
    UpperArm,
    LowerArm,
    Hand,
    UpperLeg,
    LowerLeg,
    Foot,
}
