using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering.Figures;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Animation;

public class AvatarTests
{
    private static Animator OnModel(GameObject figure)
    {
        var animator = figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create();
        return animator;
    }

    [Theory]
    [InlineData(HumanBodyBones.Hips, "Hips")]
    [InlineData(HumanBodyBones.Spine, "Spine")]
    [InlineData(HumanBodyBones.Chest, "Chest")]
    [InlineData(HumanBodyBones.Neck, "Neck")]
    [InlineData(HumanBodyBones.Head, "Head")]
    [InlineData(HumanBodyBones.LeftUpperArm, "UpperArm_L")]
    [InlineData(HumanBodyBones.LeftLowerArm, "LowerArm_L")]
    [InlineData(HumanBodyBones.LeftHand, "Hand_L")]
    [InlineData(HumanBodyBones.RightUpperArm, "UpperArm_R")]
    [InlineData(HumanBodyBones.RightLowerArm, "LowerArm_R")]
    [InlineData(HumanBodyBones.RightHand, "Hand_R")]
    [InlineData(HumanBodyBones.LeftUpperLeg, "UpperLeg_L")]
    [InlineData(HumanBodyBones.LeftLowerLeg, "LowerLeg_L")]
    [InlineData(HumanBodyBones.LeftFoot, "Foot_L")]
    [InlineData(HumanBodyBones.RightUpperLeg, "UpperLeg_R")]
    [InlineData(HumanBodyBones.RightLowerLeg, "LowerLeg_R")]
    [InlineData(HumanBodyBones.RightFoot, "Foot_R")]
    [InlineData(HumanBodyBones.Jaw, null)]
    [InlineData(HumanBodyBones.LeftShoulder, null)]
    [InlineData(HumanBodyBones.LeftToes, null)]
    [InlineData(HumanBodyBones.LastBone, null)]
    public void HumanoidFigureMapsItsBonesToTheBody(HumanBodyBones bone, string? boneName)
    {
        using var host = new TestHost();
        var animator = OnModel(HumanoidFigure.Build(new HumanoidLook()));

        Assert.True(animator.isHuman);
        Assert.True(animator.avatar!.isValid);
        Assert.Equal(boneName, animator.GetBoneTransform(bone)?.name);
    }

    [Fact]
    public void AnimatorOnTheFigureRootFindsTheSameBones()
    {
        using var host = new TestHost();
        var figure = HumanoidFigure.Build(new HumanoidLook());
        var animator = figure.AddComponent<Animator>();
        var hand = animator.GetBoneTransform(HumanBodyBones.RightHand)!;
        Assert.Equal(HumanoidBones.HandR, hand.name);
        Assert.NotNull(hand.Find(HumanoidFigure.RightHandMount));
    }

    [Fact]
    public void CreatureFiguresAreNotHuman()
    {
        using var host = new TestHost();
        foreach (var figure in new[] { CreatureFigures.Quadruped(new CreatureLook()), CreatureFigures.Dragon(new CreatureLook()), CreatureFigures.Tower(new CreatureLook()) })
        {
            var animator = OnModel(figure);
            Assert.NotNull(animator.avatar);
            Assert.False(animator.isHuman);
            Assert.Null(animator.GetBoneTransform(HumanBodyBones.Head));
        }
    }

    [Fact]
    public void ObjectWithoutAFigureSkeletonHasNoAvatar()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        Assert.Null(animator.avatar);
        Assert.False(animator.isHuman);
        Assert.Null(animator.GetBoneTransform(HumanBodyBones.Hips));
    }

    [Fact]
    public void AssignedAvatarReplacesTheFiguresOwn()
    {
        using var host = new TestHost();
        var animator = OnModel(HumanoidFigure.Build(new HumanoidLook()));
        Assert.NotNull(animator.GetBoneTransform(HumanBodyBones.LeftHand));
        animator.avatar = Avatar.CreateGeneric("Rigid");
        Assert.False(animator.isHuman);
        Assert.Null(animator.GetBoneTransform(HumanBodyBones.LeftHand));
        animator.avatar = null;
        Assert.Null(animator.avatar);
    }

    [Fact]
    public void HumanAvatarMissingALimbIsNotValid()
    {
        var map = new Dictionary<HumanBodyBones, string> { [HumanBodyBones.Hips] = "Hips", [HumanBodyBones.Head] = "Head" };
        var avatar = Avatar.CreateHuman("Half", map);
        Assert.True(avatar.isHuman);
        Assert.False(avatar.isValid);
        Assert.Equal("Head", avatar.GetBoneName(HumanBodyBones.Head));
    }

    [Fact]
    public void CopyOfAFigureFindsItsOwnBones()
    {
        using var host = new TestHost();
        var original = HumanoidFigure.Build(new HumanoidLook());
        var animator = OnModel(original);
        var originalHand = animator.GetBoneTransform(HumanBodyBones.LeftHand)!;

        var copy = Object.Instantiate(original);
        var copyHand = copy.GetComponentInChildren<Animator>()!.GetBoneTransform(HumanBodyBones.LeftHand)!;

        Assert.NotSame(originalHand, copyHand);
        Assert.True(copyHand.IsChildOf(copy.transform));
    }

    [Fact]
    public void DestroyedBoneIsLookedUpAgain()
    {
        using var host = new TestHost();
        var animator = OnModel(HumanoidFigure.Build(new HumanoidLook()));
        var head = animator.GetBoneTransform(HumanBodyBones.Head)!;
        var neck = head.parent!;
        Object.DestroyImmediate(head.gameObject);
        var newHead = new GameObject(HumanoidBones.Head).transform;
        newHead.SetParent(neck, false);

        Assert.Same(newHead, animator.GetBoneTransform(HumanBodyBones.Head));
    }
}
