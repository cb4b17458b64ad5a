using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Act 2's ride along the river road through the autumn woods.</summary>
public class A2HorseScene : HorseGameScene
{
    public override string SceneLocationId => KDConsts.QuestLocations.A2H1;

    public override string SceneQuestId => KDConsts.Quests.Q2_09H;
}
