/*
 * Creates a uniquely named folder and makes it the process's DataFolder override until disposal,
 * which clears the override before deleting the folder.
 */
using Keldra.Engine.Platform;

namespace KeldraSaga.Game.Tests.common;

/// <summary>Points the private data folder at a fresh temporary folder for one test.</summary>
public sealed class TempDataFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "keldra-test-" + Guid.NewGuid().ToString("N"));

    public TempDataFolder()
    {
        Directory.CreateDirectory(Root);
        DataFolder.SetOverride(Root);
    }

    public string PathOf(string folder, string file) => Path.Combine(Root, folder, file);

    public void Dispose()
    {
        DataFolder.SetOverride(null);
        // A delete that fails with an IOException leaves the folder behind rather than failing the
        // test.
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
