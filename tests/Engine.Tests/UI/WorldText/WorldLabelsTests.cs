using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

/// <summary>World labels stay whole on the screen and off the panels that ask for room.</summary>
public sealed class WorldLabelsTests : IDisposable
{
    private readonly UIFixture ui = new();
    private readonly Camera camera;

    public WorldLabelsTests()
    {
        camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        ui.Step();
    }

    public void Dispose()
    {
        WorldLabels.Clear();
        ui.Dispose();
    }

    private sealed class TextPainter : IUIPainter
    {
        public List<(string Text, Vector2 TopLeft)> Texts { get; } = [];

        public List<Vector2> PlateCorners { get; } = [];

        public ITextMeasurer Measurer(Font font) => EstimatedTextMeasurer.Instance;

        public void DrawTriangles(Sprite? sprite, ReadOnlySpan<UIVertex> vertices)
        {
            foreach (var v in vertices)
                PlateCorners.Add(v.Position);
        }

        public void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color)
        {
            if (color.a == 1f)
                Texts.Add((text, topLeft));
        }

        public void SetClip(Rect? screenRect)
        {
        }
    }

    /// <summary>The label drawn at the world point that the camera shows at the screen point (pixels from the bottom-left).</summary>
    private List<(string Text, Vector2 TopLeft)> Paint(Vector2 screenPoint, string text = "Checkpoint")
    {
        WorldLabels.Clear();
        WorldLabels.Draw(camera.ScreenToWorldPoint(new Vector3(screenPoint, 10f)), text, Color.white);
        var painter = new TextPainter();
        WorldLabels.Paint(painter);
        return painter.Texts;
    }

    [Fact]
    public void ALabelAtTheScreensSideIsPushedInWhole()
    {
        float width = EstimatedTextMeasurer.Instance.MeasureWidth("Checkpoint", 18, false);

        var right = Assert.Single(Paint(new Vector2(Screen.width - 4f, Screen.height / 2f)));
        var left = Assert.Single(Paint(new Vector2(3f, Screen.height / 2f)));

        Assert.Equal(Screen.width - WorldLabels.EdgeMargin - width, right.TopLeft.X, 2);
        Assert.Equal(WorldLabels.EdgeMargin, left.TopLeft.X, 2);
    }

    [Fact]
    public void ALabelWhosePointIsOffTheScreenIsLeftOut()
        => Assert.Empty(Paint(new Vector2(Screen.width + 40f, Screen.height / 2f)));

    [Fact]
    public void ALabelTouchingAMarkedPanelIsLeftOutUntilThePanelHides()
    {
        var panel = ui.Box(ui.Canvas().transform, "AllyPanel", new Vector2(400f, 300f), new Vector2(300f, 100f));
        var blocker = panel.gameObject.AddComponent<WorldLabelBlocker>();
        ui.Step();

        Assert.Empty(Paint(new Vector2(520f, 300f)));
        Assert.Single(Paint(new Vector2(400f, 500f)));

        blocker.gameObject.SetActive(false);
        Assert.Single(Paint(new Vector2(520f, 300f)));
    }

    [Fact]
    public void ALabelOnAPlateHasItsTextInsideThePlate()
    {
        WorldLabels.DrawBoxed(camera.ScreenToWorldPoint(new Vector3(640f, 360f, 10f)), "Jobs available", Color.white, 20, new Vector2(300f, 60f), new Color(0f, 0f, 0f, 0.6f));
        var painter = new TextPainter();
        WorldLabels.Paint(painter);

        var (_, topLeft) = Assert.Single(painter.Texts);
        float width = EstimatedTextMeasurer.Instance.MeasureWidth("Jobs available", 20, false);
        float height = EstimatedTextMeasurer.Instance.LineHeight(20);
        Assert.Equal(6, painter.PlateCorners.Count);
        Assert.True(painter.PlateCorners.Min(p => p.X) < topLeft.X && painter.PlateCorners.Max(p => p.X) > topLeft.X + width);
        Assert.True(painter.PlateCorners.Min(p => p.Y) < topLeft.Y && painter.PlateCorners.Max(p => p.Y) > topLeft.Y + height);
    }
}
