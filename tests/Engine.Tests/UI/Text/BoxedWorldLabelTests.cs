using System.Numerics;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

/// <summary>A boxed world label at size 20 with the estimated metrics: 11 px a character, 24 px a line.</summary>
public class BoxedWorldLabelTests
{
    private static readonly Vector2 Box = new(300f, 60f);

    [Fact]
    public void ALongTextWrapsIntoTheBoxEachLineCentredAndWhatDoesNotFitItsHeightIsLeftOut()
    {
        var layout = WorldLabels.Layout("The crossing of the old king's road beyond the frozen marshes of the north", 20, Box, EstimatedTextMeasurer.Instance);

        Assert.Equal(2, layout.Runs.Count);
        Assert.All(layout.Runs, r => Assert.InRange(r.X + r.Width, r.Width, Box.X));
        Assert.All(layout.Runs, r => Assert.Equal((Box.X - r.Width) / 2f, r.X, 1));
        Assert.Equal([0f, 24f], layout.Runs.Select(r => r.Y));
    }

    [Fact]
    public void AShortTextStaysOneLineAtTheBoxTop()
    {
        var run = Assert.Single(WorldLabels.Layout("Save point", 20, Box, EstimatedTextMeasurer.Instance).Runs);
        Assert.Equal(0f, run.Y);
        Assert.Equal((Box.X - 110f) / 2f, run.X, 1);
    }
}
