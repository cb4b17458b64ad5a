using System.Text;
using Vantor.KeldraARPG1.Common.Storage;

namespace KeldraSaga.Game.Tests.common;

public class StorageEngineTests
{
    [Fact]
    public void EmptyFileNameGivesTheFolderPath()
    {
        using var data = new TempDataFolder();
        Assert.Equal(Path.Combine(data.Root, "svs"), StorageEngine.BuildPath("svs", ""));
        Assert.Equal(Path.Combine(data.Root, "svs"), StorageEngine.BuildPath("svs", null));
    }

    [Fact]
    public void WriteCreatesTheFolderAndReplacesTheWholeFile()
    {
        using var data = new TempDataFolder();
        StorageEngine.WriteFile("settings", "usrsettx", "a much longer first text");
        StorageEngine.WriteFile("settings", "usrsettx", "short");
        Assert.Equal("short", StorageEngine.ReadFile("settings", "usrsettx"));
        Assert.Equal(["usrsettx"], Directory.GetFiles(Path.Combine(data.Root, "settings")).Select(Path.GetFileName));
    }

    [Fact]
    public void NonAsciiSurvivesByteForByteWithoutAByteOrderMark()
    {
        using var data = new TempDataFolder();
        const string text = "{\"name\":\"Светлана 林\"}";
        StorageEngine.WriteFile("svs", "kvsfis", text);
        Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(data.PathOf("svs", "kvsfis")));
        Assert.Equal(text, StorageEngine.ReadFile("svs", "kvsfis"));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    [InlineData("utf-32")]
    public void ReadingFollowsTheByteOrderMark(string encodingName)
    {
        using var data = new TempDataFolder();
        var encoding = Encoding.GetEncoding(encodingName);
        Directory.CreateDirectory(Path.Combine(data.Root, "settings"));
        File.WriteAllBytes(data.PathOf("settings", "stssher"), [.. encoding.GetPreamble(), .. encoding.GetBytes("{\"é\":1}")]);
        Assert.Equal("{\"é\":1}", StorageEngine.ReadFile("settings", "stssher"));
    }

    [Fact]
    public void FailedWriteThrowsAndLeavesNoTemporaryFile()
    {
        using var data = new TempDataFolder();
        Directory.CreateDirectory(data.PathOf("svs", "kvsfis"));
        Assert.ThrowsAny<IOException>(() => StorageEngine.WriteFile("svs", "kvsfis", "text"));
        Assert.Empty(Directory.GetFiles(Path.Combine(data.Root, "svs")));
    }

    [Theory]
    [InlineData("svs", "../usrsettx")]
    [InlineData("svs", "kvss_/../../x.kdss")]
    [InlineData("..", "usrsettx")]
    [InlineData("/etc", "passwd")]
    public void NamesThatLeaveTheirFolderAreRefused(string folder, string file)
    {
        using var data = new TempDataFolder();
        Assert.Throws<ArgumentException>(() => StorageEngine.WriteFile(folder, file, "x"));
        Assert.Throws<ArgumentException>(() => StorageEngine.ReadFile(folder, file));
    }

    [Fact]
    public void MissingFileFailsTheRead()
    {
        using var data = new TempDataFolder();
        Assert.False(StorageEngine.FileExists("svs", "kvsfis"));
        Assert.ThrowsAny<IOException>(() => StorageEngine.ReadFile("svs", "kvsfis"));
    }

    [Fact]
    public void DeleteAllFilesKeepsSubFoldersAndNeverFails()
    {
        using var data = new TempDataFolder();
        StorageEngine.WriteFile("svs", "kvsfis", "index");
        StorageEngine.WriteFile("svs", "kvss_1.kdss", [1, 2, 3]);
        Directory.CreateDirectory(Path.Combine(data.Root, "svs", "keep"));
        File.WriteAllText(Path.Combine(data.Root, "svs", "keep", "inner"), "x");
        StorageEngine.DeleteAllFiles("svs");
        StorageEngine.DeleteAllFiles("nothing-here");
        Assert.Empty(Directory.GetFiles(Path.Combine(data.Root, "svs")));
        Assert.True(File.Exists(Path.Combine(data.Root, "svs", "keep", "inner")));
    }

    [Fact]
    public void OpenStreamReadsAndWritesTheExistingFile()
    {
        using var data = new TempDataFolder();
        StorageEngine.WriteFile("svs", "kvss_a.kdss", "abc");
        using (var stream = StorageEngine.OpenStream("svs", "kvss_a.kdss"))
        {
            Assert.Equal('a', stream.ReadByte());
            stream.WriteByte((byte)'X');
        }
        Assert.Equal("aXc", StorageEngine.ReadFile("svs", "kvss_a.kdss"));
        Assert.ThrowsAny<IOException>(() => StorageEngine.OpenStream("svs", "none"));
    }

    [Fact]
    public void TheStartUpSweepRemovesOnlyTheTemporaryFilesOfKilledWritesInItsOwnFolder()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        Directory.CreateDirectory(Path.Combine(data.Root, "svs", "sub"));
        Directory.CreateDirectory(Path.Combine(data.Root, "other"));
        string killed = ".kvsfis." + new string('a', 32) + ".tmp";
        string[] kept =
        [
            "kvsfis", ".kvsfis.tmp", ".kvsfis." + new string('a', 31) + ".tmp", ".kvsfis." + new string('A', 32) + ".tmp",
            "kvsfis." + new string('a', 32) + ".tmp", "notes.tmp",
        ];
        foreach (var name in kept.Append(killed).Append(".kvss_x.kdss." + new string('0', 32) + ".tmp"))
            File.WriteAllText(data.PathOf("svs", name), "x");
        File.WriteAllText(Path.Combine(data.Root, "svs", "sub", killed), "x");
        File.WriteAllText(Path.Combine(data.Root, "other", killed), "x");

        Assert.Equal(2, StorageEngine.SweepTemporaryFiles("svs"));

        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(Path.Combine(data.Root, "svs")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(data.Root, "svs", "sub", killed)));
        Assert.True(File.Exists(Path.Combine(data.Root, "other", killed)));
        Assert.Equal(2, log.Of(Keldra.Engine.Core.LogType.Log).Count(l => l.StartsWith("Removed the temporary file", StringComparison.Ordinal)));
        Assert.Equal(0, StorageEngine.SweepTemporaryFiles("settings"));
    }

    [Fact]
    public void StartUpSweepsTheSettingsAndSaveFolders()
    {
        using var scope = new slots.SlotScope();
        string killed = "." + "usrsettx." + Guid.NewGuid().ToString("N") + ".tmp";
        foreach (var folder in new[] { "settings", "svs" })
        {
            Directory.CreateDirectory(Path.Combine(scope.Data.Root, folder));
            File.WriteAllText(scope.Data.PathOf(folder, killed), "{\"half");
        }

        Vantor.KeldraARPG1.Common.KDContext.LoadAll();

        Assert.False(File.Exists(scope.Data.PathOf("settings", killed)));
        Assert.False(File.Exists(scope.Data.PathOf("svs", killed)));
    }
}
