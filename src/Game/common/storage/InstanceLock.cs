using System.Globalization;
using System.Text;

namespace Vantor.KeldraARPG1.Common.Storage;

/// <summary>
/// One running game per data folder: the first start holds the lock file in the folder open with an
/// exclusive lock of the operating system until it ends; a second start on the same folder finds it held
/// and is refused. The lock dies with its process, so the file a killed game leaves behind blocks nobody.
/// Games on different data folders (tests, headless runs) never meet.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "keldra.lock";

    /// <summary>What a second start exits with.</summary>
    public const int AlreadyRunningExitCode = 4;

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock of the folder; none when another running game holds it.</summary>
    public static InstanceLock? TryAcquire(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        FileStream stream;
        try
        {
            stream = new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
        // For whoever looks at the file: which process holds it.
        stream.SetLength(0);
        stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        stream.Flush(true);
        return new InstanceLock(stream);
    }

    public static string AlreadyRunningMessage(string dataFolder) =>
        "Keldra Saga is already running with the data folder " + dataFolder
        + "; close it first, or start this one with another folder (--data-dir).";

    public void Dispose() => stream.Dispose();
}
