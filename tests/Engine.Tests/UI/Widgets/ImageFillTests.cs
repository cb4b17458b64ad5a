using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class ImageFillTests
{
    private sealed class RecordingPainter : IUIPainter
    {
        public List<Vector2> Points { get; } = [];

        public ITextMeasurer Measurer(Font font) => EstimatedTextMeasurer.Instance;

        public void DrawTriangles(Sprite? sprite, ReadOnlySpan<UIVertex> vertices)
        {
            foreach (UIVertex v in vertices)
                Points.Add(v.Position);
        }

        public void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color)
        {
        }

        public void SetClip(Rect? screenRect)
        {
        }
    }

    /// <summary>A 100 by 100 image whose centre is at screen pixel (500, 500), y measured from the top.</summary>
    private static List<Vector2> Draw(Action<Image> setUp)
    {
        using var ui = new UIFixture();
        Image image = ui.Box(ui.Canvas().transform, "Icon", new Vector2(500f, 1080f - 500f), new Vector2(100f, 100f));
        image.type = ImageType.Filled;
        setUp(image);
        ui.Step();
        var painter = new RecordingPainter();
        image.Paint(painter, 1f);
        return painter.Points;
    }

    [Theory]
    [InlineData(true, 500f, 550f)]
    [InlineData(false, 450f, 500f)]
    public void AQuarterRadialFillCoversTheQuarterAfterTheTopInItsDirection(bool clockwise, float minX, float maxX)
    {
        List<Vector2> points = Draw(i =>
        {
            i.fillMethod = FillMethod.Radial360;
            i.fillAmount = 0.25f;
            i.fillClockwise = clockwise;
        });
        Assert.NotEmpty(points);
        Assert.All(points, p => Assert.InRange(p.X, minX - 0.01f, maxX + 0.01f));
        Assert.All(points, p => Assert.InRange(p.Y, 449.99f, 500.01f));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 450f, 480f, 450f, 550f)]
    [InlineData(FillMethod.Horizontal, 1, 520f, 550f, 450f, 550f)]
    [InlineData(FillMethod.Vertical, 0, 450f, 550f, 520f, 550f)]
    public void ALinearFillGrowsFromItsOrigin(FillMethod method, int origin, float minX, float maxX, float minY, float maxY)
    {
        List<Vector2> points = Draw(i =>
        {
            i.fillMethod = method;
            i.fillOrigin = origin;
            i.fillAmount = 0.3f;
        });
        Assert.Equal(minX, points.Min(p => p.X), 2);
        Assert.Equal(maxX, points.Max(p => p.X), 2);
        Assert.Equal(minY, points.Min(p => p.Y), 2);
        Assert.Equal(maxY, points.Max(p => p.Y), 2);
    }

    [Fact]
    public void AnEmptyFillDrawsNothing()
        => Assert.Empty(Draw(i => i.fillAmount = 0f));
}
