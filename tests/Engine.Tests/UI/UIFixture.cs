using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

/// <summary>A fresh engine with a scripted pointer; screen points are pixels from the bottom-left of a 1920 by 1080 screen.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture()
    {
        Host = new TestHost();
        EventSystem.current.input = Input;
    }

    public TestHost Host { get; }
    public ScriptedUIInput Input { get; } = new();

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0) => UIBuilder.Canvas(name, sortingOrder);

    /// <summary>A plain panel centred at a screen point (the canvas is 1:1 with the screen).</summary>
    public Image Box(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        Image image = UIBuilder.Panel(parent, name, Color.white, rounded: false);
        image.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, centre, size);
        return image;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void MoveTo(Vector2 point)
    {
        Input.pointerPosition = point;
        Step();
    }

    public void Press(Vector2 point)
    {
        Input.pointerPosition = point;
        Input.pointerHeld = true;
        Step();
    }

    public void Release(Vector2? point = null)
    {
        if (point is { } p)
            Input.pointerPosition = p;
        Input.pointerHeld = false;
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Dispose() => Host.Dispose();
}
