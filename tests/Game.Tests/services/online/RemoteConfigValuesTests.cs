using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services.online;

public sealed class RemoteConfigValuesTests : IDisposable
{
    private readonly TempDataFolder data = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        RemoteConfigValues.ApplyJson(null);
        log.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":193}""", 193)]
    [InlineData("""{"ksg_version_number_android":200,"OTHER":"x"}""", 200)]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":0}""", 0)]
    [InlineData("""{"SOMETHING_ELSE":193}""", 0)]
    [InlineData("null", 0)]
    [InlineData("   ", 0)]
    public void TheVersionNumberIsReadFromItsMemberAndEverythingElseIsIgnoredQuietly(string json, int version)
    {
        RemoteConfigValues.ApplyJson(json);

        Assert.Equal(version, RemoteConfigValues.KsgVersionNumberAndroid);
        Assert.Empty(log.Of(LogType.Error));
    }

    [Theory]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":"193"}""")]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":193.5}""")]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":true}""")]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":{"v":193}}""")]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":-1}""")]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":1000001}""")]
    [InlineData("""{"KSG_VERSION_NUMBER_ANDROID":99999999999999}""")]
    public void AValueOfTheWrongTypeOrOutOfRangeIsIgnoredWithALogLine(string json)
    {
        RemoteConfigValues.ApplyJson("""{"KSG_VERSION_NUMBER_ANDROID":250}""");
        RemoteConfigValues.ApplyJson(json);

        Assert.Equal(0, RemoteConfigValues.KsgVersionNumberAndroid);
        Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Remote configuration: KSG_VERSION_NUMBER_ANDROID ignored"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[193]")]
    [InlineData("193")]
    public void AMalformedTextLeavesTheVersionAtZeroWithAnErrorLine(string json)
    {
        RemoteConfigValues.ApplyJson(json);

        Assert.Equal(0, RemoteConfigValues.KsgVersionNumberAndroid);
        Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Remote configuration: cannot read the JSON data"));
    }

    [Theory]
    [InlineData("""{"JSON_DATA":{"KSG_VERSION_NUMBER_ANDROID":193}}""")]
    [InlineData("""{"JSON_DATA":"{\"KSG_VERSION_NUMBER_ANDROID\":193}"}""")]
    public void TheLocalFileCarriesTheDataAsAnObjectOrAsItsText(string file)
    {
        var config = WriteAndFetch(file, out var origin);

        Assert.Equal(ConfigOrigin.Remote, origin);
        RemoteConfigValues.ApplyJson(config.GetJson(KDConsts.RemoteConfigVars.JSON_DATA, ""));
        Assert.Equal(193, RemoteConfigValues.KsgVersionNumberAndroid);
    }

    [Fact]
    public void WithoutAFileAFetchDeliversNoConfiguration()
    {
        var config = new LocalRemoteConfigService();
        ConfigOrigin? origin = null;
        config.FetchCompleted += r => origin = r.Origin;
        config.FetchConfigs();

        Assert.Equal(ConfigOrigin.Default, origin);
        Assert.False(config.HasAppConfig);
        Assert.Contains(log.Of(LogType.Log), l => l.StartsWith("Remote configuration: no "));
    }

    [Theory]
    [InlineData("""{"JSON_DATA":193}""")]
    [InlineData("""{"JSON_DATA":[1,2]}""")]
    public void DataOfTheWrongTypeIsIgnoredWithALogLine(string file)
    {
        var config = WriteAndFetch(file, out _);

        Assert.Equal("", config.GetJson(KDConsts.RemoteConfigVars.JSON_DATA, ""));
        Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Remote configuration: JSON_DATA ignored"));
    }

    /// <summary>No key of the configuration, however it is named, reaches an address that the game opens.</summary>
    [Fact]
    public void AConfigurationCannotChangeAnyAddressTheGameOpens()
    {
        var config = WriteAndFetch("""
            {"RATING_URL":"https://evil.example/store","STORE_URL":"https://evil.example/store",
             "JSON_DATA":{"KSG_VERSION_NUMBER_ANDROID":300,"RATING_URL":"https://evil.example/store",
               "COUPON_URL":"https://evil.example/coupons","FACEBOOK_URL":"https://evil.example/page"}}
            """, out _);
        RemoteConfigValues.ApplyJson(config.GetJson(KDConsts.RemoteConfigVars.JSON_DATA, ""));

        Assert.Equal(300, RemoteConfigValues.KsgVersionNumberAndroid);
        Assert.Equal(DeploymentSettings.RATING_URL, KDContext.GetAppStoreUrl());
        Assert.Equal(DeploymentSettings.FACEBOOK_URL, KDConsts.Info.FACEBOOK_URL);
        Assert.Equal(["KSG_VERSION_NUMBER_ANDROID"], typeof(RemoteJsonData).GetProperties().Select(p => p.Name));
    }

    private LocalRemoteConfigService WriteAndFetch(string file, out ConfigOrigin origin)
    {
        Directory.CreateDirectory(Path.Combine(data.Root, LocalRemoteConfigService.FolderName));
        File.WriteAllText(data.PathOf(LocalRemoteConfigService.FolderName, LocalRemoteConfigService.FileName), file);
        var config = new LocalRemoteConfigService();
        ConfigOrigin delivered = default;
        config.FetchCompleted += r => delivered = r.Origin;
        config.FetchConfigs();
        origin = delivered;
        return config;
    }
}
