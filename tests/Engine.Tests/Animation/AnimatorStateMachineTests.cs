using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    [Fact]
    public void StartsInTheDefaultState()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Theory]
    [InlineData(true, 0f, -1, "Walk")]
    [InlineData(true, 0.9f, -1, "Run")]
    [InlineData(false, 0.9f, -1, "Idle")]
    [InlineData(false, 0f, 0, "Attack1")]
    [InlineData(true, 0.9f, 1, "Attack2")]
    public void ParametersChooseTheState(bool moving, float moveSpeed, int attackOption, string expected)
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        host.Step();
        animator.SetBool("Moving", moving);
        animator.SetFloat("MoveSpeed", moveSpeed);
        if (attackOption >= 0)
        {
            animator.SetInteger("AttackOption", attackOption);
            animator.SetTrigger("AttackTrigger");
        }
        host.Step(3);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void TriggerIsUsedByOneTransitionOnly()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetTrigger("AttackTrigger");
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack1"));
        Assert.False(animator.IsTriggerSet("AttackTrigger"));
        host.StepSeconds(0.6f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void TriggerWithoutAMatchingTransitionWaitsUntilOneMatches()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetInteger("AttackOption", 7);
        animator.SetTrigger("AttackTrigger");
        host.Step(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetInteger("AttackOption", 1);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack2"));
    }

    [Fact]
    public void SwingReturnsToIdleAtItsExitTimeAndNotBefore()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetTrigger("AttackTrigger");
        host.Step(); // enters Attack1 (0.5 s)
        host.StepSeconds(0.45f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack1"));
        host.StepSeconds(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void SpeedParameterShortensTheSwing()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetFloat("AttackSpeed", 2f);
        animator.SetTrigger("AttackTrigger");
        host.Step();
        host.StepSeconds(0.27f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 0.4f, false)]
    [InlineData(0.5f, 0.4f, 0.6f, true)]
    [InlineData(0.5f, 1.4f, 1.6f, true)]
    [InlineData(0.5f, 1.6f, 1.9f, false)]
    [InlineData(1.5f, 1.2f, 1.4f, false)]
    [InlineData(1.5f, 1.4f, 1.6f, true)]
    public void LoopingStateReachesAnExitTimeOncePerLoop(float exitTime, float before, float after, bool reached)
        => Assert.Equal(reached, AnimatorPlayback.ExitReached(exitTime, before, after, looping: true));

    [Fact]
    public void AnyStateTransitionDoesNotRestartItsOwnStateUnlessAllowed()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetTrigger("DeathTrigger");
        host.Step();
        host.StepSeconds(0.5f);
        float before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        animator.SetTrigger("DeathTrigger");
        host.Step();
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Death"));
        Assert.True(info.normalizedTime > before);
    }

    [Fact]
    public void AttackTriggerRestartsTheSwingAlreadyPlaying()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetTrigger("AttackTrigger");
        host.Step();
        host.StepSeconds(0.3f);
        animator.SetTrigger("AttackTrigger");
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 0.1f);
    }

    [Fact]
    public void SpeedZeroHoldsStateAndPose()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetTrigger("AttackTrigger");
        host.StepSeconds(0.2f);
        animator.speed = 0f;
        float time = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        host.StepSeconds(2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack1"));
        Assert.Equal(time, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        animator.speed = 1f;
        host.StepSeconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void PausedGameHoldsAnimatorsInGameTime()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        host.Step();
        Time.timeScale = 0f;
        float time = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        host.Step(10);
        Assert.Equal(time, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void SwappingTheControllerStartsOverAndKeepsSharedParameterValues()
    {
        using var host = new TestHost();
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetBool("Moving", true);
        host.Step(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));

        animator.runtimeAnimatorController = TestRig.Controller();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetBool("Moving"));
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }

    [Fact]
    public void UnknownParameterIsReportedOnceAndIgnored()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        var animator = TestRig.Figure(TestRig.Controller());
        animator.SetTrigger("Nope");
        animator.SetTrigger("Nope");
        animator.SetFloat("Moving", 1f);
        host.Step();
        Assert.Equal(2, lines.Count);
        Assert.Contains("Nope", lines[0]);
        Assert.False(animator.GetBool("Moving"));
    }

    [Fact]
    public void ParametersAndConditionsAddedAfterPlayStartedAreTested()
    {
        using var host = new TestHost();
        var c = new AnimatorController("Late");
        var a = c.AddState("A", TestRig.Clip("A", 1f, 0f));
        var b = c.AddState("B", TestRig.Clip("B", 1f, 40f));
        var go = a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0f, "Go");
        go.duration = 0f;
        var early = TestRig.Figure(c, "Early");
        host.Step(3);

        c.AddParameter("Go", AnimatorControllerParameterType.Bool);
        c.AddParameter("Ready", AnimatorControllerParameterType.Bool);
        var late = TestRig.Figure(c, "Late");
        host.Step();
        late.SetBool("Go", true);
        host.Step();
        Assert.True(late.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // Laid out before the controller had the parameter, the first animator has none of that name.
        Assert.True(early.GetCurrentAnimatorStateInfo(0).IsName("A"));

        late.Play("A");
        go.AddCondition(AnimatorConditionMode.If, 0f, "Ready");
        host.Step(2);
        Assert.True(late.GetCurrentAnimatorStateInfo(0).IsName("A"));
        late.SetBool("Ready", true);
        host.Step();
        Assert.True(late.GetCurrentAnimatorStateInfo(0).IsName("B"));

        b.AddTransition(a).AddCondition(AnimatorConditionMode.IfNot, 0f, "Go").duration = 0f;
        late.SetBool("Go", false);
        host.Step();
        Assert.True(late.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }
}
