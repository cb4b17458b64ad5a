namespace Keldra.Engine.Input;

/// <summary>One named axis: its devices, the value an on-screen stick set, and this frame's raw and smoothed values.</summary>
internal sealed class AxisState
{
    public AxisState(AxisBinding? binding) => this.binding = binding;

    public AxisBinding? binding { get; }

    public float virtualValue;
    public float raw;
    public float smoothed;

    public void Clear()
    {
        virtualValue = 0f;
        raw = 0f;
        smoothed = 0f;
    }
}
