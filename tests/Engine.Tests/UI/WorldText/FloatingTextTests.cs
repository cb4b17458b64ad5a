using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.UI;

public class FloatingTextTests
{
    private static FloatingTextEmitter Emitter(UIFixture ui)
    {
        FloatingTextEmitter emitter = UIBuilder.Rect(ui.Canvas().transform, "Texts").gameObject.AddComponent<FloatingTextEmitter>();
        emitter.duration = 1f;
        emitter.riseDistance = 100f;
        return emitter;
    }

    [Fact]
    public void AToastRisesFadesAndIsRemoved()
    {
        using var ui = new UIFixture();
        FloatingTextEmitter toasts = Emitter(ui);
        toasts.Show("Inventory full!", Color.red);
        Text text = toasts.GetComponentInChildren<Text>()!;
        Assert.Equal("Inventory full!", text.text);

        ui.Host.StepSeconds(0.5f);
        Assert.True(text.transform.localPosition.Y > 50f);
        Assert.Equal(1f, text.color.a, 2);
        ui.Host.StepSeconds(0.3f);
        Assert.InRange(text.color.a, 0.01f, 0.9f);
        ui.Host.StepSeconds(0.3f);
        Assert.Equal(0, toasts.activeCount);
        ui.Step();
        Assert.Null(toasts.GetComponentInChildren<Text>());
    }

    [Fact]
    public void NewerToastsSitBelowOlderOnes()
    {
        using var ui = new UIFixture();
        FloatingTextEmitter toasts = Emitter(ui);
        toasts.riseDistance = 0f;
        toasts.Show("first", Color.white);
        ui.Step();
        toasts.Show("second", Color.white);
        ui.Step();
        Text[] texts = toasts.GetComponentsInChildren<Text>();
        Assert.True(texts[0].transform.localPosition.Y > texts[1].transform.localPosition.Y);
    }

    [Fact]
    public void AWorldTextStaysOverItsMovingAnchor()
    {
        using var ui = new UIFixture();
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var hero = new GameObject("Hero").transform;
        FloatingTextEmitter texts = Emitter(ui);
        texts.riseDistance = 0f;
        texts.Show("35", new Color(0.94f, 0f, 0f), hero);
        ui.Step();
        Text label = texts.GetComponentInChildren<Text>()!;
        Assert.Equal(camera.WorldToScreenPoint(hero.position).X, label.transform.position.X, 1);

        hero.position = new Vector3(2f, 0f, 0f);
        ui.Step();
        Assert.Equal(camera.WorldToScreenPoint(hero.position).X, label.transform.position.X, 1);
        Assert.True(label.transform.position.X > 960f + 10f);
    }

    [Fact]
    public void AnAnchorDestroyedMidFlightLeavesTheTextWhereItWas()
    {
        using var ui = new UIFixture();
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var enemy = new GameObject("Enemy");
        enemy.transform.position = new Vector3(1f, 0f, 0f);
        FloatingTextEmitter texts = Emitter(ui);
        texts.riseDistance = 0f;
        texts.Show("12", Color.white, enemy.transform);
        ui.Step();
        float x = texts.GetComponentInChildren<Text>()!.transform.position.X;

        Object.Destroy(enemy);
        ui.Step(3);
        Assert.Equal(x, texts.GetComponentInChildren<Text>()!.transform.position.X, 1);
    }

    [Fact]
    public void ALaterTextTakesTheLabelOfAFinishedOneAndStartsAfresh()
    {
        using var ui = new UIFixture();
        FloatingTextEmitter texts = Emitter(ui);
        texts.Show("first", Color.red);
        Text label = texts.GetComponentInChildren<Text>()!;
        ui.Host.StepSeconds(1.2f);
        Assert.Equal(0, texts.activeCount);
        Assert.Null(texts.GetComponentInChildren<Text>());

        texts.Show("second", Color.white);
        texts.Show("third", Color.white);
        Text[] shown = texts.GetComponentsInChildren<Text>();
        Assert.Equal(2, shown.Length);
        Assert.Same(label, shown[0]);
        Assert.Equal(["second", "third"], shown.Select(t => t.text));
        Assert.Equal(1f, label.color.a, 3);
        Assert.Equal(texts.popScale, label.transform.localScale.X, 3);
        Assert.Equal(2, texts.GetComponentsInChildren<Text>(true).Length);

        ui.Host.StepSeconds(0.5f);
        Assert.True(label.transform.localPosition.Y > 50f);
        Assert.Equal(2, texts.activeCount);
    }

    [Fact]
    public void TheLabelOfAFinishedTextIsNotTakenOnceDestroyed()
    {
        using var ui = new UIFixture();
        FloatingTextEmitter texts = Emitter(ui);
        texts.Show("gone", Color.red);
        Text label = texts.GetComponentInChildren<Text>()!;
        ui.Host.StepSeconds(1.2f);
        Object.Destroy(label.gameObject);
        ui.Step();

        texts.Show("new", Color.white);
        Text shown = texts.GetComponentInChildren<Text>()!;
        Assert.NotSame(label, shown);
        Assert.Equal("new", shown.text);
    }
}
