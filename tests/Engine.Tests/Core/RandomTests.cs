using System.Numerics;
using Keldra.Engine.Platform;
using Random = Keldra.Engine.Core.Random;

namespace Keldra.Engine.Tests.Core;

public class RandomTests
{
    private static float[] Draw(int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++)
            values[i] = i % 3 == 0 ? Random.value : i % 3 == 1 ? Random.Range(-5f, 5f) : Random.Range(0, 1000);
        return values;
    }

    [Fact]
    public void TheSameSeedGivesTheSameNumbersAndAnotherSeedOthers()
    {
        using var host = new TestHost();
        Random.InitState(42);
        float[] first = Draw(50);
        Vector3 sphere = Random.insideUnitSphere;
        Random.InitState(42);
        float[] again = Draw(50);
        Assert.Equal(first, again);
        Assert.Equal(sphere, Random.insideUnitSphere);
        Random.InitState(43);
        Assert.NotEqual(first, Draw(50));
    }

    [Fact]
    public void EveryTestStartsFromTheSameSeed()
    {
        float[] inFirst;
        using (new TestHost())
            inFirst = Draw(10);
        using (new TestHost())
            Assert.Equal(inFirst, Draw(10));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void WholeRangeLeavesOutItsMaximum(int min, int max)
    {
        using var host = new TestHost();
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
            seen.Add(Random.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    public void WholeRangeWithEqualOrSwappedBounds(int min, int max, int[] expected)
    {
        using var host = new TestHost();
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
            seen.Add(Random.Range(min, max));
        Assert.Equal(expected.ToHashSet(), seen);
    }

    [Fact]
    public void FractionsAndPointsStayInTheirShapesAndSpreadEvenly()
    {
        using var host = new TestHost();
        const int Count = 20000;
        double valueSum = 0, discSquares = 0, ballCubes = 0;
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < Count; i++)
        {
            float v = Random.value;
            float r = Random.Range(-2f, 3f);
            Vector2 disc = Random.insideUnitCircle;
            Vector3 ball = Random.insideUnitSphere;
            Vector3 surface = Random.onUnitSphere;
            Assert.InRange(v, 0f, 1f);
            Assert.InRange(r, -2f, 3f);
            Assert.True(disc.Length() <= 1.0001f);
            Assert.True(ball.Length() <= 1.0001f);
            Assert.Equal(1f, surface.Length(), 3);
            valueSum += v;
            low = MathF.Min(low, r);
            high = MathF.Max(high, r);
            discSquares += disc.LengthSquared();
            ballCubes += Math.Pow(ball.Length(), 3);
        }

        // Evenly over the area or the volume: the squared radius of the disc and the cubed radius of the ball average 1/2.
        Assert.Equal(0.5, valueSum / Count, 1);
        Assert.Equal(0.5, discSquares / Count, 1);
        Assert.Equal(0.5, ballCubes / Count, 1);
        Assert.True(low < -1.99f && high > 2.99f);
    }
}
