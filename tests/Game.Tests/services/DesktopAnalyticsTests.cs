using Keldra.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services;

public sealed class DesktopAnalyticsTests : IDisposable
{
    private static readonly DateTimeOffset At = new(2031, 4, 5, 6, 7, 8, 90, TimeSpan.FromHours(2));
    private readonly ServicesScope scope = new();

    public DesktopAnalyticsTests()
    {
        OnlineServices.Analytics = null;
        KDContext.IsAnalyticsInitialized = false;
    }

    public void Dispose() => scope.Dispose();

    private string FilePath => scope.Data.PathOf(JsonLinesEventFile.FolderName, JsonLinesEventFile.FileName);

    // Times stay the text that was written.
    private JObject[] Lines() => File.ReadAllLines(FilePath)
        .Select(line => JObject.Load(new JsonTextReader(new StringReader(line)) { DateParseHandling = DateParseHandling.None }))
        .ToArray();

    [Fact]
    public async Task EachEventIsOneLineWithItsUtcTimeNameAndTypedParametersInOrder()
    {
        var service = new DesktopAnalyticsService(new JsonLinesEventFile(() => At));
        OnlineServices.Analytics = service;
        await AnalyticsStarter.CheckDependenciesAsync();

        AnalyticsHelper.LogEvent("ItemIdentified", new Dictionary<string, object?> { ["EquipRarity"] = "C_Rare", ["GoldCost"] = 250, ["Ratio"] = 0.5 });
        AnalyticsHelper.LogEvent("Bare");

        var lines = Lines();
        Assert.Equal(["session_start", "ItemIdentified", "Bare"], lines.Select(l => (string)l["name"]!));
        var item = lines[1];
        Assert.Equal("2031-04-05T04:07:08.090Z", (string)item["time"]!);
        var parameters = (JObject)item["params"]!;
        Assert.Equal(["EquipRarity", "GoldCost", "Ratio"], parameters.Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.String, parameters["EquipRarity"]!.Type);
        Assert.Equal(JTokenType.Integer, parameters["GoldCost"]!.Type);
        Assert.Equal(JTokenType.Float, parameters["Ratio"]!.Type);
        Assert.Empty((JObject)lines[2]["params"]!);
    }

    [Fact]
    public async Task AFolderThatCannotBeWrittenLeavesAnalyticsOffForTheProcess()
    {
        var blocker = Path.Combine(scope.Data.Root, "not-a-folder");
        File.WriteAllText(blocker, "");
        DataFolder.SetOverride(blocker);
        OnlineServices.Analytics = new DesktopAnalyticsService(new JsonLinesEventFile());

        await AnalyticsStarter.CheckDependenciesAsync();
        AnalyticsHelper.LogEvent("Lost");

        Assert.False(KDContext.IsAnalyticsInitialized);
        Assert.Contains(scope.Log.Of(Keldra.Engine.Core.LogType.Error), l => l.StartsWith("Analytics: cannot write", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEngineSinkWritesToTheSameFileMarkedAsEngine()
    {
        OnlineServices.EngineCustomEvents = new DesktopEngineCustomEvents(new JsonLinesEventFile(() => At));

        AnalyticsHelper.LogReplayAct(4);

        var line = Assert.Single(Lines());
        Assert.Equal("ReplayActStarted", (string)line["name"]!);
        Assert.Equal("engine", (string)line["sink"]!);
        Assert.Equal("ACT 4", (string)line["params"]!["ActNumber"]!);
    }

    [Fact]
    public void AHeadlessRunRecordsItsSessionInTheDataFolder()
    {
        using var host = new TestHost();
        DesktopServices.Start(hasScreen: false);

        new HeadlessHost().Run(new HostOptions { Headless = true, Frames = 5 });

        var names = Lines().Select(l => (string)l["name"]!).ToArray();
        Assert.Equal(["session_start", "session_end"], names);
        Assert.True(KDContext.IsAnalyticsInitialized);
    }
}
