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
}
