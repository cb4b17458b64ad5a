using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.maps.act1;

public sealed class A1BaseIntroTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void AFreshActOnesHubPlaysItsIntroAndCutsceneAndThenGivesTheHeroAndTheCameraBack()
    {
        bed.WithoutQuest(KDConsts.QuestLocations.A1BASE).Open();
        bed.Host.StepSeconds(2f);
        Assert.False(GameScene.Instance!.IsInputEnabled);

        Assert.True(bed.RunReading(() => KDContext.ActiveTask?.TaskId == 1 && GameScene.Instance.IsInputEnabled, 60f));
        Assert.True(GameScene.Instance.camera!.gameObject.activeInHierarchy);
    }
}
