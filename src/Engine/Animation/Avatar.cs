using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Animation;

/// <summary>
/// What an animator knows of its rig: whether it is a human skeleton and, when it is, which bone (by name, found
/// below the animator's object) plays each part of the body.
/// </summary>
public sealed class Avatar : Object
{
    private static readonly HumanBodyBones[] Required =
    [
        HumanBodyBones.Hips, HumanBodyBones.Spine, HumanBodyBones.Head,
        HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot,
        HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg, HumanBodyBones.RightFoot,
        HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand,
        HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand,
    ];

    private readonly string?[] _boneNames = new string?[(int)HumanBodyBones.LastBone];

    private Avatar(string name, bool isHuman)
    {
        this.name = name;
        this.isHuman = isHuman;
    }

    /// <summary>A human avatar; it is valid when every part a human skeleton cannot do without is mapped.</summary>
    public static Avatar CreateHuman(string name, IReadOnlyDictionary<HumanBodyBones, string> boneNames)
    {
        ArgumentNullException.ThrowIfNull(boneNames);
        var avatar = new Avatar(name, isHuman: true);
        foreach (var (bone, boneName) in boneNames)
        {
            if (bone is >= 0 and < HumanBodyBones.LastBone && !string.IsNullOrEmpty(boneName))
                avatar._boneNames[(int)bone] = boneName;
        }
        avatar.isValid = Array.TrueForAll(Required, b => avatar._boneNames[(int)b] is not null);
        return avatar;
    }

    /// <summary>An avatar of a rig that is no human skeleton (a beast, a tower): it maps no bones.</summary>
    public static Avatar CreateGeneric(string name) => new(name, isHuman: false) { isValid = true };

    public bool isHuman { get; }

    public bool isValid { get; private set; }

    /// <summary>The name of the bone that plays <paramref name="bone"/>, or null when the rig has none.</summary>
    public string? GetBoneName(HumanBodyBones bone)
        => bone is >= 0 and < HumanBodyBones.LastBone ? _boneNames[(int)bone] : null;
}
