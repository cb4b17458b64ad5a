using System.Diagnostics;

namespace KeldraSaga.Game.Tests.slots.backups;

/// <summary>
/// A small memory file system mounted on a folder of its own, to run out of space on purpose. Mounting needs
/// Linux and the right to mount (root); <see cref="CanMount"/> says whether this machine gives it.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<bool> Mountable = new(Probe);

    private SmallDisk(string folder) => Folder = folder;

    public static bool CanMount => Mountable.Value;

    public string Folder { get; }

    public static SmallDisk Mount(string sizeInKilobytes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-small-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=" + sizeInKilobytes + "k", "tmpfs", folder))
        {
            Directory.Delete(folder);
            throw new InvalidOperationException("tmpfs could not be mounted on " + folder);
        }
        return new SmallDisk(folder);
    }

    /// <summary>Writes a filler file until the disk refuses more.</summary>
    public void Fill()
    {
        var chunk = new byte[4096];
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.CreateNew);
        try
        {
            while (true)
            {
                filler.Write(chunk);
                filler.Flush(true);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder);
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            using var probe = Mount("64");
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static bool Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
