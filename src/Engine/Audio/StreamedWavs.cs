using System.Runtime.InteropServices;

namespace Keldra.Engine.Audio;

/// <summary>
/// The clips that the device's streams play, each as a WAV file in native memory that its streams read while they
/// play: made with a clip's first stream, freed with its last. A music track is made anew after its owner let it
/// go, so a copy kept for good would add megabytes with every map.
/// </summary>
internal sealed class StreamedWavs
{
    private readonly Dictionary<AudioClip, (nint Data, int Length, int Streams)> _held = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many clips are held.</summary>
    public int Count => _held.Count;

    /// <summary>The clip's file for one more stream.</summary>
    public unsafe (nint Data, int Length) Take(AudioClip clip)
    {
        if (!_held.TryGetValue(clip, out var wav))
        {
            byte[] file = WavFile.Of(WavFile.Pcm(clip), clip.frequency);
            nint data = (nint)NativeMemory.Alloc((nuint)file.Length);
            file.CopyTo(new Span<byte>((void*)data, file.Length));
            wav = (data, file.Length, 0);
        }
        _held[clip] = wav with { Streams = wav.Streams + 1 };
        return (wav.Data, wav.Length);
    }

    /// <summary>A stream of the clip was unloaded; the file goes with the clip's last stream.</summary>
    public unsafe void Give(AudioClip clip)
    {
        if (!_held.TryGetValue(clip, out var wav))
            return;
        if (wav.Streams > 1)
        {
            _held[clip] = wav with { Streams = wav.Streams - 1 };
            return;
        }
        _held.Remove(clip);
        NativeMemory.Free((void*)wav.Data);
    }
}
