namespace Keldra.Engine.Platform;

/// <summary>
/// The game's private data folder: an explicit override (the --data-dir option or KELDRA_DATA_DIR),
/// else the platform's per-user application data location.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "KeldraSaga";
    public const string EnvironmentOverride = "KELDRA_DATA_DIR";

    private static string? _override;

    /// <summary>Set from the command line; takes precedence over the environment.</summary>
    public static void SetOverride(string? path) => _override = string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);

    public static string Current => Resolve(_override, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>Resolves the folder from the given sources, so the rule can be checked without touching the process.</summary>
    public static string Resolve(string? explicitOverride, Func<string, string?> getEnv, bool isLinux)
    {
        if (!string.IsNullOrWhiteSpace(explicitOverride))
            return explicitOverride;
        var fromEnv = getEnv(EnvironmentOverride);
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return Path.GetFullPath(fromEnv);
        if (isLinux)
        {
            var xdg = getEnv("XDG_DATA_HOME");
            var baseDir = !string.IsNullOrWhiteSpace(xdg)
                ? xdg
                : Path.Combine(getEnv("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
    }
}
