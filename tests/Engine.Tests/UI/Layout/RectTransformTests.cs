using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void AStretchedChildFollowsItsParentLessItsOffsets()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        RectTransform panel = UIBuilder.Rect(canvas.transform, "Panel");
        panel.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(10f, 0f), new Vector2(-100f, -40f));
        ui.Step();

        Assert.Equal(new Vector2(1820f, 1040f), panel.rect.size);
        var corners = new Vector3[4];
        panel.GetWorldCorners(corners);
        Assert.Equal(new Vector3(60f, 20f, 0f), corners[0]);
        Assert.Equal(new Vector3(1880f, 1060f, 0f), corners[2]);
        Assert.Equal(new Vector2(60f, 20f), panel.offsetMin);
        Assert.Equal(new Vector2(-40f, -20f), panel.offsetMax);
    }

    [Fact]
    public void AnchoredChildrenMoveWithTheirCornerWhenTheParentResizes()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        RectTransform parent = UIBuilder.Rect(canvas.transform, "Parent");
        parent.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        RectTransform badge = UIBuilder.Rect(parent, "Badge");
        badge.SetPlacement(Vector2.One, Vector2.One, new Vector2(-20f, -20f), new Vector2(40f, 40f));
        ui.Step();
        Assert.Equal(new Vector3(1140f, 620f, 0f), badge.position);

        parent.sizeDelta = new Vector2(600f, 300f);
        ui.Step();
        Assert.Equal(new Vector3(1240f, 670f, 0f), badge.position);
    }

    [Fact]
    public void ACopyKeepsThePlacementOfEveryRectangleInItsTree()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        RectTransform window = UIBuilder.Rect(canvas.transform, "Window");
        window.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(30f, -20f), new Vector2(600f, 400f));
        window.pivot = new Vector2(0.5f, 1f);
        RectTransform button = UIBuilder.Rect(window, "Button");
        button.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(130f, 50f), new Vector2(220f, 64f));

        var copy = Keldra.Engine.Core.Object.Instantiate(canvas.gameObject);
        ui.Step();

        var copiedWindow = (RectTransform)copy.transform.Find("Window")!;
        var copiedButton = (RectTransform)copiedWindow.Find("Button")!;
        Assert.Equal(new Vector2(600f, 400f), copiedWindow.rect.size);
        Assert.Equal(new Vector2(0.5f, 1f), copiedWindow.pivot);
        Assert.Equal(new Vector2(30f, -20f), copiedWindow.anchoredPosition);
        Assert.Equal(new Vector2(220f, 64f), copiedButton.rect.size);
        Assert.Equal(button.position, copiedButton.position);
    }

    [Fact]
    public void SettingTheLocalPositionMovesTheAnchoredPosition()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        RectTransform dialog = UIBuilder.Rect(canvas.transform, "Dialog");
        dialog.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(300f, 100f), new Vector2(600f, 400f));
        ui.Step();

        dialog.localPosition = Vector3.Zero;
        Assert.Equal(Vector2.Zero, dialog.anchoredPosition);
        dialog.position = new Vector3(100f, 200f, 0f);
        ui.Step();
        Assert.Equal(new Vector2(100f - 960f, 200f - 540f), dialog.anchoredPosition);
        Assert.Equal(new Vector3(100f, 200f, 0f), dialog.position);
    }

    [Theory]
    [InlineData(2400, 1080, 0f, 1.25f)]
    [InlineData(2400, 1080, 1f, 1f)]
    [InlineData(1024, 768, 0.4f, 0.5984f)]
    public void TheScalerFitsTheReferenceLayoutToTheScreen(int width, int height, float match, float scale)
    {
        using var ui = new UIFixture();
        Screen.SetResolution(width, height);
        Canvas canvas = ui.Canvas();
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        RectTransform corner = UIBuilder.Rect(canvas.transform, "TopRight");
        corner.SetPlacement(Vector2.One, Vector2.One, new Vector2(-100f, -50f), new Vector2(10f, 10f));
        ui.Step();

        Assert.Equal(scale, canvas.scaleFactor, 3);
        float actual = canvas.scaleFactor;
        Assert.Equal(width / actual, canvas.rectTransform.rect.width, 1);
        Assert.Equal(width - 100f * actual, corner.position.X, 1);
        Assert.Equal(height - 50f * actual, corner.position.Y, 1);
    }

    [Fact]
    public void ARotatedAndScaledRectangleIsHitWhereItIsDrawn()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        Image bar = ui.Box(canvas.transform, "Bar", new Vector2(500f, 500f), new Vector2(200f, 20f));
        bar.transform.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
        bar.transform.localScale = new Vector3(2f, 1f, 1f);
        ui.Step();

        Assert.True(bar.rectTransform.ContainsWorldPoint(new Vector2(500f, 690f)));
        Assert.False(bar.rectTransform.ContainsWorldPoint(new Vector2(690f, 500f)));
    }

    [Fact]
    public void SafeAreaAnchorsKeepAPanelOutOfANotch()
    {
        using var ui = new UIFixture();
        Screen.SetResolution(2400, 1080);
        Screen.safeArea = new Rect(240f, 0f, 2160f, 1080f);
        Canvas canvas = ui.Canvas();
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 1f;
        RectTransform safe = UIBuilder.Rect(canvas.transform, "SafeArea");
        (Vector2 min, Vector2 max) = RectMath.SafeAreaAnchors(Screen.safeArea, new Vector2(Screen.width, Screen.height));
        safe.SetPlacement(min, max, Vector2.Zero, Vector2.Zero);
        ui.Step();

        var corners = new Vector3[4];
        safe.GetWorldCorners(corners);
        Assert.Equal(240f, corners[0].X, 2);
        Assert.Equal(2400f, corners[2].X, 2);
    }
}
