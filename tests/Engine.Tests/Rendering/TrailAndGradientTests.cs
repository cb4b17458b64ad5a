using System.Numerics;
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
}
