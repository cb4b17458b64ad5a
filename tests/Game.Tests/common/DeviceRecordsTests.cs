using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.common;

public class DeviceRecordsTests
{
    private static void WriteFile(TempDataFolder data, string file, string text)
    {
        Directory.CreateDirectory(Path.Combine(data.Root, "settings"));
        File.WriteAllText(data.PathOf("settings", file), text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"IsMusicOn\":fal")]
    [InlineData("<xml/>")]
    public void MissingEmptyOrBrokenSettingsGiveTheDefaults(string? text)
    {
        using var data = new TempDataFolder();
        if (text != null)
            WriteFile(data, "usrsettx", text);
        var settings = GameSettings.Load();
        Assert.True(settings.IsMusicOn);
        Assert.True(settings.IsSoundOn);
        Assert.Equal(2, settings.QualityLevel);
        Assert.Equal(0, settings.CameraDistance);
        Assert.Equal(0f, settings.CameraSensitivity);
        Assert.Null(settings.AppLanguage);
    }

    [Fact]
    public void MembersMissingFromTheFileTakeTheirTypeDefault()
    {
        using var data = new TempDataFolder();
        WriteFile(data, "usrsettx", "{\"IsSoundOn\":false,\"OldKey\":[1,2]}");
        var settings = GameSettings.Load();
        Assert.False(settings.IsSoundOn);
        Assert.False(settings.IsMusicOn);
        Assert.Equal(0, settings.QualityLevel);
        Assert.False(settings.IsTutorialPlayed);
    }

    [Fact]
    public void SavedSettingsReadBackAndLeaveNullTextsOut()
    {
        using var data = new TempDataFolder();
        var settings = new GameSettings { IsMusicOn = false, QualityLevel = 0, CameraSensitivity = -0.5f, LeaderboardDisplayName = "Ýrr Ærinsdóttir" };
        Assert.True(settings.Save());
        var text = File.ReadAllText(data.PathOf("settings", "usrsettx"));
        Assert.DoesNotContain("AppLanguage", text);
        var back = GameSettings.Load();
        Assert.False(back.IsMusicOn);
        Assert.Equal(0, back.QualityLevel);
        Assert.Equal(-0.5f, back.CameraSensitivity);
        Assert.Equal("Ýrr Ærinsdóttir", back.LeaderboardDisplayName);
    }

    [Fact]
    public void FailedSaveReportsFalseAndKeepsTheOldFile()
    {
        using var data = new TempDataFolder();
        new GameSettings { IsMusicOn = false }.Save();
        // A data folder that is really a file: the write cannot even create its folder.
        Keldra.Engine.Platform.DataFolder.SetOverride(data.PathOf("settings", "usrsettx"));
        Assert.False(new GameSettings().Save());
        Keldra.Engine.Platform.DataFolder.SetOverride(data.Root);
        Assert.False(GameSettings.Load().IsMusicOn);
    }

    [Fact]
    public void ReviewIsOfferedOnEveryTenthCheckAndTheCounterIsSaved()
    {
        using var data = new TempDataFolder();
        var settings = new GameSettings { IsTutorialPlayed = true };
        var offers = Enumerable.Range(1, 20).Where(_ => settings.ShouldPromptReview()).Count();
        Assert.Equal(2, offers);
        Assert.Equal(20, GameSettings.Load().ReviewRunCounter);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    [InlineData(true, -1)]
    public void ReviewIsNeverOfferedBeforeThePrologueOrAfterAnAnswer(bool tutorialPlayed, int answer)
    {
        using var data = new TempDataFolder();
        var settings = new GameSettings { IsTutorialPlayed = tutorialPlayed, ReviewAnswer = answer, ReviewRunCounter = 9 };
        Assert.False(settings.ShouldPromptReview());
        Assert.Equal(9, settings.ReviewRunCounter);
        Assert.False(File.Exists(data.PathOf("settings", "usrsettx")));
    }

    [Fact]
    public void ZeroAnswerAndZeroVersionWriteNothing()
    {
        using var data = new TempDataFolder();
        var settings = new GameSettings();
        settings.SetReviewAnswer(0);
        settings.SetNewVersionMessageShown(0);
        Assert.False(File.Exists(data.PathOf("settings", "usrsettx")));
        settings.SetNewVersionMessageShown(7);
        Assert.Equal(7, GameSettings.Load().NewVersionMessageNumber);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"Quests\":null}")]
    [InlineData("{\"Quests\":[{\"qid\":")]
    public void StatisticsAlwaysLoadWithAList(string? text)
    {
        using var data = new TempDataFolder();
        if (text != null)
            WriteFile(data, "stssher", text);
        Assert.Empty(GameStats.Load().Quests!);
    }

