using System.Text;
using System.Text.RegularExpressions;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Storage;

/// <summary>
/// Whole-file storage under the private data folder, addressed as a folder name and a file name.
/// Failures go to the caller. A write goes to a temporary file in the same folder that then replaces
/// the old file, so a failed write never leaves a half-written file behind; a write killed half-way
/// leaves only its temporary file, which the start-up sweep removes.
/// </summary>
public static partial class StorageEngine
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    // "." + the file's name + "." + 32 hexadecimal digits + ".tmp": the only names this class makes besides the files themselves.
    [GeneratedRegex("^\\..+\\.[0-9a-f]{32}\\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();

    public static string BuildPath(string folderName, string? fileName)
    {
        var folder = Path.Combine(DataFolder.Current, CheckName(folderName, nameof(folderName)));
        return string.IsNullOrEmpty(fileName) ? folder : Path.Combine(folder, CheckName(fileName, nameof(fileName)));
    }

    public static bool FileExists(string folderName, string fileName) => File.Exists(BuildPath(folderName, fileName));

    /// <summary>The whole text; UTF-8 with or without a byte-order mark, UTF-16 and UTF-32 by their marks.</summary>
    public static string ReadFile(string folderName, string fileName) => File.ReadAllText(BuildPath(folderName, fileName), Encoding.UTF8);

    public static byte[] ReadFileBytes(string folderName, string fileName) => File.ReadAllBytes(BuildPath(folderName, fileName));

    public static void WriteFile(string folderName, string fileName, string contents) =>
        WriteFile(folderName, fileName, Utf8NoBom.GetBytes(contents));

    public static void WriteFile(string folderName, string fileName, byte[] contents)
    {
        EnsureFolderExists(folderName);
        ReplaceFile(BuildPath(folderName, fileName), contents);
    }

    /// <inheritdoc cref="ReplaceFile(string, byte[])"/>
    public static void ReplaceFile(string path, string contents) => ReplaceFile(path, Utf8NoBom.GetBytes(contents));

    /// <summary>
    /// Replaces the file at a path that <see cref="BuildPath"/> made (or one in a folder the player chose),
    /// creating its folder when missing, through a temporary file moved over the old one, so that a failed
    /// write leaves the old file whole. Safe off the main thread, for a path formed on it; the caller makes sure
    /// no two writes of one file overlap.
    /// </summary>
    public static void ReplaceFile(string path, byte[] contents)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents, 0, contents.Length);
                stream.Flush(true);
            }
            File.Move(temp, path, true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that writes killed half-way left in the folder, and nothing else; run at
    /// start-up, before anything writes. Never fails: a file that cannot be removed is logged and left.
    /// </summary>
    public static int SweepTemporaryFiles(string folderName)
    {
        int removed = 0;
        try
        {
            var folder = BuildPath(folderName, null);
            if (!Directory.Exists(folder))
                return 0;
            foreach (var path in Directory.EnumerateFiles(folder))
            {
                var name = Path.GetFileName(path);
                if (!TemporaryName().IsMatch(name))
                    continue;
                try
                {
                    File.Delete(path);
                    removed++;
                    LogHelper.LogInfo("Removed the temporary file " + LogHelper.Quote(folderName + "/" + name) + " of an interrupted write");
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    LogHelper.LogDebugError("Could not remove the temporary file " + LogHelper.Quote(folderName + "/" + name) + ": " + ex.Message);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            LogHelper.LogDebugError("Could not sweep the folder " + LogHelper.Quote(folderName) + ": " + ex.Message);
        }
        return removed;
    }

    public static void EnsureFolderExists(string folderName) => Directory.CreateDirectory(BuildPath(folderName, null));

    public static void DeleteFile(string folderName, string fileName) => File.Delete(BuildPath(folderName, fileName));

    public static Stream OpenStream(string folderName, string fileName) =>
        new FileStream(BuildPath(folderName, fileName), FileMode.Open, FileAccess.ReadWrite);

    /// <summary>Deletes the files directly in the folder; sub-folders stay. Never fails.</summary>
    public static void DeleteAllFiles(string folderName)
    {
        try
        {
            var folder = BuildPath(folderName, null);
            if (!Directory.Exists(folder))
                return;
            foreach (var file in Directory.GetFiles(folder))
                File.Delete(file);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error deleting saves");
        }
    }

    // Names come from code and from saved records (a slot id forms a file name); a name that would
    // leave its folder is refused rather than followed.
    private static string CheckName(string name, string what)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name == ".." || Path.IsPathRooted(name)
            || name.IndexOfAny(['/', '\\']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException("Not a plain file or folder name: " + LogHelper.Quote(name), what);
        return name;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
