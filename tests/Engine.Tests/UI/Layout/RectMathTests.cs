using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class RectMathTests
{
    private static readonly Rect Parent = new(-200f, -100f, 400f, 200f);

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, -20f, -10f, 380f, 190f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, -40f, 30f, 360f, 30f)]
    public void SizeIsTheAnchorSpanPlusTheSizeDelta(float minX, float minY, float maxX, float maxY, float dx, float dy, float width, float height)
        => Assert.Equal(new Vector2(width, height), RectMath.Size(Parent, new(minX, minY), new(maxX, maxY), new(dx, dy)));

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 10f, -10f, -190f, 90f)]
    [InlineData(1f, 0f, 1f, 0f, -5f, 5f, 195f, -95f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f)]
    public void PivotSitsAtTheAnchorsMovedByTheAnchoredPosition(float minX, float minY, float maxX, float maxY, float px, float py, float x, float y)
        => Assert.Equal(new Vector2(x, y), RectMath.PivotPosition(Parent, new(minX, minY), new(maxX, maxY), new(0.5f, 0.5f), new(px, py)));

    [Theory]
    [InlineData(1920f, 1080f, 0f, 1f)]
    [InlineData(1920f, 1080f, 1f, 1f)]
    [InlineData(2400f, 1080f, 0f, 1.25f)]
    [InlineData(2400f, 1080f, 1f, 1f)]
    [InlineData(2400f, 1080f, 0.5f, 1.118034f)]
    [InlineData(1024f, 768f, 0f, 0.5333333f)]
    [InlineData(1024f, 768f, 1f, 0.7111111f)]
    [InlineData(960f, 540f, 0.4f, 0.5f)]
    public void ScalerBlendsWidthAndHeightMatchLogarithmically(float width, float height, float match, float expected)
        => Assert.Equal(expected, RectMath.MatchScale(new Vector2(width, height), new Vector2(1920f, 1080f), match), 4);

    [Theory]
    [InlineData(0f, 0f, 2400f, 1080f, 0f, 0f, 1f, 1f)]
    [InlineData(240f, 0f, 2160f, 1080f, 0.1f, 0f, 1f, 1f)]
    [InlineData(120f, 54f, 2160f, 972f, 0.05f, 0.05f, 0.95f, 0.95f)]
    public void SafeAreaBecomesAnchors(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        (Vector2 min, Vector2 max) = RectMath.SafeAreaAnchors(new Rect(x, y, w, h), new Vector2(2400f, 1080f));
        Assert.Equal(minX, min.X, 4);
        Assert.Equal(minY, min.Y, 4);
        Assert.Equal(maxX, max.X, 4);
        Assert.Equal(maxY, max.Y, 4);
    }
}
