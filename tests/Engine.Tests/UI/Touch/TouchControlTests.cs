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

    [Theory]
    [InlineData("button")]
    [InlineData("stick")]
    [InlineData("zone")]
    public void A_control_made_non_interactable_while_held_lets_go_and_ignores_the_pointer_until_interactable_again(string kind)
    {
        using var ui = new UIFixture();
        Image face = ui.Box(ui.Canvas().transform, "Control", new Vector2(400f, 400f), new Vector2(300f, 300f));
        TouchControl control = kind switch
        {
            "button" => face.gameObject.AddComponent<TouchButton>(),
            "stick" => face.gameObject.AddComponent<TouchStick>(),
            _ => face.gameObject.AddComponent<TouchPad>(),
        };
        if (control is TouchButton button)
            button.buttonName = "Attack";
        ui.Step();
        // Presses and drags sideways, and says whether the control's button or axis reads as worked in the next frame.
        bool Works()
        {
            ui.Press(new Vector2(400f, 400f));
            ui.MoveTo(new Vector2(460f, 400f));
            ui.Step();
            return VirtualInput.GetButton("Attack") || VirtualInput.GetAxisRaw("Horizontal") > 0f || VirtualInput.GetAxisRaw("CameraRotation") > 0f;
        }
        bool Released()
        {
            ui.Step();
            return !VirtualInput.GetButton("Attack") && VirtualInput.GetAxisRaw("Horizontal") == 0f && VirtualInput.GetAxisRaw("CameraRotation") == 0f;
        }

        Assert.True(Works());
        ui.MoveTo(new Vector2(480f, 400f));
        control.interactable = false;
        Assert.True(Released());
        ui.Release();
        Assert.False(Works());
        ui.Release();

        control.interactable = true;
        Assert.True(Works());
    }

    [Fact]
    public void The_rig_hides_by_their_conditions_the_controls_below_it_and_shows_them_again_once_they_allow()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        TouchRig rig = canvas.gameObject.AddComponent<TouchRig>();
        TouchButton attack = ui.Box(canvas.transform, "Attack", new Vector2(1700f, 200f), new Vector2(150f, 150f)).gameObject.AddComponent<TouchButton>();
        attack.buttonName = "Attack";
        TouchButton pause = ui.Box(canvas.transform, "Pause", new Vector2(1800f, 1000f), new Vector2(80f, 80f)).gameObject.AddComponent<TouchButton>();
        TouchStick stick = ui.Box(canvas.transform, "Stick", new Vector2(200f, 200f), new Vector2(250f, 250f)).gameObject.AddComponent<TouchStick>();
        ui.Step();
        Assert.True(attack.gameObject.activeSelf && stick.gameObject.activeSelf, "the desktop shows the controls, which the mouse works");

        ui.Press(new Vector2(1700f, 200f));
        ui.Step();
        Assert.True(VirtualInput.GetButton("Attack"));
        attack.disablingConditions = new TouchDisablingConditions { disableWhenTouchScreenInactive = true };
        stick.disablingConditions.mobileMode = TouchMobileMode.MobileOnly;
        pause.gameObject.SetActive(false);
        rig.MarkSwitchesChanged();
        ui.Step(2);
        Assert.False(attack.gameObject.activeSelf);
        Assert.False(stick.gameObject.activeSelf);
        Assert.False(VirtualInput.GetButton("Attack"));
        ui.Release();

        attack.disablingConditions = TouchDisablingConditions.Never;
        TouchDevice.isMobile = true;
        rig.ApplySwitches();
        Assert.True(attack.gameObject.activeSelf);
        Assert.True(stick.gameObject.activeSelf);
        Assert.False(pause.gameObject.activeSelf, "a control the game hid is the game's to show");
    }
}
