using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.maps.act1;

public sealed class A1BaseIntroTests : IDisposable
{
    private readonly TempDataFolder data = new();
    private readonly TestHost host = new();

    public void Dispose()
    {
        host.Dispose();
        KDContext.FlushSaves();
        KDContext.Slot = null;
        data.Dispose();
    }

    [Fact]
    public void AFreshActOnesHubPlaysItsIntroAndCutsceneAndThenGivesTheHeroAndTheCameraBack()
    {
        KDContext.IsInitialized = true;
        KDContext.Settings = new GameSettings { IsSoundOn = false, IsMusicOn = false };
        KDContext.HelpMsgs = new HelpMessages();
        KDContext.Slots = new GameSlots();
        scene.MapContent.Register();
        Vantor.KeldraARPG1.Maps.Authoring.PropTemplates.Register();
        DevSlot.EnsureSlot(KDConsts.QuestLocations.A1BASE);

        SceneManager.LoadScene(KDConsts.QuestLocations.A1BASE);
        host.StepSeconds(2f);
        Assert.False(GameScene.Instance!.IsInputEnabled);

        Assert.True(host.RunUntil(() => KDContext.ActiveTask?.TaskId == 1 && GameScene.Instance.IsInputEnabled, 30f));
        Assert.True(GameScene.Instance.camera!.gameObject.activeInHierarchy);
    }
}
