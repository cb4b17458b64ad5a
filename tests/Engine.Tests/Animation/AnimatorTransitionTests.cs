using Keldra.Engine.Animation;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Animation;

/// <summary>How many transitions a frame takes and how long their cross-fades last.</summary>
public class AnimatorTransitionTests
{
    /// <summary>"A" (a 2 s loop) goes to "B" on the trigger "Go" with the given fade.</summary>
    private static Animator TwoStates(float duration, bool hasFixedDuration)
    {
        var c = new AnimatorController("Two");
        c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var a = c.AddState("A", TestRig.Clip("A", 2f, 0f));
        var b = c.AddState("B", TestRig.Clip("B", 1f, 40f));
        var go = a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0f, "Go");
        go.duration = duration;
        go.hasFixedDuration = hasFixedDuration;
        return TestRig.Figure(c);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void AFrameTakesOneTransitionEvenWhenItIsPlayedInSteps(float dt)
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        host.Step();
        animator.SetBool("Moving", true);
        animator.SetFloat("MoveSpeed", 0.9f);

        host.Step(1, dt);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        host.Step(1, dt);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void FadeLastsSecondsOrPlaysOfTheSourceState(bool hasFixedDuration, float seconds)
    {
        using var host = new TestHost();
        var animator = TwoStates(0.5f, hasFixedDuration);
        host.Step();
        animator.SetTrigger("Go");
        host.Step();
        Assert.True(animator.IsInTransition(0));

        host.StepSeconds(seconds - 0.05f);
        Assert.True(animator.IsInTransition(0));
        host.StepSeconds(0.1f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(40f, TestRig.ArmDegrees(animator), 2);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.25f)]
    public void CrossFadeCountsInPlaysOfTheCurrentStateAndInFixedTimeInSeconds(bool fixedTime, float seconds)
    {
        using var host = new TestHost();
        var animator = TwoStates(0f, true);
        host.Step();
        if (fixedTime)
            animator.CrossFadeInFixedTime("B", 0.25f);
        else
            animator.CrossFade("B", 0.25f);

        host.StepSeconds(seconds - 0.05f);
        Assert.True(animator.IsInTransition(0));
        host.StepSeconds(0.1f);
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void CrossFadeInFixedTimeStartsTheStateSecondsIn()
    {
        using var host = new TestHost();
        var animator = TwoStates(0f, true);
        host.Step();
        animator.CrossFadeInFixedTime("B", 0.1f, -1, 0.25f);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    /// <summary>Where this engine differs from the reference: the state being faded into may leave again before the fade ends.</summary>
    [Fact]
    public void DestinationTransitionMayCutARunningFadeShort()
    {
        using var host = new TestHost();
        var controller = TestRig.Controller();
        controller.FindState("Idle")!.transitions[0].duration = 0.5f;
        var animator = TestRig.Figure(controller);
        host.Step();
        animator.SetBool("Moving", true);
        animator.SetFloat("MoveSpeed", 0.9f);
        host.Step();
        Assert.True(animator.IsInTransition(0));

        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }
}
