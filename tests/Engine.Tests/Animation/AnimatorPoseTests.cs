using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    private sealed class ArmOverride : Behaviour
    {
        public Transform? Arm;

        protected override void LateUpdate() => Arm!.localRotation = QuaternionEx.Euler(0f, 90f, 0f);
    }

    [Fact]
    public void BoneTakesTheClipPoseOnTopOfItsRest()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetBool("Moving", true);
        host.Step(2);
        Assert.Equal(10f, TestRig.ArmDegrees(animator), 2);
        Assert.Equal(new Vector3(0.3f, 1.4f, 0f), TestRig.Arm(animator).localPosition);
    }

    [Fact]
    public void LateUpdateMayOverwriteABoneAndAnimationPosesItAgainNextFrame()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetBool("Moving", true);
        var overrideArm = animator.gameObject.AddComponent<ArmOverride>();
        overrideArm.Arm = TestRig.Arm(animator);
        host.Step(2);
        Assert.Equal(90f, TestRig.Arm(animator).localEulerAngles.Y, 2);

        overrideArm.enabled = false;
        host.Step();
        Assert.Equal(10f, TestRig.ArmDegrees(animator), 2);
        Assert.Equal(0f, TestRig.Arm(animator).localEulerAngles.Y, 2);
    }

    [Fact]
    public void CrossFadeBlendsFromTheOldPose()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetBool("Moving", true);
        host.Step(2);
        animator.SetFloat("MoveSpeed", 0.9f);
        animator.CrossFade("Run", 0.2f);
        animator.Update(0.1f);
        Assert.Equal(15f, TestRig.ArmDegrees(animator), 1);
        animator.Update(0.15f);
        Assert.Equal(20f, TestRig.ArmDegrees(animator), 2);
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void BoneNotMovedByTheNewStateReturnsToRest()
    {
        using var host = new TestHost();
        var controller = TestRig.Controller();
        var idle = new AnimationClip("Idle", 1f);
        idle.SetCurve("Body", new BoneKey(0f, Vector3.Zero, new Vector3(0f, 0.1f, 0f)));
        var over = new AnimatorOverrideController(controller) { ["Idle"] = idle };
        var animator = TestRig.Figure(over);
        animator.SetBool("Moving", true);
        host.Step(2);
        animator.SetBool("Moving", false);
        host.Step(2);
        Assert.Equal(0f, TestRig.ArmDegrees(animator), 2);
        Assert.Equal(0.1f, TestRig.Arm(animator).parent!.localPosition.Y, 4);
    }

    [Fact]
    public void CurveEasesBetweenKeysAndHoldsOutsideThem()
    {
        var curve = new AnimationBoneCurve("Arm", [
            new BoneKey(0.5f, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f)),
            new BoneKey(1.5f, new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 0f)),
        ]);
        curve.Sample(0f, out _, out var start);
        curve.Sample(1f, out _, out var middle);
        curve.Sample(0.75f, out _, out var quarter);
        curve.Sample(9f, out _, out var end);
        Assert.Equal(0f, start.Y);
        Assert.Equal(1f, middle.Y, 4);
        Assert.True(quarter.Y < 0.5f, "eased, not linear");
        Assert.Equal(2f, end.Y);
    }

    /// <summary>
    /// Keys at the whole seconds 0 to 7 whose offset's Y is their time, and a second key at 3 s with Y 30: a time
    /// blends the last key before it into the first at or after it, eased by how far it is between them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(2.5f, 2f, 3f)]
    [InlineData(3f, 2f, 3f)]
    [InlineData(3.5f, 30f, 4f)]
    [InlineData(5f, 4f, 5f)]
    [InlineData(6.75f, 6f, 7f)]
    public void CurveWithManyKeysBlendsTheTwoAroundTheTime(float time, float from, float to)
    {
        var keys = new List<BoneKey>();
        for (int k = 0; k <= 7; k++)
            keys.Add(new BoneKey(k, Vector3.Zero, new Vector3(0f, k, 0f)));
        keys.Insert(4, new BoneKey(3f, Vector3.Zero, new Vector3(0f, 30f, 0f)));
        var curve = new AnimationBoneCurve("Arm", keys);
        curve.Sample(time, out _, out var offset);
        float t = time - MathF.Ceiling(time) + 1f;
        float eased = t * t * (3f - 2f * t);
        Assert.Equal(from + (to - from) * eased, offset.Y, 4);
    }

    [Fact]
    public void CurveMovesTheBoneRatherThanAPartOfTheSameNameInAnotherCase()
    {
        using var host = new TestHost();
        var figure = HumanoidFigure.Build(new HumanoidLook());
        var clip = new AnimationClip("Nod", 1f);
        clip.SetCurve(HumanoidBones.Head, new BoneKey(0f, new Vector3(30f, 0f, 0f)), new BoneKey(1f, new Vector3(30f, 0f, 0f)));
        var controller = new AnimatorController("Nod");
        controller.AddState("Nod", clip);
        figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;

        host.Step();

        var bone = figure.GetComponentsInChildren<Transform>().First(t => t.name == HumanoidBones.Head);
        var part = figure.transform.Find(FigureBuilder.ModelName + "/" + HumanoidFigure.HeadPart)!;
        Assert.Equal(30f, bone.localEulerAngles.X, 1);
        Assert.Equal(Quaternion.Identity, part.localRotation);
    }

    [Fact]
    public void SteadyAnimationAllocatesNothing()
    {
        using var host = new TestHost();
        var controller = TestRig.Controller();
        var animators = new List<Animator>();
        for (int i = 0; i < 50; i++)
            animators.Add(TestRig.Figure(new AnimatorOverrideController(controller), "f" + i));
        void Play()
        {
            for (int frame = 0; frame < 60; frame++)
            {
                foreach (var a in animators)
                {
                    a.SetBool("Moving", frame % 20 < 10);
                    a.SetFloat("MoveSpeed", frame % 40 < 20 ? 0.2f : 0.9f);
                    if (frame % 15 == 0)
                        a.SetTrigger("AttackTrigger");
                }
                host.Step();
            }
        }
        Play(); // every clip bound once
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 2048, $"{allocated} bytes allocated over 60 frames");
    }
}
