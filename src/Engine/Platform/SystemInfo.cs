using System.Runtime.InteropServices;
using Keldra.Engine.Core;

namespace Keldra.Engine.Platform;

/// <summary>Facts about the machine. The device id is a random id kept in the data folder, not a hardware fingerprint.</summary>
public static class SystemInfo
{
    public const string DeviceIdFileName = "device-id";

    private static string? _deviceId;

    public static string deviceUniqueIdentifier => _deviceId ??= LoadOrCreateDeviceId(DataFolder.Current);

    public static string operatingSystem => RuntimeInformation.OSDescription;

    public static string deviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static int processorCount => Environment.ProcessorCount;

    /// <summary>The graphics driver's name for its renderer once the window is open; empty without a window.</summary>
    public static string graphicsDeviceName { get; internal set; } = "";

    /// <summary>
    /// Whether the picture is drawn by the processor rather than a graphics card (the software renderers of Mesa,
    /// SwiftShader, Windows' basic display driver), by the renderer's name.
    /// </summary>
    public static bool graphicsDeviceIsSoftware => IsSoftwareRenderer(graphicsDeviceName);

    public static bool IsSoftwareRenderer(string rendererName) =>
        SoftwareRenderers.Any(word => rendererName.Contains(word, StringComparison.OrdinalIgnoreCase));

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "Microsoft Basic Render"];

    /// <summary>Memory available to the game, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Reads the id kept in <paramref name="folder"/>, or makes and keeps a new one; an unwritable folder gives an id for this run only.</summary>
    public static string LoadOrCreateDeviceId(string folder)
    {
        string file = Path.Combine(folder, DeviceIdFileName);
        try
        {
            if (File.Exists(file))
            {
                string stored = File.ReadAllText(file).Trim();
                if (Guid.TryParseExact(stored, "N", out _))
                    return stored;
            }
            string created = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(folder);
            string temporary = file + ".tmp";
            File.WriteAllText(temporary, created);
            File.Move(temporary, file, overwrite: true);
            return created;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Device id could not be kept in '{folder}': {e.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
