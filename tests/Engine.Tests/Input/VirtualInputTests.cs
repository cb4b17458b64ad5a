using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Input;

public sealed class VirtualInputTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ScriptedInputSource _devices = new();

    public VirtualInputTests()
    {
        Screen.SetResolution(1280, 720);
        VirtualInput.Source = _devices;
    }

    public void Dispose() => _host.Dispose();

    private InputProbe Probe(string button = "Attack")
    {
        var probe = new GameObject("Probe").AddComponent<InputProbe>();
        probe.button = button;
        return probe;
    }

    [Fact]
    public void A_press_is_down_on_its_first_frame_held_for_its_frames_and_up_on_the_frame_after()
    {
        var probe = Probe();
        _host.Step();
        _host.Press("Attack", 3);
        _host.Step(2);
        Assert.Equal(["-", "DH", "H", "H", "U", "-"], probe.frames);
    }

    [Fact]
    public void An_on_screen_tap_shorter_than_a_frame_still_reads_as_one_press()
    {
        var probe = Probe("Roll");
        _host.Step();
        VirtualInput.SetButton("Roll", true);
        VirtualInput.SetButton("Roll", false);
        _host.Step(3);
        Assert.Equal(["-", "DH", "U", "-"], probe.frames);
    }

    [Fact]
    public void Hold_keeps_the_button_down_until_released()
    {
        var probe = Probe("Sprint");
        _host.Hold("Sprint");
        _host.Step(3);
        _host.Release("Sprint");
        _host.Step();
        Assert.Equal(["DH", "H", "H", "U"], probe.frames);
    }

    [Theory]
    [InlineData(KeyCode.J, "Attack")]
    [InlineData(KeyCode.K, "Roll")]
    [InlineData(KeyCode.Space, "Roll")]
    [InlineData(KeyCode.Alpha1, "Cast1")]
    [InlineData(KeyCode.Alpha8, "Cast8")]
    [InlineData(KeyCode.Q, "QuickHP")]
    [InlineData(KeyCode.E, "QuickMP")]
    [InlineData(KeyCode.I, "Inventory")]
    [InlineData(KeyCode.C, "HeroManagement")]
    [InlineData(KeyCode.P, "PauseGame")]
    [InlineData(KeyCode.Escape, "PauseGame")]
    [InlineData(KeyCode.Escape, "Back")]
    [InlineData(KeyCode.LeftArrow, "Left")]
    [InlineData(KeyCode.D, "Right")]
    [InlineData(KeyCode.W, "Jump")]
    [InlineData(KeyCode.LeftShift, "Sprint")]
    public void Keys_press_their_named_buttons(KeyCode key, string button)
    {
        _devices.Keys.Add(key);
        _host.Step();
        Assert.True(VirtualInput.GetButtonDown(button));
        Assert.False(VirtualInput.GetButton("Cast5"));
    }

    [Theory]
    [InlineData(GamepadButton.A, "Attack")]
    [InlineData(GamepadButton.B, "Roll")]
    [InlineData(GamepadButton.RightBumper, "Cast4")]
    [InlineData(GamepadButton.Start, "PauseGame")]
    [InlineData(GamepadButton.LeftTrigger, "QuickHP")]
    [InlineData(GamepadButton.Back, "Back")]
    public void Pad_buttons_press_their_named_buttons(GamepadButton pad, string button)
    {
        _devices.PadButtons.Add(pad);
        _host.Step();
        Assert.True(VirtualInput.GetButton(button));
    }

    [Theory]
    [InlineData("Vertical", KeyCode.W, 1f)]
    [InlineData("Vertical", KeyCode.DownArrow, -1f)]
    [InlineData("Horizontal", KeyCode.A, -1f)]
    [InlineData("Horizontal", KeyCode.RightArrow, 1f)]
    [InlineData("CameraRotation", KeyCode.X, 1f)]
    [InlineData("CameraRotation", KeyCode.Z, -1f)]
    public void Keys_drive_axes_raw_at_once_and_eased_over_a_third_of_a_second(string axis, KeyCode key, float sign)
    {
        _devices.Keys.Add(key);
        _host.Step(1, 0.1f);
        Assert.Equal(sign, VirtualInput.GetAxisRaw(axis));
        Assert.Equal(0.3f * sign, VirtualInput.GetAxis(axis), 4);
        _host.Step(3, 0.1f);
        Assert.Equal(sign, VirtualInput.GetAxis(axis));
        _devices.Keys.Clear();
        _host.Step(1, 0.1f);
        Assert.Equal(0f, VirtualInput.GetAxisRaw(axis));
        Assert.Equal(0.7f * sign, VirtualInput.GetAxis(axis), 4);
    }

    [Fact]
    public void Opposite_keys_cancel_and_reversing_starts_again_from_zero()
    {
        _devices.Keys.UnionWith([KeyCode.A, KeyCode.D]);
        _host.Step(1, 0.1f);
        Assert.Equal(0f, VirtualInput.GetAxisRaw("Horizontal"));

        _devices.Keys.Remove(KeyCode.A);
        _host.Step(10, 0.1f);
        _devices.Keys.Clear();
        _devices.Keys.Add(KeyCode.A);
        _host.Step(1, 0.1f);
        Assert.Equal(-0.3f, VirtualInput.GetAxis("Horizontal"), 4);
    }

    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void The_stick_has_a_dead_zone_and_is_read_without_easing(float stick, float expected)
    {
        _devices.PadAxes[GamepadAxis.LeftY] = stick;
        _host.Step();
        Assert.Equal(expected, VirtualInput.GetAxisRaw("Vertical"), 4);
        Assert.Equal(expected, VirtualInput.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void The_stronger_of_an_on_screen_stick_and_the_keys_wins()
    {
        _host.SetAxis("Horizontal", -0.4f);
        _host.Step();
        Assert.Equal(-0.4f, VirtualInput.GetAxisRaw("Horizontal"));

        _devices.Keys.Add(KeyCode.D);
        _host.Step();
        Assert.Equal(1f, VirtualInput.GetAxisRaw("Horizontal"));

        _devices.Keys.Clear();
        _host.SetAxis("Horizontal", 0f);
        _host.Step();
        Assert.Equal(0f, VirtualInput.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Dragging_with_the_right_button_turns_the_camera_axis_by_the_pixels_moved()
    {
        _devices.MousePosition = new Vector2(100f, 100f);
        _devices.MouseButtons.Add(MouseButton.Right);
        _host.Step();
        Assert.Equal(0f, VirtualInput.GetAxisRaw("CameraRotation"));

        _devices.MousePosition = new Vector2(110f, 90f);
        _host.Step();
        Assert.Equal(10f * InputBindings.CameraDragUnitsPerPixel, VirtualInput.GetAxisRaw("CameraRotation"), 4);

        _devices.MouseButtons.Clear();
        _devices.MousePosition = new Vector2(150f, 90f);
        _host.Step();
        Assert.Equal(0f, VirtualInput.GetAxisRaw("CameraRotation"));
    }

    [Fact]
    public void The_mouse_position_is_measured_from_the_bottom_left()
    {
        _devices.MousePosition = new Vector2(100f, 20f);
        _host.Step();
        _devices.MousePosition = new Vector2(130f, 60f);
        _host.Step();
        Assert.Equal(new Vector2(130f, 660f), VirtualInput.mousePosition);
        Assert.Equal(new Vector2(30f, -40f), VirtualInput.mouseDelta);
    }

    [Fact]
    public void A_click_on_the_interface_does_not_also_attack()
    {
        VirtualInput.mouseOverUI = true;
        _devices.MouseButtons.Add(MouseButton.Left);
        _host.Step();
        Assert.True(VirtualInput.GetMouseButtonDown(MouseButton.Left));
        Assert.False(VirtualInput.GetButton("Attack"));

        _devices.MouseButtons.Clear();
        VirtualInput.mouseOverUI = false;
        _host.Step();
        _devices.MouseButtons.Add(MouseButton.Left);
        _host.Step();
        Assert.True(VirtualInput.GetButtonDown("Attack"));

        // Moving onto the interface while holding keeps the attack that started in the world.
        VirtualInput.mouseOverUI = true;
        _host.Step();
        Assert.True(VirtualInput.GetButton("Attack"));
    }

    [Fact]
    public void Keys_report_down_and_up_for_one_frame_each()
    {
        _devices.Keys.Add(KeyCode.F3);
        _host.Step();
        Assert.True(VirtualInput.GetKeyDown(KeyCode.F3));
        _host.Step();
        Assert.True(VirtualInput.GetKey(KeyCode.F3));
        Assert.False(VirtualInput.GetKeyDown(KeyCode.F3));
        _devices.Keys.Clear();
        _host.Step();
        Assert.True(VirtualInput.GetKeyUp(KeyCode.F3));
    }

    [Theory]
    [InlineData(KeyCode.Space, null, "Roll")]
    [InlineData(KeyCode.J, null, "Attack")]
    [InlineData(null, MouseButton.Left, "Attack")]
    public void A_press_let_go_between_two_frames_reads_as_held_for_one_frame_then_released(KeyCode? key, MouseButton? mouse, string button)
    {
        var probe = Probe(button);
        _host.Step();
        if (key is { } k)
            _devices.Tap(k);
        else
            _devices.Click(mouse!.Value);
        _host.Step(3);
        Assert.Equal(["-", "DH", "U", "-"], probe.frames);
        Assert.True(key is null || !VirtualInput.GetKey(key.Value));
    }

    [Fact]
    public void A_key_let_go_and_pressed_again_between_two_frames_reads_as_released_then_pressed()
    {
        var probe = Probe("Roll");
        _devices.Keys.Add(KeyCode.Space);
        _host.Step(2);
        _devices.Tap(KeyCode.Space);
        _host.Step(2);
        Assert.Equal(["DH", "H", "U", "DH"], probe.frames);
    }

    [Fact]
    public void A_quick_tap_reads_like_a_key_held_for_one_frame()
    {
        _devices.Tap(KeyCode.F3);
        _host.Step();
        Assert.True(VirtualInput.GetKeyDown(KeyCode.F3));
        Assert.True(VirtualInput.GetKey(KeyCode.F3));
        _host.Step();
        Assert.True(VirtualInput.GetKeyUp(KeyCode.F3));
        _host.Step();
        Assert.False(VirtualInput.GetKeyUp(KeyCode.F3));
    }

    [Fact]
    public void Unknown_names_read_as_idle_and_can_be_set_by_on_screen_controls()
    {
        Assert.False(VirtualInput.GetButton("NoSuchButton"));
        Assert.Equal(0f, VirtualInput.GetAxis("NoSuchAxis"));
        _host.Hold("Emote");
        _host.SetAxis("Zoom", 0.5f);
        _host.Step();
        Assert.True(VirtualInput.GetButtonDown("Emote"));
        Assert.Equal(0.5f, VirtualInput.GetAxisRaw("Zoom"));
    }

    [Fact]
    public void A_new_test_host_lets_go_of_everything()
    {
        _host.Hold("Attack");
        _host.SetAxis("Vertical", 1f);
        _host.Step();
        using var fresh = new TestHost();
        fresh.Step();
        Assert.False(VirtualInput.GetButton("Attack"));
        Assert.Equal(0f, VirtualInput.GetAxisRaw("Vertical"));
    }
}
