namespace Keldra.Engine.Audio;

/// <summary>A state-variable filter: low-pass and band-pass outputs of one input at a centre frequency.</summary>
internal struct Resonator
{
    private float _low;
    private float _band;

    /// <summary>Filters one sample; damping 0.1 rings, 1.4 is broad.</summary>
    public float Band(float input, float frequency, float damping, int rate)
    {
        Step(input, frequency, damping, rate);
        return _band;
    }

    public float Low(float input, float frequency, float damping, int rate)
    {
        Step(input, frequency, damping, rate);
        return _low;
    }

    private void Step(float input, float frequency, float damping, int rate)
    {
        float f = 2f * MathF.Sin(MathF.PI * Math.Clamp(frequency, 20f, rate / 5f) / rate);
        _low += f * _band;
        float high = input - _low - damping * _band;
        _band += f * high;
    }
}
