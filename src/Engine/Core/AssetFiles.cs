/*
 * Finds and reads asset files by a path relative to Application.dataPath. LoadText goes through
 * Locate, which goes through Inside, and a null from either means there is nothing to load. Under
 * lists paths in the form that LoadText accepts. The root is worked out on each call, so a change
 * of dataPath takes effect at once.
 */
namespace Keldra.Engine.Core;

/// <summary>Files under the assets folder, addressed by path without extension; nothing outside the folder is reachable.</summary>
internal static class AssetFiles
{
    public static TextAsset? LoadText(string path)
    {
        string? file = Locate(path);
        if (file is null)
            return null;
        // The file can vanish or be locked after it was located; that is logged and treated like a
        // missing asset, while other exceptions pass through.
        try
        {
            return new TextAsset(File.ReadAllBytes(file)) { name = Path.GetFileNameWithoutExtension(file) };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Asset '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Paths (without extension) of the files below a folder of the assets.</summary>
    public static IEnumerable<string> Under(string folder)
    {
        string? directory = Inside(folder);
        if (directory is null || !Directory.Exists(directory))
            return Array.Empty<string>();
        string root = Path.GetFullPath(Application.dataPath);
        // Paths are relative to the assets root, not to the folder asked for. The array is built
        // at once, and files that differ only in extension give the same path twice.
        return Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null)!.Replace('\\', '/'))
            .ToArray();
    }

    private static string? Locate(string path)
    {
        string? full = Inside(path);
        if (full is null)
            return null;
        // A path that already names an existing file, extension included, wins over the search by
        // stem.
        if (File.Exists(full))
            return full;
        string? directory = Path.GetDirectoryName(full);
        if (directory is null || !Directory.Exists(directory))
            return null;
        string stem = Path.GetFileName(full);
        // Ordinal order makes the choice stable when several extensions exist: map.json is taken
        // before map.txt.
        foreach (string candidate in Directory.EnumerateFiles(directory, stem + ".*").Order(StringComparer.Ordinal))
        {
            // The pattern also matches map.en.txt for map; its name without the last extension is
            // map.en, so it is passed over.
            if (Path.GetFileNameWithoutExtension(candidate) == stem)
                return candidate;
        }
        return null;
    }

    /// <summary>The full path under the assets folder, or null when the path would leave it.</summary>
    private static string? Inside(string path)
    {
        // Only a whole part equal to two dots is refused; a name such as a..b is allowed.
        if (path.Split('/').Any(part => part == ".."))
            return null;
        string root = Path.GetFullPath(Application.dataPath);
        string full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
