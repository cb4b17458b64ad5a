using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class UIFrameAllocationTests
{
    [Fact]
    public void SteadyInterfaceFramesAllocateAlmostNothing()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        UIWindow window = UIBuilder.Window(canvas.transform, "Dialog", "Title", new Vector2(900f, 700f));
        VerticalLayoutGroup rows = window.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.padding = new RectOffset(20, 20, 80, 20);
        rows.childControlHeight = true;
        rows.childControlWidth = true;
        for (int i = 0; i < 10; i++)
        {
            Button button = UIBuilder.Button(window.transform, "Row" + i, "<b>Row</b> " + i);
            button.gameObject.AddComponent<LayoutElement>().preferredHeight = 50f;
        }
        UIBuilder.Toggle(window.transform, "Toggle", "Music", true);
        UIBuilder.Slider(window.transform, "Slider", 0f, 1f, 0.5f);
        window.Show(true);
        ui.Input.pointerPosition = new Vector2(960f, 540f);
        ui.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            ui.Input.pointerPosition = new Vector2(900f + i % 20 * 5f, 540f);
            ui.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 2048, $"{allocated} bytes allocated over 100 frames");
    }
}
