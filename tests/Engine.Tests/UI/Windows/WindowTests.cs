using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class WindowTests
{
    private static (UIWindow Window, List<string> Log) Window(UIFixture ui, float duration = 0.2f)
    {
        UIWindow window = UIBuilder.Window(ui.Canvas().transform, "Dialog", "Title", new Vector2(600f, 400f));
        window.transitionDuration = duration;
        var log = new List<string>();
        window.onTransitionComplete.AddListener((w, state) => log.Add($"{w.name}:{state}@{Time.frameCount}"));
        return (window, log);
    }

    [Fact]
    public void TransitionsRunAndReportInOrderWhileTheGameIsPaused()
    {
        using var ui = new UIFixture();
        (UIWindow window, List<string> log) = Window(ui);
        Time.timeScale = 0f;

        window.Show();
        Assert.True(window.IsOpen);
        Assert.Empty(log);
        ui.Host.StepSeconds(0.25f);
        Assert.Equal(VisualState.Shown, window.visualState);
        Assert.Equal(1f, window.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(Vector3.One, window.transform.localScale);

        window.Hide();
        Assert.False(window.IsOpen);
        ui.Host.StepSeconds(0.25f);
        Assert.Equal(["Dialog:Shown@11", "Dialog:Hidden@26"], log);
        Assert.Equal(0f, window.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void AnInstantTransitionReportsAtOnce()
    {
        using var ui = new UIFixture();
        (UIWindow window, List<string> log) = Window(ui);

        window.Show(instant: true);
        Assert.Equal(["Dialog:Shown@0"], log);
        window.Hide(true);
        Assert.Equal(["Dialog:Shown@0", "Dialog:Hidden@0"], log);
    }

    [Fact]
    public void ShowingAShownWindowReportsNothingMore()
    {
        using var ui = new UIFixture();
        (UIWindow window, List<string> log) = Window(ui);
        window.Show(true);
        window.Show();
        ui.Host.StepSeconds(0.5f);
        Assert.Single(log);
    }

    [Fact]
    public void HidingHalfWayThroughAShowReportsOnlyTheHide()
    {
        using var ui = new UIFixture();
        (UIWindow window, List<string> log) = Window(ui);
        window.Show();
        ui.Step(6);
        window.Hide();
        ui.Host.StepSeconds(0.5f);
        Assert.Equal(VisualState.Hidden, window.visualState);
        Assert.Single(log, l => l.StartsWith("Dialog:Hidden"));
        Assert.DoesNotContain(log, l => l.StartsWith("Dialog:Shown"));
    }

    [Fact]
    public void AHiddenWindowLetsThePointerThroughAndAShownOneStopsIt()
    {
        using var ui = new UIFixture();
        Canvas back = ui.Canvas("Back");
        int clicks = 0;
        Button behind = UIBuilder.Button(back.transform, "Behind", "Behind");
        behind.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(960f, 540f), new Vector2(100f, 100f));
        behind.onClick.AddListener(() => clicks++);
        UIWindow window = UIBuilder.Window(ui.Canvas("Front", 10).transform, "Dialog", "Title", new Vector2(600f, 400f));
        ui.Step();

        ui.Click(new Vector2(960f, 540f));
        Assert.Equal(1, clicks);
        window.Show(true);
        ui.Click(new Vector2(960f, 540f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AWindowBuiltInactiveStartsFromItsStartingState()
    {
        using var ui = new UIFixture();
        RectTransform holder = UIBuilder.Rect(ui.Canvas().transform, "Holder");
        holder.gameObject.SetActive(false);
        UIWindow window = UIBuilder.Window(holder, "Dialog", "Title", new Vector2(600f, 400f));
        var log = new List<VisualState>();
        window.onTransitionComplete.AddListener((_, s) => log.Add(s));

        window.Show(true);
        holder.gameObject.SetActive(true);
        ui.Step();
        Assert.Equal([VisualState.Shown], log);
        Assert.True(window.IsOpen);
    }
}
