namespace Keldra.Engine.Rendering;

/// <summary>
/// Whether opening the sound device is worth trying. On Linux a machine with neither a sound card nor a sound
/// server has nothing to open, and trying only fills the console with the sound library's complaints.
/// </summary>
internal static class AudioDeviceCheck
{
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (!string.IsNullOrWhiteSpace(runtime)
                && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }
}
