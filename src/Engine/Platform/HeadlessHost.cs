using Keldra.Engine.Core;

namespace Keldra.Engine.Platform;

/// <summary>Runs the game without a window or sound: frames of a fixed length, as fast as the machine allows.</summary>
public sealed class HeadlessHost : IHost
{
    public int Run(HostOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.DataDir))
            DataFolder.SetOverride(options.DataDir);
        float delta = options.FixedFrameDelta > 0f ? options.FixedFrameDelta : 1f / 60f;
        // Without a window there is nobody to look at a browser.
        LinkOpener.Override ??= url => Debug.Log($"Link not opened in headless run: {url}");
        for (int frame = 0; options.Frames <= 0 || frame < options.Frames; frame++)
        {
            EngineLoop.Tick(delta);
            if (Application.isQuitRequested)
                break;
        }
        // Reaching the frame limit ends the game the ordinary way, so quitting handlers still run.
        Application.Quit();
        return Application.exitCode;
    }
}
