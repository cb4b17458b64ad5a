using System.Diagnostics;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Xunit.Abstractions;

namespace Keldra.Engine.Tests.UI;

/// <summary>
/// The interface's frame cost with a large static list, measured rather than timed: the figures go to the test
/// output ("dotnet test --logger 'console;verbosity=detailed'"); the checks are that the list is really laid out.
/// </summary>
public class StaticListBenchmarkTests(ITestOutputHelper output)
{
    private const int Frames = 300;

    [Fact]
    public void A_static_list_of_1204_elements_is_laid_out_and_its_update_cost_printed()
    {
        using var ui = new UIFixture();
        Canvas canvas = StaticListScene.BuildScrollList();
        ui.Input.pointerPosition = new Vector2(960f, 540f);
        // A second of frames first, so that the runtime has compiled the frame's code fully.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(1))
            ui.Step();
        var samples = new FrameSamples();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            ui.Step();
            samples.Add(start, Stopwatch.GetTimestamp());
        }
        output.WriteLine($"static list of {StaticListScene.ElementCount} elements, interface update per frame: {samples}");

        Assert.Equal(StaticListScene.ElementCount, canvas.GetComponentsInChildren<RectTransform>(true).Length);
        var first = (RectTransform)GameObject.Find("Row0")!.transform;
        var last = (RectTransform)GameObject.Find("Row" + (StaticListScene.Rows - 1))!.transform;
        Assert.Equal(56f, first.rect.height, 3);
        Assert.Equal((StaticListScene.Rows - 1) * (56f + 8f), first.position.Y - last.position.Y, 1);
    }
}
