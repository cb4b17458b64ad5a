using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class UIWindowManagerTests
{
    [Fact]
    public void TheManagerKnowsTheOpenWindowsOfItsSceneAndLeavesHiddenOnesOut()
    {
        using var ui = new UIFixture();
        var canvas = ui.Canvas();
        var manager = canvas.gameObject.AddComponent<UIWindowManager>();
        var bag = UIBuilder.Window(canvas.transform, "Bag", "Bag", new Vector2(400f, 300f));
        var map = UIBuilder.Window(canvas.transform, "Map", "Map", new Vector2(400f, 300f));
        Assert.False(manager.IsAnyWindowOpen);

        bag.Show(true);
        map.Show(true);
        map.Hide(true);

        Assert.Equal([bag], manager.GetOpenWindows());
        Assert.True(manager.IsAnyWindowOpen);
    }
}
