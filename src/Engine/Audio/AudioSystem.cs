using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Audio;

/// <summary>Moves every sound on by real time once a frame and hands what is heard to the sound device, when there is one.</summary>
internal static class AudioSystem
{
    /// <summary>After the tweens, so a volume fade is heard in the frame it is made.</summary>
    public const int UpdateOrder = 300;

    private static readonly List<AudioSource> Sources = [];
    private static IAudioDevice? _device;
    private static bool _windowOpen;
    private static bool _hooked;
    private static bool _silenceReported;

    public static void Add(AudioSource source)
    {
        EnsureHooks();
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    public static void Remove(AudioSource source)
    {
        Sources.Remove(source);
        _device?.Release(source);
    }

    /// <summary>A sound was started: without a device say once that the game is silent.</summary>
    public static void Announce()
    {
        if (_silenceReported || _windowOpen)
            return;
        _silenceReported = true;
        Debug.Log("Audio: no sound device; sounds run silently");
    }

    /// <summary>A window opened, with its sound device or none; the window says itself when it has none.</summary>
    internal static void AttachWindow(IAudioDevice? device)
    {
        _windowOpen = true;
        _device = device;
    }

    internal static void DetachWindow()
    {
        _windowOpen = false;
        _device = null;
    }

    private static void EnsureHooks()
    {
        if (_hooked)
            return;
        _hooked = true;
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, UpdateOrder, Update);
        EngineLoop.AddHook(EngineStage.Reset, 0, Reset);
    }

    private static void Update()
    {
        float seconds = AudioListener.pause ? 0f : Time.unscaledDeltaTime;
        for (int i = Sources.Count - 1; i >= 0; i--)
        {
            AudioSource source = Sources[i];
            if (!source)
            {
                Sources.RemoveAt(i);
                continue;
            }
            source.Advance(seconds);
        }
        if (_device is null)
            return;
        AudioListener? listener = AudioListener.active;
        Vector3? ears = listener ? listener!.transform.position : null;
        Vector3 right = listener ? listener!.transform.right : Vector3.UnitX;
        foreach (AudioSource source in Sources)
            _device.Sync(source, ears, right);
    }

    private static void Reset()
    {
        _device?.ReleaseAll();
        Sources.Clear();
        _silenceReported = false;
        AudioListener.ResetAll();
    }
}
