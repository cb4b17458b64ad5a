using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Audio;

/// <summary>A sound held in memory as mono float samples in -1..1.</summary>
public sealed class AudioClip : Object
{
    private readonly float[] _data;

    private AudioClip(string clipName, float[] data, int sampleRate)
    {
        name = clipName;
        _data = data;
        frequency = sampleRate;
    }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int channels => 1;

    /// <summary>Number of samples.</summary>
    public int samples => _data.Length;

    /// <summary>Seconds.</summary>
    public float length => (float)_data.Length / frequency;

    internal ReadOnlySpan<float> Data => _data;

    public static AudioClip Create(string name, float[] data, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        return new AudioClip(name, (float[])data.Clone(), frequency);
    }

    /// <summary>A clip over samples nobody else holds, kept as they are: a generated music track is megabytes.</summary>
    internal static AudioClip Own(string name, float[] data, int frequency) => new(name, data, frequency);

    /// <summary>Copies samples from <paramref name="offsetSamples"/> into the buffer; false when the offset is outside the clip.</summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > _data.Length)
            return false;
        int count = Math.Min(buffer.Length, _data.Length - offsetSamples);
        Array.Copy(_data, offsetSamples, buffer, 0, count);
        return true;
    }
}
