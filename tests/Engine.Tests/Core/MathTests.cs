using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Tests.Core;

public class MathTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 200f, 10f)]
    [InlineData(80f, 120f, 300f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        Vector3 back = QuaternionEx.EulerAngles(QuaternionEx.Euler(x, y, z));
        Assert.True(QuaternionEx.Angle(QuaternionEx.Euler(x, y, z), QuaternionEx.Euler(back)) < 0.05f, $"got {back}");
        Assert.InRange(back.X, 0f, 360f);
    }

    [Fact]
    public void EulerAnglesOfAPureYawReadBackAsThatYaw()
    {
        Vector3 e = QuaternionEx.EulerAngles(QuaternionEx.Euler(0, 270, 0));
        Assert.Equal(270f, e.Y, 2);
        Assert.Equal(0f, e.X, 2);
    }

    [Fact]
    public void PositiveYawTurnsForwardTowardsRight()
    {
        Vector3 f = QuaternionEx.Forward(QuaternionEx.Euler(0, 90, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, f) < 1e-5f);
        Assert.Equal(90f, Vector3Ex.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-0.3f, 0.2f, -0.9f)]
    public void LookRotationPointsForwardWhereAsked(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        Vector3 f = QuaternionEx.Forward(QuaternionEx.LookRotation(dir));
        Assert.True(Vector3.Distance(dir, f) < 1e-4f, $"got {f}");
    }

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-720f, 45f, 45f)]
    public void DeltaAngleIsTheShortestTurn(float from, float to, float expected)
        => Assert.Equal(expected, Mathf.DeltaAngle(from, to), 3);

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(2.6f, 3)]
    public void RoundToIntTiesToEven(float value, int expected) => Assert.Equal(expected, Mathf.RoundToInt(value));

    [Fact]
    public void FromToRotationHandlesOppositeDirections()
    {
        Vector3 turned = Vector3.Transform(Vector3.UnitZ, QuaternionEx.FromToRotation(Vector3.UnitZ, -Vector3.UnitZ));
        Assert.True(Vector3.Distance(-Vector3.UnitZ, turned) < 1e-5f);
    }

    [Fact]
    public void NormalizedKeepsZeroAtZero() => Assert.Equal(Vector3.Zero, Vector3Ex.Normalized(Vector3.Zero));

    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 0.502f)]
    [InlineData("00ff00", 0f, 1f, 0f, 1f)]
    public void HtmlColoursParse(string html, float r, float g, float b, float a)
    {
        Assert.True(ColorUtility.TryParseHtmlString(html, out Color c));
        Assert.Equal(r, c.r, 2);
        Assert.Equal(g, c.g, 2);
        Assert.Equal(b, c.b, 2);
        Assert.Equal(a, c.a, 2);
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void BadHtmlColoursAreRefused(string html) => Assert.False(ColorUtility.TryParseHtmlString(html, out _));

    [Fact]
    public void PerlinNoiseIsSmoothAndInRange()
    {
        float a = Mathf.PerlinNoise(3.30f, 7.10f);
        float b = Mathf.PerlinNoise(3.31f, 7.10f);
        Assert.InRange(a, 0f, 1f);
        Assert.True(Mathf.Abs(a - b) < 0.05f);
        Assert.Equal(a, Mathf.PerlinNoise(3.30f, 7.10f));
    }
}
