using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The executable run in a window over a data folder of the test's own, the saved files written into it first;
/// the screenshots stay in the output's screenshots folder for a person to look at. Disposing removes the folder.
/// </summary>
internal sealed class MenuWindowRun(string name) : IDisposable
{
    public static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "keldra-" + name + "-" + Guid.NewGuid().ToString("N"));

    /// <summary>Empties the data folder and writes the saved files into it through the game's own saving; the game's state is put back after.</summary>
    public void WriteSaves(Action write)
    {
        Clear();
        DataFolder.SetOverride(dataDir);
        try
        {
            KDContext.Settings = new GameSettings();
            KDContext.Slots = new GameSlots();
            write();
        }
        finally
        {
            KDContext.Slot = null;
            KDContext.Slots = new GameSlots();
            KDContext.Settings = new GameSettings();
            DataFolder.SetOverride(null);
        }
    }

    /// <summary>Runs the game for the frames and takes the last one's picture: it exits cleanly, with no exception, having written the picture.</summary>
    public void Shoot(int frames, string shot)
    {
        var result = AppProcess.Run(["--data-dir", dataDir, "--frames", frames.ToString(), "--screenshot", shot], timeoutSeconds: 120);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("Exception", result.Error + result.Output);
        Assert.True(File.Exists(shot), "no screenshot written");
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }
}
