using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class TrailAndGradientTests
{
    [Theory]
    [InlineData(-1f, "#FF0000FF")]
    [InlineData(0f, "#FF0000FF")]
    [InlineData(0.25f, "#800080FF")]
    [InlineData(0.5f, "#0000FF80")]
    [InlineData(2f, "#0000FF00")]
    public void GradientBlendsColourAndOpacityKeys(float t, string expected)
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(Color.red, 0f), new(Color.blue, 0.5f)], [new(1f, 0.25f), new(0f, 0.75f)]);
        Assert.Equal(expected, "#" + gradient.Evaluate(t).ToHtml());
    }

    [Fact]
    public void KeysComeOutAsCopiesThatMustBeSetBack()
    {
        var gradient = new Gradient(Color.white, Color.white);
        var keys = gradient.colorKeys;
        keys[0].color = Color.red;
        Assert.Equal(Color.white, gradient.Evaluate(0f) with { a = 1f });
        gradient.colorKeys = keys;
        Assert.Equal(Color.red, gradient.Evaluate(0f) with { a = 1f });
    }

    [Fact]
    public void TrailKeepsPointsForItsTimeAndOnlyWhileEmitting()
    {
        using var host = new TestHost();
        var trail = new GameObject("tip").AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        for (int i = 0; i < 20; i++)
        {
            trail.transform.position = new Vector3(i * 0.1f, 0f, 0f);
            host.Step();
        }
        Assert.InRange(trail.positionCount, 20, 20);
        Assert.Equal(new Vector3(1.9f, 0f, 0f), trail.GetPosition(0));

        trail.emitting = false;
        trail.transform.position = new Vector3(5f, 0f, 0f);
        host.Step();
        Assert.NotEqual(new Vector3(5f, 0f, 0f), trail.GetPosition(0));
        host.StepSeconds(0.6f);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void StandingTrailAddsNoPointsBelowItsMinimumDistance()
    {
        using var host = new TestHost();
        var trail = new GameObject("tip").AddComponent<TrailRenderer>();
        host.Step(30);
        Assert.Equal(1, trail.positionCount);
    }

    /// <summary>
    /// An arm turning a full circle every half second carries a trail one unit out. However unevenly the frames
    /// come, the ribbon must run round that circle: a straight stretch across a long frame would cut inside it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f / 60f, 0.2f, 1f / 60f, 1f / 60f })]
    [InlineData(new[] { 1f / 60f, 1f / 60f, 1f / 60f, 0.34f })]
    [InlineData(new[] { 0.1f, 1f / 30f, 0.07f })]
    public void TrailFollowsTheSweptArcThroughLongFrames(float[] deltas)
    {
        using var host = new TestHost();
        var trail = SwingingTip();
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step(1, deltas[frame % deltas.Length]);
            for (int i = 0; i < trail.positionCount; i++)
            {
                Assert.Equal(1f, trail.GetPosition(i).Length(), 3);
                Assert.InRange(trail.AgeOf(i), i == 0 ? 0f : trail.AgeOf(i - 1), trail.time);
            }
            for (int i = 1; i < trail.positionCount; i++)
            {
                float inward = ((trail.GetPosition(i - 1) + trail.GetPosition(i)) / 2f).Length();
                Assert.True(inward > 0.95f, $"frame {frame}: the ribbon cuts across the circle, {inward:F2} from its centre");
            }
        }
        Assert.True(trail.positionCount > 4);
    }

    private static TrailRenderer SwingingTip()
    {
        var clip = new AnimationClip("Swing", 0.5f);
        clip.SetCurve("Arm", [.. Enumerable.Range(0, 5).Select(q => new BoneKey(q * 0.125f, new Vector3(0f, q * 90f, 0f)))]);
        var controller = new AnimatorController();
        controller.AddState("Swing", clip);
        var root = new GameObject("Swinger");
        var arm = new GameObject("Arm");
        arm.transform.SetParent(root.transform, false);
        var tip = new GameObject("Tip");
        tip.transform.SetParent(arm.transform, false);
        tip.transform.localPosition = Vector3.UnitZ;
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
        var trail = tip.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        return trail;
    }
}
