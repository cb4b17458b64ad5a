using System.Globalization;
using System.Text;

namespace Vantor.KeldraARPG1.Common.Storage;

/// <summary>
/// One running game per data folder: the first start holds the lock file in the folder open with an
/// exclusive lock of the operating system until it ends; a second start on the same folder finds it held
/// and is refused. The lock dies with its process, so the file a killed game leaves behind blocks nobody.
/// A folder where the lock cannot be made at all (read-only, not a folder, something else at the lock's
/// path) cannot hold the game's files either, and is refused with its own exit code. Games on different
/// data folders (tests, headless runs) never meet.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "keldra.lock";

    /// <summary>What a second start exits with.</summary>
    public const int AlreadyRunningExitCode = 4;

    /// <summary>What a start exits with when the data folder cannot be used.</summary>
    public const int UnusableFolderExitCode = 5;

    // How the operating system reports a file locked by another process: EWOULDBLOCK from flock on Linux and
    // macOS, the sharing and lock violations on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// The lock of the folder; none when another running game holds it, or when the folder cannot hold it,
    /// and then <paramref name="unusable"/> says why.
    /// </summary>
    public static InstanceLock? TryAcquire(string dataFolder, out string? unusable)
    {
        unusable = null;
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(dataFolder);
            stream = new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // For whoever looks at the file: which process holds it.
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush(true);
            return new InstanceLock(stream);
        }
        catch (IOException ex) when (stream == null && IsHeldByAnother(ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            stream?.Dispose();
            unusable = ex.Message;
            return null;
        }
    }

    public static string AlreadyRunningMessage(string dataFolder) =>
        "Keldra Saga is already running with the data folder " + dataFolder
        + "; close it first, or start this one with another folder (--data-dir).";

    public static string UnusableFolderMessage(string dataFolder, string reason) =>
        "Keldra Saga cannot use the data folder " + dataFolder + " (" + reason
        + "); make it a folder this user can write to, or start with another folder (--data-dir).";

    private static bool IsHeldByAnother(IOException ex) => ex.GetType() == typeof(IOException)
        && (OperatingSystem.IsWindows() ? ex.HResult is WindowsSharingViolation or WindowsLockViolation
            : ex.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock));

    public void Dispose() => stream.Dispose();
}
