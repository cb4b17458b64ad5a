using System.Text;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Storage;

/// <summary>
/// Whole-file storage under the private data folder, addressed as a folder name and a file name.
/// Failures go to the caller. A write goes to a temporary file in the same folder that then replaces
/// the old file, so a failed write never leaves a half-written file behind.
/// </summary>
public static class StorageEngine
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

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
        var path = BuildPath(folderName, fileName);
        var temp = Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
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
            LogHelper.LogDebug("Error deleting saves: " + ex.Message);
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
