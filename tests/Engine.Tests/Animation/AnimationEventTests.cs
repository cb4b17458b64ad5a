using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Animation;

public class AnimationEventTests
{
    private sealed class Receiver : Behaviour
    {
        public List<(string Name, float Time, object? Argument)> Calls { get; } = [];

        private void ActivateEffect() => Calls.Add(("ActivateEffect", Time.time, null));

        private void Step(string foot) => Calls.Add(("Step", Time.time, foot));
    }

    private static (Animator Animator, Receiver Receiver) Setup(bool loop, params AnimationEvent[] events)
    {
        var clip = TestRig.Clip("Cast", 1f, 5f, loop);
        foreach (var e in events)
            clip.AddEvent(e);
        var controller = new AnimatorController();
        controller.AddState("Cast", clip);
        var animator = TestRig.Figure(controller);
        return (animator, animator.gameObject.AddComponent<Receiver>());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(15f)]
    public void LoopingClipFiresEachEventOncePerLoopAtItsTime(float timeScale)
    {
        using var host = new TestHost();
        Time.timeScale = timeScale;
        var (_, receiver) = Setup(true, new AnimationEvent(0.5f, "ActivateEffect"));
        host.StepSeconds(3.25f / timeScale);

        Assert.Equal(3, receiver.Calls.Count);
        float frame = timeScale / 60f;
        for (int loop = 0; loop < 3; loop++)
            Assert.InRange(receiver.Calls[loop].Time, loop + 0.5f, loop + 0.5f + frame + 1e-3f);
    }

    [Fact]
    public void EventAtTheStartFiresOnEntryAndAtEveryLoop()
    {
        using var host = new TestHost();
        var (_, receiver) = Setup(true, new AnimationEvent(0f, "ActivateEffect"));
        host.StepSeconds(2.5f);
        Assert.Equal(3, receiver.Calls.Count);
    }

    [Fact]
    public void ClipThatDoesNotLoopFiresItsEventsOnce()
    {
        using var host = new TestHost();
        var (_, receiver) = Setup(false, new AnimationEvent(0.25f, "ActivateEffect"), new AnimationEvent(1f, "ActivateEffect"));
        host.StepSeconds(4f);
        Assert.Equal(2, receiver.Calls.Count);
    }

    [Fact]
    public void EventPassesItsParameterToAMethodThatTakesOne()
    {
        using var host = new TestHost();
        var (_, receiver) = Setup(true, new AnimationEvent(0.3f, "Step") { stringParameter = "left" });
        host.StepSeconds(0.5f);
        Assert.Equal("left", Assert.Single(receiver.Calls).Argument);
    }

    [Fact]
    public void EventWithoutAReceiverIsHarmless()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        Setup(true, new AnimationEvent(0.1f, "NobodyListens"));
        host.StepSeconds(1f);
        Assert.Empty(lines);
    }

    [Fact]
    public void FrozenAnimatorFiresNothing()
    {
        using var host = new TestHost();
        var (animator, receiver) = Setup(true, new AnimationEvent(0.5f, "ActivateEffect"));
        animator.speed = 0f;
        host.StepSeconds(2f);
        Assert.Empty(receiver.Calls);
    }
}
