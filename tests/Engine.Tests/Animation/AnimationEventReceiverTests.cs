using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Animation;

public class AnimationEventReceiverTests
{
    private sealed class Receiver : Behaviour
    {
        public int Calls { get; private set; }

        private void ActivateEffect() => Calls++;
    }

    /// <summary>Animation events are messages: a disabled behaviour of the animated object hears them too.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnimationEventReachesTheObjectsBehavioursEnabledOrNot(bool receiverEnabled)
    {
        using var host = new TestHost();
        var clip = TestRig.Clip("Cast", 1f, 5f, loop: false);
        clip.AddEvent(new AnimationEvent(0.25f, "ActivateEffect"));
        var controller = new AnimatorController();
        controller.AddState("Cast", clip);
        Animator animator = TestRig.Figure(controller);
        var receiver = animator.gameObject.AddComponent<Receiver>();
        receiver.enabled = receiverEnabled;

        host.StepSeconds(0.5f);

        Assert.Equal(1, receiver.Calls);
    }
}