    [Fact]
    public async Task StatisticsKeepQuestOrderAndShortKeys()
    {
        using var data = new TempDataFolder();
        var stats = new GameStats();
        stats.GetOrCreateQuest("Q1_02S").DeathsCount = 2;
        stats.GetOrCreateQuest("Q1_01P").HeroLevelEnd = 4;
        Assert.Same(stats.GetOrCreateQuest("Q1_02S"), stats.GetQuest("Q1_02S"));
        Assert.True(await stats.Save());
        Assert.Contains("{\"qid\":\"Q1_02S\",\"xa\":2,", File.ReadAllText(data.PathOf("settings", "stssher")));
        var back = GameStats.Load();
        Assert.Equal(["Q1_02S", "Q1_01P"], back.Quests!.Select(q => q.QuestId));
        Assert.Equal(4, back.GetQuest("Q1_01P")!.HeroLevelEnd);
        Assert.Null(back.GetQuest("q1_01p"));
    }

    [Theory]
    [InlineData("[\"HelpGame01Bars\",\"HelpGame02Map\"]", 2)]
    [InlineData("[]", 0)]
    [InlineData("[\"HelpGame01Bars\"", 0)]
    public void HelpNotesLoadWhatWasShownOrNothing(string codes, int count)
    {
        using var data = new TempDataFolder();
        WriteFile(data, "kdlhlpmsgs", "{\"DisplayedMessagesCodes\":" + codes + "}");
        Assert.Equal(count, HelpMessages.Load().DisplayedMessagesCodes!.Count);
    }

    [Fact]
    public void HelpNotesKeepRepeatsInOrder()
    {
        using var data = new TempDataFolder();
        var messages = HelpMessages.Load();
        messages.DisplayedMessagesCodes!.AddRange(["HelpGame01Bars", "HelpGame02Map", "HelpGame03Move", "HelpGame02Map"]);
        messages.Save();
        Assert.Equal(["HelpGame01Bars", "HelpGame02Map", "HelpGame03Move", "HelpGame02Map"], HelpMessages.Load().DisplayedMessagesCodes);
    }

    [Theory]
    [InlineData("{\"CameraSensitivity\":\"NaN\"}", "CameraSensitivity", "0")]
    [InlineData("{\"CameraSensitivity\":\"-Infinity\"}", "CameraSensitivity", "-1")]
    [InlineData("{\"CameraSensitivity\":1.5}", "CameraSensitivity", "1")]
    [InlineData("{\"QualityLevel\":9}", "QualityLevel", "2")]
    [InlineData("{\"QualityLevel\":-1}", "QualityLevel", "2")]
    [InlineData("{\"CameraDistance\":7}", "CameraDistance", "0")]
    [InlineData("{\"ReviewAnswer\":3}", "ReviewAnswer", "0")]
    [InlineData("{\"ReviewRunCounter\":-4}", "ReviewRunCounter", "0")]
    [InlineData("{\"NewVersionMessageNumber\":-2}", "NewVersionMessageNumber", "0")]
    [InlineData("{\"AppLanguage\":\"xx\\n\"}", "AppLanguage", "")]
    public void ASettingOutsideItsRangeIsBroughtBackWithALogLine(string text, string member, string expected)
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        WriteFile(data, "usrsettx", text);

        var settings = GameSettings.Load();

        var value = typeof(GameSettings).GetField(member)!.GetValue(settings);
        Assert.Equal(expected, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        var line = Assert.Single(log.Of(Keldra.Engine.Core.LogType.Log));
        Assert.StartsWith("Out of range on loading: settings " + member + " ", line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void SettingsInsideTheirRangesLoadAsTheyAreAndSilently()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        WriteFile(data, "usrsettx", "{\"QualityLevel\":1,\"CameraDistance\":2,\"CameraSensitivity\":-1.0,\"ReviewAnswer\":-1,\"AppLanguage\":\"ph\"}");

        var settings = GameSettings.Load();

        Assert.Equal((1, 2, -1f, -1, "ph"), (settings.QualityLevel, settings.CameraDistance, settings.CameraSensitivity, settings.ReviewAnswer, settings.AppLanguage));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void NegativeStatisticsFiguresAreBroughtBackToZero()
    {
        using var data = new TempDataFolder();
        WriteFile(data, "stssher", "{\"Quests\":[{\"qid\":\"Q1_01P\",\"xa\":-3,\"xb\":4}]}");

        var quest = Assert.Single(GameStats.Load().Quests!);

        Assert.Equal((0, 4), (quest.DeathsCount, quest.HeroLevelStart));
    }
}
