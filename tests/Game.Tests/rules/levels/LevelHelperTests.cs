using KeldraSaga.Game.Tests.quests;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.levels;

public sealed class LevelHelperTests : IDisposable
{
    // A1O2S1: monsters 6 to 9, allies 7, rewards 4 to 6.
    private const string Place = "A1O2S1";

    private readonly FakeLevelSlot slot = new();

    public void Dispose() => slot.Dispose();

    private static Hero HeroAt(int level) => new(true) { CharLevel = level };

    private static int EnemyLevel(int heroLevel, EnemiesGrades grade = EnemiesGrades.normal, string? place = Place) =>
        LevelHelper.GetEnemyLevel(HeroAt(heroLevel), place, EnemiesTypes.orc, EnemiesVariants.warrior, grade);

    [Theory]
    [InlineData(3, Place, 6)]
    [InlineData(8, Place, 8)]
    [InlineData(12, Place, 9)]
    [InlineData(12, "nowhere", 12)]
    [InlineData(12, null, 12)]
    public void MonstersAreHeldInThePlacesRange(int heroLevel, string? place, int expected) =>
        Assert.Equal(expected, LevelHelper.GetMonstersAreaLevel(HeroAt(heroLevel), place));

    [Theory]
    [InlineData(3, false, 4)]
    [InlineData(12, false, 6)]
    [InlineData(12, true, 12)]
    public void RewardsAreHeldInThePlacesRangeExceptInAReplay(int heroLevel, bool replay, int expected)
    {
        slot.IsReplayActs = replay;

        Assert.Equal(expected, LevelHelper.GetRewardAreaLevel(HeroAt(heroLevel), Place));
    }

    [Theory]
    [InlineData(EnemiesGrades.normal, 9)]
    [InlineData(EnemiesGrades.boss, 9)]
    [InlineData(EnemiesGrades.leader, 12)]
    [InlineData(EnemiesGrades.miniboss, 15)]
    public void LeadersAndMinibossesStandAbove(EnemiesGrades grade, int expected) =>
        Assert.Equal(expected, EnemyLevel(12, grade));

    [Theory]
    // base level, difficulty, level
    [InlineData(5, GameDifficulties.NORMAL, 5)]
    [InlineData(5, GameDifficulties.EASY, 5)]
    [InlineData(5, GameDifficulties.HARDCORE, 7)] // 20% is 1, below the least rise of 2
    [InlineData(20, GameDifficulties.HARDCORE, 24)]
    [InlineData(5, GameDifficulties.NIGHTMARE, 8)] // 30% is 1.5, which goes to 2, below the least rise of 3
    [InlineData(20, GameDifficulties.NIGHTMARE, 26)]
    [InlineData(15, GameDifficulties.NIGHTMARE, 19)] // 4.5 goes to the even 4
    [InlineData(35, GameDifficulties.NIGHTMARE, 45)] // 35 × 0.3 is 10.5 in single precision, which goes to the even 10
    public void HardDifficultiesRaiseEnemyLevels(int baseLevel, int difficulty, int expected)
    {
        slot.Difficulty = difficulty;

        Assert.Equal(expected, EnemyLevel(baseLevel, place: null));
    }

    [Fact]
    public void WithoutASlotNoDifficultyRaisesTheLevel()
    {
        slot.HasSlot = false;
        slot.Difficulty = GameDifficulties.NIGHTMARE;

        Assert.Equal(20, EnemyLevel(20, place: null));
    }

    [Fact]
    public void ReplayingActsPutsEnemiesFourAboveTheSlotsHero()
    {
        slot.IsReplayActs = true;
        slot.HeroLevel = 40;

        Assert.Equal(44, EnemyLevel(3));
        Assert.Equal(50, EnemyLevel(3, EnemiesGrades.miniboss));
        slot.Difficulty = GameDifficulties.HARDCORE;
        Assert.Equal(60, EnemyLevel(3, EnemiesGrades.miniboss));
    }

    [Fact]
    public void AJobUsesItsOwnRanges()
    {
        // Q1_09M: monsters 5 to 7, allies 6, rewards 4 to 6.
        using var quests = new QuestServicesScope(new FakeSlotView().InAct(1));
        slot.PlaysMercenaryQuest = true;
        slot.ActiveQuestId = "Q1_09M";

        Assert.Equal(7, EnemyLevel(30));
        Assert.Equal(10, EnemyLevel(30, EnemiesGrades.leader));
        Assert.Equal(6, LevelHelper.GetAllyLevel(Place));
        var job = QuestsHelper.GetMercenaryQuestById("Q1_09M")!;
        Assert.Equal(6, LevelHelper.GetMercenaryRewardAreaLevel(HeroAt(30), job));
        Assert.Equal(5, LevelHelper.GetMercenaryMonstersAreaLevel(HeroAt(1), job));
    }

    [Fact]
    public void AJobMissingFromItsTableFallsBackToThePlace()
    {
        using var quests = new QuestServicesScope(new FakeSlotView().InAct(1));
        using var errors = new ErrorLogCapture();
        slot.PlaysMercenaryQuest = true;
        slot.ActiveQuestId = "Q9_99M";

        Assert.Equal(9, EnemyLevel(30));
        Assert.Equal(7, LevelHelper.GetAllyLevel(Place));
        Assert.Contains(errors.Lines, l => l.Contains("Q9_99M", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Q5_03T", 12, 14)]
    [InlineData("Q5_15T", 12, 26)]
    public void AnAct5DungeonRaisesTheHerosLevel(string questId, int heroLevel, int expected)
    {
        slot.PlaysAct5Quest = true;
        slot.ActiveQuestId = questId;

        Assert.Equal(expected, EnemyLevel(heroLevel));
    }

    [Fact]
    public void AllyLevels()
    {
        slot.HeroLevel = 33;
        Assert.Equal(7, LevelHelper.GetAllyLevel(Place));
        Assert.Equal(1, LevelHelper.GetAllyLevel("nowhere"));

        slot.PlaysAct5Quest = true;
        Assert.Equal(33, LevelHelper.GetAllyLevel(Place));
        slot.HasHero = false;
        Assert.Equal(1, LevelHelper.GetAllyLevel(Place));

        slot.PlaysAct5Quest = false;
        slot.HasHero = true;
        slot.IsReplayActs = true;
        Assert.Equal(33, LevelHelper.GetAllyLevel(Place));
    }
}
