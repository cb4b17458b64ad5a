/*
 * Tests the data folder's lock both between processes and within one. A lock is taken in the test
 * through InstanceLock.TryAcquire, or by a started game, and a further attempt on the folder must
 * succeed or be refused with the right exit code. A held lock and an unusable folder are separate
 * refusals with separate codes and messages. Disposing of the lock, or the death of its process,
 * frees the folder.
 */
using System.Diagnostics;
using Vantor.KeldraARPG1.Common.Storage;

namespace KeldraSaga.App.Tests;

/// <summary>One running game per data folder, held by a lock of the operating system.</summary>
public sealed class SingleInstanceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "keldra-lock-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that never creates the folder ends here too; the missing directory raises a kind
        // of IOException, which must not fail the test.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    private AppProcess.Result RunOn(string dataFolder) => AppProcess.Run(["--headless", "--frames", "2", "--data-dir", dataFolder]);

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndExits()
    {
        // The test process itself plays the first game, holding the lock until the method ends, so
        // the child started below meets a lock owned by another process.
        using var running = InstanceLock.TryAcquire(folder, out _);
        Assert.NotNull(running);

        var second = RunOn(folder);

        Assert.Equal(InstanceLock.AlreadyRunningExitCode, second.ExitCode);
        Assert.Contains("already running with the data folder " + folder, second.Error);
        // The lock belongs to one folder: a game on a neighbouring folder runs normally while the
        // first lock is still held.
        Assert.Equal(0, RunOn(folder + "-other").ExitCode);
        Directory.Delete(folder + "-other", true);
    }

    public static TheoryData<string> UnusableFolders()
    {
        var kinds = new TheoryData<string> { "a directory at the lock's path", "a folder below a plain file" };
        // A folder of the kernel's own file system, which nobody (root included) can add files to.
        if (OperatingSystem.IsLinux())
            kinds.Add("a read-only folder");
        return kinds;
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void AFolderWhereTheLockCannotBeMadeIsRefusedWithItsOwnMessageAndExitCode(string kind)
    {
        string dataFolder = folder;
        switch (kind)
        {
            // A directory takes the lock file's name, so no file can be opened there although the
            // data folder itself is fine.
            case "a directory at the lock's path":
                Directory.CreateDirectory(Path.Combine(folder, InstanceLock.FileName));
                break;
            // A path that runs through a plain file can never become a directory, so creating the
            // data folder must fail.
            case "a folder below a plain file":
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, "plain"), "");
                dataFolder = Path.Combine(folder, "plain", "data");
                break;
            case "a read-only folder":
                dataFolder = "/proc/self";
                break;
        }

        var run = RunOn(dataFolder);

        Assert.Equal(InstanceLock.UnusableFolderExitCode, run.ExitCode);
        Assert.Contains("cannot use the data folder " + dataFolder, run.Error);
        Assert.DoesNotContain("Unhandled exception", run.Error);
        // The same folder is tried in-process: no lock comes back, and the out value is set to
        // describe why the folder is unusable.
        Assert.Null(InstanceLock.TryAcquire(dataFolder, out var unusable));
        Assert.NotNull(unusable);
    }

    [Fact]
    public void TheLockFileOfAKilledGameBlocksNobody()
    {
        // The frame count is far too large to finish, so the game ends only by being killed.
        var info = AppProcess.StartInfo(["--headless", "--frames", "100000000", "--data-dir", folder]);
        using (var killed = Process.Start(info)!)
        {
            var lockFile = Path.Combine(folder, InstanceLock.FileName);
            // Only watch for the file: trying the lock from here could take it in the instant the game starts
            // and turn the game away.
            var clock = Stopwatch.StartNew();
            while (!File.Exists(lockFile))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the game never made its lock file");
                Assert.False(killed.HasExited, "the game ended before it was killed");
                Thread.Sleep(20);
            }
            // The file can appear a moment before the game has finished taking the lock, so the
            // kill waits a little; the check after it makes sure a live game is killed.
            Thread.Sleep(300);
            Assert.False(killed.HasExited, "the game ended before it was killed");
            killed.Kill(entireProcessTree: true);
            killed.WaitForExit();
            // The killed game leaves its file behind. The next run must start all the same, which
            // shows that the file's mere presence does not count as a lock.
            Assert.True(File.Exists(lockFile));
        }

        var next = RunOn(folder);

        Assert.True(next.ExitCode == 0, next.Error);
    }

    [Fact]
    public void WithinOneProcessTheLockIsExclusiveUntilReleased()
    {
        // The inner scope sets the release point: a second attempt fails inside it, and the
        // attempt after it succeeds only because leaving the block disposed of the first lock.
        using (var first = InstanceLock.TryAcquire(folder, out _))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryAcquire(folder, out _));
            using var elsewhere = InstanceLock.TryAcquire(folder + "-b", out _);
            Assert.NotNull(elsewhere);
        }
        using var again = InstanceLock.TryAcquire(folder, out _);
        Assert.NotNull(again);
        Directory.Delete(folder + "-b", true);
    }
}
