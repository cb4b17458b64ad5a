using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services.online;

public sealed class OnlineServicesStartupTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ScriptedRemoteConfig config = new();
    private readonly List<RemoteConfigResponse> applied = [];

    public OnlineServicesStartupTests()
    {
        OnlineServices.Reset();
        OnlineServices.Authentication = new LocalProfileAuthentication();
        OnlineServices.RemoteConfig = config;
    }

    public void Dispose()
    {
        OnlineServices.Reset();
        host.Dispose();
    }

    private OnlineServicesStartup Startup() => new(applied.Add);

    [Fact]
    public void WithoutASignInServiceTheChainSaysSoAndFetchesAtOnce()
    {
        using var log = new LogCapture();
        var chain = Startup().InitRemoteConfig();

        Assert.True(chain.IsCompleted);
        Assert.Contains(log.Of(LogType.Log), l => l.StartsWith("Online services: this build has no platform sign-in"));
        Assert.Equal(0f, config.FetchedAt);
        Assert.Single(applied);
    }

    [Fact]
    public void APlatformSignInThatNeverAnswersHoldsTheFetchForEightSeconds()
    {
        var games = new ScriptedGamesService();
        OnlineServices.Games = games;
        var chain = Startup().InitRemoteConfig();

        Assert.Equal(1, games.Activations);
        Assert.Equal(0f, games.AskedAt);
        Assert.True(host.RunUntil(() => config.FetchedAt != null, 10f));
        Assert.Equal(OnlineServicesStartup.SignInTimeoutMs / 1000f, config.FetchedAt!.Value, 0.05f);
        Assert.True(chain.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(GamesServiceStatus.Success)]
    [InlineData(GamesServiceStatus.NetworkError)]
    public void AnAnsweredPlatformSignInLetsTheFetchGoOnInTheNextFrame(GamesServiceStatus answer)
    {
        OnlineServices.Games = new ScriptedGamesService { Answer = answer };
        Startup().InitRemoteConfig();

        Assert.True(host.RunUntil(() => config.FetchedAt != null, 0.1f));
        Assert.Single(applied);
    }

    [Fact]
    public void NobodySignedInMeansNoFetch()
    {
        OnlineServices.Authentication = null;
        using var log = new LogCapture();
        Startup().InitRemoteConfig();
        host.Step(3);

        Assert.Null(config.FetchedAt);
        Assert.Empty(applied);
        Assert.Contains(log.Of(LogType.Log), l => l.StartsWith("Online services: nobody is signed in"));
    }

    [Fact]
    public void StartingAgainKeepsOneSubscriptionAndAStoppedStartupHearsNoLateAnswer()
    {
        var first = Startup();
        first.InitRemoteConfig();
        var secondApplied = new List<RemoteConfigResponse>();
        var second = new OnlineServicesStartup(secondApplied.Add);
        second.InitRemoteConfig();
        Assert.Equal(1, config.ListenerCount);
        Assert.Single(applied);
        Assert.Single(secondApplied);

        second.Stop();
        config.Deliver();

        Assert.Equal(0, config.ListenerCount);
        Assert.Single(secondApplied);
        Assert.Single(applied);
    }
}
