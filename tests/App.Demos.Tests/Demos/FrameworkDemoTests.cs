/*
 * Walks the framework demo from its hall to its crypt and back by clicking the confirm button of
 * each dialog. The constructor redirects the data folder and registers the scene, the test drives
 * the fixture's host, and Dispose restores the static state that other tests share.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Tests.UI;
using Keldra.Engine.UI;
using KeldraSaga.App.Demos;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Tests.Demos;

public sealed class FrameworkDemoTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "keldra-demo-" + Guid.NewGuid().ToString("N"));
    private readonly UIFixture ui = new();

    public FrameworkDemoTests()
    {
        // Set before the scene loads, so that data written through DataFolder goes to a temporary
        // folder unique to this test instance.
        DataFolder.SetOverride(dataDir);
        SceneManager.RegisterScene("FrameworkDemo", new FrameworkDemo().Build);
    }

    /// <summary>The game names its layers from 8 up when its context starts; the engine's own tests expect them unnamed.</summary>
    private const int FirstGameLayer = 8;

    public void Dispose()
    {
        ui.Dispose();
        // Layer names are static and outlive the test, so layers 8 to 31 are blanked again.
        for (int layer = FirstGameLayer; layer < 32; layer++)
            LayerMask.SetLayerName(layer, "");
        DataFolder.SetOverride(null);
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    /// <summary>
    /// Clicks the middle of the named button, taken as the midpoint of two opposite world corners;
    /// the object must already exist.
    /// </summary>
    private void ClickButton(string name)
    {
        var rect = (RectTransform)GameObject.Find(name)!.transform;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        ui.Click(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    [Fact]
    public void TheHallAndTheCryptLeadToEachOtherThroughTheirDialogs()
    {
        SceneManager.LoadScene("FrameworkDemo");
        ui.Host.StepSeconds(1.5f);
        Assert.NotNull(Object.FindObjectOfType<FrameworkDemoHall>());

        ClickButton("ButtonConfirm");
        Assert.True(ui.Host.RunUntil(() => Object.FindObjectOfType<FrameworkDemoCrypt>() != null, 2f));
        ui.Host.StepSeconds(2f);

        ClickButton("ButtonConfirm");
        Assert.True(ui.Host.RunUntil(() => Object.FindObjectOfType<FrameworkDemoHall>() != null, 2f));
    }
}
