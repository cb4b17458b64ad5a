namespace Keldra.Engine.Audio;

/// <summary>
/// Holds the sum of everything playing under full scale: when the mix would pass the ceiling its gain drops at
/// once to just under it, then recovers over a fifth of a second. Both channels share one gain, so the image stays put.
/// </summary>
public sealed class MixLimiter
{
    public const float Ceiling = 0.97f;
    private const float ReleaseSeconds = 0.2f;

    private readonly float _release;
    private float _gain = 1f;

    public MixLimiter(int sampleRate) => _release = 1f / (ReleaseSeconds * sampleRate);

    /// <summary>Limits interleaved frames in place.</summary>
    public void Process(Span<float> frames, int channels)
    {
        for (int at = 0; at + channels <= frames.Length; at += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
                peak = MathF.Max(peak, MathF.Abs(frames[at + c]));
            _gain = MathF.Min(1f, _gain + _release);
            if (peak * _gain > Ceiling)
                _gain = Ceiling / peak;
            for (int c = 0; c < channels; c++)
                frames[at + c] *= _gain;
        }
    }
}
