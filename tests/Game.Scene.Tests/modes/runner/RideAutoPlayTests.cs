using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

/// <summary>The play-test bot on the act 1 ride: the countdown waited out, the track ridden on the runner's buttons to its end, never declared won.</summary>
public sealed class RideAutoPlayTests : IDisposable
{
    private readonly RunnerTestBed bed = new();

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    [Fact]
    public void The_bot_rides_the_farmland_track_to_its_end_and_accepts_the_result()
    {
        AutoPlay.Install(new AutoPlayOptions());
        var scene = bed.Open();

        Assert.True(bed.Host.RunUntil(() => scene.GameStatus == HorseGameScene.GameStatuses.GameOver, 400f), "the ride never ended");

        Assert.True(scene.GameOverIsSuccess, "crashed at " + bed.Rider.transform.position);
        Assert.InRange(bed.Rider.transform.position.Z, 2130f, 2200f);
        Assert.True(bed.Host.RunUntil(() => AutoPlay.Log.Lines.Any(l => l.StartsWith("RIDE Won", StringComparison.Ordinal)), 2f), string.Join(" | ", AutoPlay.Log.Lines));
        Assert.True(bed.Host.RunUntil(() => KDContext.IsQuestCompleted(KDConsts.Quests.Q1_08H), 20f), "the result was never accepted");
    }
}
