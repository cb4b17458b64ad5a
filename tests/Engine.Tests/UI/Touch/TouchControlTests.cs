using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class TouchControlTests
{
    [Fact]
    public void AnOnScreenButtonHoldsItsNamedButtonWhilePressed()
    {
        using var ui = new UIFixture();
        Image face = ui.Box(ui.Canvas().transform, "Attack", new Vector2(1700f, 200f), new Vector2(150f, 150f));
        face.gameObject.AddComponent<TouchButton>().buttonName = "Attack";
        ui.Step();

        ui.Press(new Vector2(1700f, 200f));
        ui.Step();
        Assert.True(VirtualInput.GetButton("Attack"));
        ui.Release();
        ui.Step();
        Assert.False(VirtualInput.GetButton("Attack"));
    }

    [Fact]
    public void TheStickSetsBothAxesFromTheDragClampedToItsRange()
    {
        using var ui = new UIFixture();
        Image pad = ui.Box(ui.Canvas().transform, "Stick", new Vector2(200f, 200f), new Vector2(250f, 250f));
        TouchStick stick = pad.gameObject.AddComponent<TouchStick>();
        stick.movementRange = 100f;
        ui.Step();

        ui.Press(new Vector2(200f, 200f));
        ui.MoveTo(new Vector2(250f, 200f));
        Assert.Equal(new Vector2(0.5f, 0f), stick.value);
        ui.MoveTo(new Vector2(200f, -400f));
        Assert.Equal(new Vector2(0f, -1f), stick.value);
        ui.Step();
        Assert.Equal(-1f, VirtualInput.GetAxisRaw("Vertical"));
        ui.Release();
        ui.Step();
        Assert.Equal(Vector2.Zero, stick.value);
        Assert.Equal(0f, VirtualInput.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void TheAnimatorShowsTheLookOfTheButtonsState()
    {
        using var ui = new UIFixture();
        Image face = ui.Box(ui.Canvas().transform, "Cast1", new Vector2(800f, 200f), new Vector2(120f, 120f));
        face.gameObject.AddComponent<TouchButton>().buttonName = "Cast1";
        TouchSpriteAnimator look = face.gameObject.AddComponent<TouchSpriteAnimator>();
        var grey = new Color(0.4f, 0.4f, 0.4f, 1f);
        look.neutralState.tint = grey;
        look.pressedState.tint = grey;
        look.pressedState.scale = 1.25f;
        ui.Step();
        Assert.Equal(grey, face.StateTint);
        Assert.Equal(1f, face.transform.localScale.X);

        ui.Press(new Vector2(800f, 200f));
        Assert.Equal(1.25f, face.transform.localScale.X);
        ui.Release();
        Assert.Equal(1f, face.transform.localScale.X);
    }

    [Fact]
    public void ANonInteractableButtonNeitherPressesNorStaysHeld()
    {
        using var ui = new UIFixture();
        Image face = ui.Box(ui.Canvas().transform, "Roll", new Vector2(1500f, 200f), new Vector2(150f, 150f));
        TouchButton roll = face.gameObject.AddComponent<TouchButton>();
        roll.buttonName = "Roll";
        ui.Step();

        ui.Press(new Vector2(1500f, 200f));
        roll.interactable = false;
        ui.Step(2);
        Assert.False(roll.isPressed);
        Assert.False(VirtualInput.GetButton("Roll"));
        ui.Release();
        ui.Press(new Vector2(1500f, 200f));
        ui.Step();
        Assert.False(roll.isPressed);
        Assert.False(VirtualInput.GetButton("Roll"));
    }
}
