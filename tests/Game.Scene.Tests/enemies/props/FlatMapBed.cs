using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.enemies.props;

/// <summary>The flat development map on a map bed whose warrior has no ally and stands at the story's first quest, with nothing of it opened yet.</summary>
internal sealed class FlatMapBed : IDisposable
{
    private readonly MapTestBed bed = new(false);

    public FlatMapBed()
    {
        KDContext.Slot!.ActiveQuest = new QuestStatus
        {
            QuestId = KDConsts.Quests.Q1_01P, Info = QuestsHelper.GetQuestInfo(KDConsts.Quests.Q1_01P), ObjectsOpened = [],
        };
        DevFlatMap.Register();
    }

    public TestHost Host => bed.Host;

    /// <summary>Loads the flat map and steps past its first frame.</summary>
    public GameScene Open()
    {
        SceneManager.LoadScene(DevFlatMapScene.SceneName);
        Host.Step(2);
        return GameScene.Instance!;
    }

    public void Dispose() => bed.Dispose();
}
