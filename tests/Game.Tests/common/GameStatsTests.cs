using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.common;

public sealed class GameStatsTests : IDisposable
{
    private readonly TempDataFolder data = new();
    private readonly FakeQuestStatsSource play = new();

    public GameStatsTests() => KDContext.QuestStatsSource = play;

    public void Dispose()
    {
        KDContext.QuestStatsSource = null;
        data.Dispose();
    }

    private string FilePath => data.PathOf("settings", "stssher");

    private bool FileWritten
    {
        get
        {
            RecordFileWriter.Flush();
            return File.Exists(FilePath);
        }
    }

    [Theory]
    [InlineData(41.5f, 42)]
    [InlineData(42.5f, 42)]
    [InlineData(42.49f, 42)]
    public void QuestStartKeepsTheHeroFiguresWithDpsRoundedHalfToEven(float dps, int stored)
    {
        play.HeroDamagePerSecond = dps;
        var stats = GameStats.Load();
        stats.StoreQuestStarted();
        var quest = GameStats.Load().GetQuest("Q1_01P")!;
        Assert.Equal(stored, quest.HeroDpsStart);
        Assert.Equal(3, quest.HeroLevelStart);
        Assert.Equal(180, quest.HeroHpStart);
    }

    [Fact]
    public void DeathsAccumulateWhileARestartOverwritesTheStartFigures()
    {
        var stats = GameStats.Load();
        stats.StoreQuestStarted();
        stats.StoreHeroDeath();
        stats.StoreHeroDeath();
        play.HeroLevel = 4;
        stats.StoreQuestStarted();
        var quest = Assert.Single(GameStats.Load().Quests!);
        Assert.Equal(2, quest.DeathsCount);
        Assert.Equal(4, quest.HeroLevelStart);
    }

    [Fact]
    public void NothingIsRecordedWhileReplayingOrWithoutAQuest()
    {
        var stats = GameStats.Load();
        play.IsReplayActs = true;
        stats.StoreHeroDeath();
        stats.StoreQuestStarted();
        play.IsReplayActs = false;
        play.ActiveQuestId = null;
        stats.StoreHeroDeath();
        stats.StoreQuestCompleted();
        Assert.Empty(stats.Quests!);
        Assert.False(FileWritten);
    }

    [Fact]
    public void DpsThatCannotBeRoundedSkipsTheSaveButKeepsEarlierChanges()
    {
        play.HeroDamagePerSecond = float.NaN;
        var stats = GameStats.Load();
        stats.StoreQuestStarted();
        Assert.Equal(3, stats.GetQuest("Q1_01P")!.HeroLevelStart);
        Assert.False(FileWritten);
    }

    [Fact]
    public void QuestEndRecordsTheLevel()
    {
        play.HeroLevel = 9;
        GameStats.Load().StoreQuestCompleted();
        Assert.Equal(9, GameStats.Load().GetQuest("Q1_01P")!.HeroLevelEnd);
    }

    [Fact]
    public void ANullEntryInTheFileIsDroppedAndLaterUpdatesStillCount()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(data.PathOf("settings", "stssher"))!);
        File.WriteAllText(data.PathOf("settings", "stssher"), "{\"Quests\":[null,{\"qid\":\"Q1_01P\",\"xa\":1},null]}");

        var stats = GameStats.Load();
        stats.StoreHeroDeath();
        stats.StoreHeroDeath();

        Assert.Equal(3, Assert.Single(GameStats.Load().Quests!).DeathsCount);
    }

    [Fact]
    public void TheDeathIsWrittenOffTheFrameFromTheFiguresAsTheyStoodThen()
    {
        var stats = GameStats.Load();
        stats.StoreQuestStarted();
        RecordFileWriter.Flush();
        string before = File.ReadAllText(FilePath);
        using (var held = new HeldWrites())
        {
            stats.StoreHeroDeath();
            stats.GetQuest("Q1_01P")!.HeroLevelEnd = 7;

            Assert.Equal(before, File.ReadAllText(FilePath));
            held.RunAll();
        }

        var quest = GameStats.Load().GetQuest("Q1_01P")!;
        Assert.Equal((1, 0), (quest.DeathsCount, quest.HeroLevelEnd));
    }

    [Fact]
    public async Task DeathsSavedOneAfterAnotherAreAllKeptAndAFailedWriteIsReported()
    {
        var stats = GameStats.Load();
        var saves = Enumerable.Range(0, 5).Select(_ =>
        {
            stats.StoreHeroDeath();
            return stats.Save();
        }).ToList();
        Assert.All(await Task.WhenAll(saves), Assert.True);
        Assert.Equal(5, GameStats.Load().GetQuest("Q1_01P")!.DeathsCount);

        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        using var log = new LogCapture();
        Assert.False(await stats.Save());
        Assert.Contains(log.Of(LogType.Error), line => line.StartsWith("GameStats Save Error: ", StringComparison.Ordinal));
    }
}
