using System.Numerics;

namespace Keldra.Engine.Audio;

/// <summary>The sound device that plays what the engine's sources advance; only there while a window with sound is open.</summary>
internal interface IAudioDevice
{
    /// <summary>Brings the device's voices of a source in step with it, heard from <paramref name="ears"/> (none: no listener).</summary>
    void Sync(AudioSource source, Vector3? ears, Vector3 right);

    void Release(AudioSource source);

    void ReleaseAll();
}
