using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.context;

public sealed class KDContextTests : IDisposable
{
    private readonly TempDataFolder data = new();

    public KDContextTests()
    {
        KDContext.IsInitialized = false;
        Application.systemLanguage = SystemLanguage.English;
    }

    public void Dispose()
    {
        KDContext.IsInitialized = false;
        KDContext.Settings = new GameSettings();
        KDContext.CurrentCulture = null;
        data.Dispose();
    }

    private void WriteSettings(string json)
    {
        Directory.CreateDirectory(Path.Combine(data.Root, "settings"));
        File.WriteAllText(data.PathOf("settings", "usrsettx"), json);
    }

    [Fact]
    public void FirstRunTakesTheDeviceLanguageWithoutWritingTheSettings()
    {
        Application.systemLanguage = SystemLanguage.German;
        KDContext.Initialize();
        Assert.Equal("de", KDContext.Settings.AppLanguage);
        Assert.Equal("de", KDContext.CurrentCulture);
        Assert.False(File.Exists(data.PathOf("settings", "usrsettx")));
    }

    [Fact]
    public void StoredLanguageWinsOverTheDevice()
    {
        Application.systemLanguage = SystemLanguage.Russian;
        WriteSettings("{\"AppLanguage\":\"ph\"}");
        KDContext.Initialize();
        Assert.Equal("ph", KDContext.CurrentCulture);
    }

    [Fact]
    public void SecondInitializeReadsNoFile()
    {
        WriteSettings("{\"IsMusicOn\":true,\"QualityLevel\":1}");
        KDContext.Initialize();
        WriteSettings("{\"IsMusicOn\":false,\"QualityLevel\":0}");
        KDContext.Initialize();
        Assert.True(KDContext.Settings.IsMusicOn);
        Assert.Equal(1, KDContext.Settings.QualityLevel);
    }

    [Fact]
    public void BrokenFilesStillLetStartUpFinish()
    {
        WriteSettings("{\"IsMusicOn\":");
        File.WriteAllText(data.PathOf("settings", "stssher"), "\u0000\u0001");
        File.WriteAllText(data.PathOf("settings", "kdlhlpmsgs"), "[");
        KDContext.Initialize();
        Assert.True(KDContext.IsInitialized);
        Assert.True(KDContext.Settings.IsMusicOn);
        Assert.Empty(KDContext.Stats.Quests!);
        Assert.Empty(KDContext.HelpMsgs.DisplayedMessagesCodes!);
    }

    [Theory]
    [InlineData("{\"QualityLevel\":-1,\"IsFPSLimitEnabled\":true}", 2, 30)]
    [InlineData("{\"QualityLevel\":0,\"IsFPSLimitEnabled\":false}", 0, 60)]
    public void QualityAndFrameRateFollowTheSettings(string json, int quality, int frameRate)
    {
        QualitySettings.SetQualityLevel(1, true);
        WriteSettings(json);
        KDContext.Initialize();
        Assert.Equal(quality, KDContext.Settings.QualityLevel);
        Assert.Equal(quality, QualitySettings.GetQualityLevel());
        Assert.Equal(frameRate, Application.targetFrameRate);
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, true)]
    public void QualityFlags(int quality, bool bloom, bool lights, bool fog)
    {
        KDContext.Settings = new GameSettings { QualityLevel = quality };
        Assert.Equal(bloom, KDContext.IsMobileBloomEnabled());
        Assert.Equal(lights, KDContext.IsRealTimeLightsEnabled());
        Assert.Equal(fog, KDContext.IsFogEnabled());
    }

    [Theory]
    [InlineData(2400, 1080, false, true, true, true, false, true)]
    [InlineData(1024, 768, true, false, false, false, false, false)]
    [InlineData(1920, 1080, false, false, false, false, false, false)]
    [InlineData(2000, 1000, false, true, false, false, false, false)]
    [InlineData(2560, 1080, false, true, true, true, true, true)]
    public void ScreenRatioQueries(int width, int height, bool is43, bool is18, bool is19, bool is20, bool is21, bool isHigh)
    {
        Screen.SetResolution(width, height);
        try
        {
            Assert.Equal(is43, KDContext.IsScreen4_3());
            Assert.Equal(is43, KDContext.IsScreen43());
            Assert.Equal(is18, KDContext.IsScreen18_9());
            Assert.Equal(is19, KDContext.IsScreen19_9());
            Assert.Equal(is20, KDContext.IsScreen20_9());
            Assert.Equal(is21, KDContext.IsScreen21_9());
            Assert.Equal(isHigh, KDContext.IsScreenHighRatio());
        }
        finally
        {
            Screen.SetResolution(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }
}
