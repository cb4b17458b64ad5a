using Keldra.Engine.Animation;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Animation;

public class AnimatorOverrideControllerTests
{
    private static string[] Describe(RuntimeAnimatorController controller)
        => controller.animationClips.Select(c => $"{c.name}:{c.length}").ToArray();

    [Fact]
    public void EffectiveClipListKeepsTheStateMachineOrderWithReplacedNamesAndLengths()
    {
        var baseController = TestRig.Controller();
        var over = new AnimatorOverrideController(baseController);
        over["Attack1"] = TestRig.Clip("Attack1", 0.92f, 35f, loop: false);
        over["Run"] = TestRig.Clip("Walk", 1.2f, 12f);

        Assert.Equal(new[] { "Idle:2", "Walk:1", "Walk:1.2", "Attack1:0.92", "Attack2:0.6", "Death:1" }, Describe(over));
        Assert.Equal(6, over.overridesCount);
        Assert.Equal(new[] { "Idle:2", "Walk:1", "Run:0.8", "Attack1:0.5", "Attack2:0.6", "Death:1" }, Describe(baseController));
    }

    [Fact]
    public void OverrideOfAnOverrideFallsBackToTheInnerReplacement()
    {
        var baseController = TestRig.Controller();
        var kind = new AnimatorOverrideController(baseController);
        kind["Attack1"] = TestRig.Clip("Attack1", 0.9f, 0f, loop: false);
        kind["Attack2"] = TestRig.Clip("Attack2", 1.1f, 0f, loop: false);
        var variant = new AnimatorOverrideController(kind);
        variant["Attack2"] = TestRig.Clip("Attack2", 1.3f, 0f, loop: false);

        Assert.Equal(new[] { "Idle:2", "Walk:1", "Run:0.8", "Attack1:0.9", "Attack2:1.3", "Death:1" }, Describe(variant));
    }

    [Fact]
    public void GetAndApplyOverridesWorkOnTheStateMachineClips()
    {
        var over = new AnimatorOverrideController(TestRig.Controller());
        var pairs = new List<KeyValuePair<AnimationClip, AnimationClip?>>();
        over.GetOverrides(pairs);
        Assert.Equal(6, pairs.Count);
        Assert.All(pairs, p => Assert.Null(p.Value));

        var stun = TestRig.Clip("Stunned", 1.5f, 0f);
        pairs[0] = new KeyValuePair<AnimationClip, AnimationClip?>(pairs[0].Key, stun);
        pairs.Add(new KeyValuePair<AnimationClip, AnimationClip?>(TestRig.Clip("Foreign", 9f, 0f), stun));
        over.ApplyOverrides(pairs);

        Assert.Same(stun, over["Idle"]);
        Assert.Equal(6, over.animationClips.Length);
        Assert.Equal("Stunned", over.animationClips[0].name);
    }

    [Fact]
    public void UnknownNameIsNoReplacementAndCannotBeSet()
    {
        var over = new AnimatorOverrideController(TestRig.Controller());
        over["Roll-Forward"] = TestRig.Clip("Roll-Forward", 1f, 0f);
        Assert.Null(over["Roll-Forward"]);
        Assert.DoesNotContain(over.animationClips, c => c.name == "Roll-Forward");
    }

    [Fact]
    public void AnimatorPlaysTheReplacementWithItsLengthAndPose()
    {
        using var host = new TestHost();
        var over = new AnimatorOverrideController(TestRig.Controller());
        var animator = TestRig.Figure(over);
        over["Attack1"] = TestRig.Clip("Attack1", 1.5f, -60f, loop: false);
        animator.SetTrigger("AttackTrigger");
        host.Step();

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Attack1"));
        Assert.Equal(1.5f, info.length);
        Assert.Equal(-60f, TestRig.ArmDegrees(animator), 2);
        host.StepSeconds(1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack1"));
    }

    [Fact]
    public void AControllerCannotLieUnderItself()
    {
        var a = new AnimatorOverrideController(TestRig.Controller());
        var b = new AnimatorOverrideController(a);
        Assert.Throws<ArgumentException>(() => a.runtimeAnimatorController = b);
    }
}
