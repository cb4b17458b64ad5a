using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using RL = Raylib_cs;

namespace Keldra.Engine.Platform;

/// <summary>
/// The game's window through raylib: opens it with the sound device when the machine has one, plugs the real
/// devices, the graphics card's resources, the 3D pass and the interface's painter into the engine while it is
/// open, and gives the window host the few calls a frame needs.
/// </summary>
internal static class NativeWindow
{
    private static bool _hooked;
    private static bool _audio;
    private static WorldRenderer? _world;
    private static RaylibInputSource? _input;

    public static int Width => RL.Raylib.GetScreenWidth();

    public static int Height => RL.Raylib.GetScreenHeight();

    /// <summary>The player closed the window.</summary>
    public static bool CloseRequested => RL.Raylib.WindowShouldClose();

    /// <summary>Null when the window is open, else why it could not be opened.</summary>
    public static string? Open(string title, int width, int height)
    {
        // Accented capitals taller than their font's size make raylib warn, harmlessly, while fonts are made ahead;
        // the interface's first font puts the usual level back.
        RL.Raylib.SetTraceLogLevel(PreparedFonts.StartRequested() ? RL.TraceLogLevel.Error : RL.TraceLogLevel.Warning);
        // No multisampling: a software renderer pays for it on every pixel; anti-aliasing is a pass over the finished picture.
        RL.Raylib.SetConfigFlags(RL.ConfigFlags.ResizableWindow);
        RL.Raylib.InitWindow(width, height, title);
        if (!RL.Raylib.IsWindowReady())
            return "Keldra Saga could not open its window (the graphics driver refused an OpenGL 3.3 context).";
        SystemInfo.graphicsDeviceName = GraphicsDeviceName.Read();
        // Escape is the game's back key, not a way out of the window.
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
        _audio = OpenAudio();
        VirtualInput.Source = _input = new RaylibInputSource();
        GpuResources.Open();
        UISystem.WindowPainter = new RaylibUIPainter();
        AudioSystem.AttachWindow(_audio ? new RaylibAudioBackend() : null);
        _world = new WorldRenderer();
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.AddHook(EngineStage.Render, WorldRenderer.RenderOrder, static () => _world?.Draw());
        }
        return null;
    }

    public static void Close()
    {
        _world?.Unload();
        _world = null;
        AudioSystem.DetachWindow();
        UISystem.WindowPainter = null;
        GpuResources.Close();
        VirtualInput.Source = NullInputSource.Instance;
        _input?.Dispose();
        _input = null;
        if (_audio)
            RL.Raylib.CloseAudioDevice();
        _audio = false;
        RL.Raylib.CloseWindow();
    }

    public static void BeginFrame() => RL.Raylib.BeginDrawing();

    /// <summary>Presents the frame; raylib then reads the devices, and the input source takes what it read.</summary>
    public static void EndFrame()
    {
        RL.Raylib.EndDrawing();
        _input?.TakeEvents();
    }

    public static void Wait(double seconds) => RL.Raylib.WaitTime(seconds);

    private static bool OpenAudio()
    {
        if (AudioDeviceCheck.MayHaveDevice())
        {
            RL.Raylib.InitAudioDevice();
            if (RL.Raylib.IsAudioDeviceReady())
                return true;
        }
        Debug.Log("No sound device: the game runs silently.");
        return false;
    }
}
